using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Match.Modes;

/// <summary>
/// A mode's results panel: when shown it lists the match's figures, stores a new best score and opens its
/// buttons (Home, Restart). The five modes' panels differ only in their controller.
/// </summary>
public abstract class ModeResultUIManager : Component
{
    internal SingleModelController? _controller;
    internal PanelManager? _buttonManager;
    internal GameObject? _menu;
    internal Text? _scoreText;
    internal Text? _highScoreText;
    internal Text? _shotsText;
    internal Text? _goalsText;
    internal Text? _clearGoalsText;
    internal Text? _successText;
    internal Text? _maxCombsText;

    /// <summary>What the match paid (optional): coins, and cash (only set for the modes that pay it).</summary>
    internal Text? _rewardText;
    internal Text? _cashRewardText;

    /// <summary>The buttons of <see cref="_menu"/>.</summary>
    internal Swish.Engine.UI.Controls.Button? _homeButton;
    internal Swish.Engine.UI.Controls.Button? _restartButton;

    /// <summary>Goals per hundred shots, truncated, as "47%"; "0%" before any shot.</summary>
    public static Phrase SuccessRate(int goals, int shots) => new("Percent", shots == 0 ? 0 : (int)(goals * 100f / shots));

    public void Home() => GameSceneManager.share?.GotoMainMenuScene(MenuType.Main);

    public virtual void Restart() => _controller?.StartGame();

    protected override void OnEnable()
    {
        var controller = _controller;
        if (controller == null)
        {
            return;
        }

        var player = controller.Player;
        var score = player.Score;
        var best = score;
        var data = GlobalData.share;
        if (data != null)
        {
            best = data.GetSingleRecord(controller.SingleType);
            if (best < score)
            {
                data.SingleRecordFlush(controller.SingleType, score);
                best = score;
            }
        }

        Set(_scoreText, score);
        Set(_highScoreText, best);
        Set(_shotsText, player.Shots);
        Set(_goalsText, player.Goals);
        Set(_clearGoalsText, player.ClearGoals);
        if (_successText != null)
        {
            _successText.Say(SuccessRate(player.Goals, player.Shots));
        }

        Set(_maxCombsText, player.MaxCombs);
        var reward = controller.GetReward();
        if (_rewardText != null)
        {
            _rewardText.Say(new Phrase("Result.Plus", reward));
        }

        if (_cashRewardText != null)
        {
            _cashRewardText.Say(new Phrase("Result.Plus", reward));
        }

        _buttonManager?.OpenPanel(_menu);
    }

    protected override void OnDisable() => _buttonManager?.CloseCurrentImmediate();

    private static void Set(Text? label, int value)
    {
        if (label != null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
