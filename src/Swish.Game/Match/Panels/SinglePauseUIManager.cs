using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Panels;

/// <summary>
/// The single-player pause panel: shows the match's figures and stops time while it is open. Continue and Home
/// restore time; Replay shows the journey level's detail panel in level mode and restarts the match otherwise.
/// </summary>
public sealed class SinglePauseUIManager : Component
{
    /// <summary>The eight figure labels (see <see cref="MatchFigures"/>).</summary>
    public Text?[] _infoTexts = new Text?[MatchFigures.Count];

    /// <summary>The stack that holds this panel.</summary>
    public PanelManager? _panelManager;

    public GameObject? _anim;
    public GameController? _controller;

    /// <summary>The panel's buttons and its resume hint.</summary>
    public Swish.Engine.UI.Controls.Button? _continueButton;
    public Swish.Engine.UI.Controls.Button? _homeButton;
    public Swish.Engine.UI.Controls.Button? _replayButton;
    public Swish.Game.UI.DevicePrompt? _hint;

    public void Continue() => GameController.share?.Resume();

    public void Home()
    {
        GameController.share?.Resume();
        GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);
    }

    /// <summary>
    /// In level mode the level's detail panel (its Close brings this panel back, its Play restarts the level).
    /// Outside level mode there is no level to show, so the match starts again at once.
    /// </summary>
    public void Replay()
    {
        var controller = GameController.share;
        if (controller is ISingleMatch match && match.GetCurrentLevel() != null)
        {
            // The detail panel opens over this one, so the match stays paused beneath it until Play or Close.
            match.Retry(1);
            return;
        }

        _panelManager?.CloseSubPanel(_anim);
        controller?.StartGame();
    }

    protected override void Awake() => _anim = GameObject;

    protected override void OnEnable()
    {
        _controller = GameController.share;
        if (_controller is ISingleMatch match)
        {
            var best = GlobalData.share?.GetSingleRecord(match.SingleType) ?? 0;
            MatchFigures.Fill(_infoTexts, match.Player, best);
        }

        _controller?.Pausing.Refresh();
    }
}
