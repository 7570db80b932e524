using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Panels;

/// <summary>
/// A game-over panel: the match's figures and the coins the mode has already paid. A new best score (or a tie
/// with it) shows the high-score tag once the panel's entry animation has ended; a score of 0 never does.
/// </summary>
public sealed class SingleGameOverUIManager : Component
{
    public Text?[] _infoTexts = new Text?[MatchFigures.Count];
    public Image? _highScoreTag;
    public Text? _rewardText;
    public GameController? _controller;
    public bool _isHighScore;

    /// <summary>The panel's buttons.</summary>
    public Swish.Engine.UI.Controls.Button? _homeButton;
    public Swish.Engine.UI.Controls.Button? _replayButton;

    /// <summary>The controller stores a new best before this panel opens, so a tie with the best is a new best.</summary>
    public static bool IsHighScore(int score, int best) => score >= best && score != 0;

    /// <summary>The end of the entry animation.</summary>
    public void MoveEnd()
    {
        if (_isHighScore)
        {
            _highScoreTag?.GameObject.SetActive(true);
        }
    }

    public void Home() => GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);

    public void Replay() => GameController.share?.StartGame();

    protected override void OnEnable()
    {
        Log.Info("+++ SingleGameOverUIManager");
        _controller = GameController.share;
        _highScoreTag?.GameObject.SetActive(false);
        if (_controller is not ISingleMatch match)
        {
            return;
        }

        var best = GlobalData.share?.GetSingleRecord(match.SingleType) ?? 0;
        _isHighScore = IsHighScore(match.GetScore(), best);
        MatchFigures.Fill(_infoTexts, match.Player, best);
        if (_rewardText != null)
        {
            _rewardText.Value = match.GetReward().ToString("N0", CultureInfo.CurrentCulture);
        }
    }
}
