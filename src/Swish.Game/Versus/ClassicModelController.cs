using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>
/// The classic match: one timed versus match on the chosen court, for a pot of both stakes. The winner's prize,
/// twice the entry fee, is paid here; then the score panel opens.
/// </summary>
public sealed class ClassicModelController : MultiModelController
{
    /// <summary>A result panel reference of the scene setup that the result flow does not use (it goes through the score panel).</summary>
    internal GameObject? _overMenu;

    protected override void OnGoal(GoalType type, GamePlayer player) => base.OnGoal(type, player);

    protected override void OnGameOver()
    {
        Log.Info("+++ OnGameOver");
        var data = GlobalData.share;
        _isPlayerWin = _player.Score > _competitor.Score;

        // The pot is paid for the entry this match was entered with, once: the entry closes in the same change.
        var context = UI.GameManager.share;
        if (context != null && context.entry > 0)
        {
            CourtEntries.Close(Engine, context.entry, _isPlayerWin, _isPlayerWin ? data?.GetClassicPrize(CourtIndex()) ?? 0 : 0);
            context.entry = 0;
        }

        _scorePanel?.GetComponent<ScorePanel>()?.SetScore(_player.Score, _competitor.Score);
        _menuManager?.CloseCurrentSubPanel();
        _menuManager?.OpenPanel(_scorePanel);
    }

    protected override void Start()
    {
        _gameModel = GameModel.TIME;
        base.Start();
        var data = GlobalData.share;
        if (data != null)
        {
            _gameTime = data.GetCurrentClassicGameTime();
        }

        // Started without the court menu (a test, --mode classic): a free entry, so the pot is still paid once.
        var context = UI.GameManager.share;
        if (context != null && context.entry == 0)
        {
            CourtEntries.PayFee(Engine, CourtEntries.Classic, CourtIndex() + 1, 0, out context.entry);
        }

        InitData();
        Play();
    }

    /// <summary>A match left before its end (home, menu, the window closed) gives up its entry; the fee stays paid.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        var context = UI.GameManager.share;
        if (context != null && context.entry > 0)
        {
            CourtEntries.Leave(Engine, context.entry);
            context.entry = 0;
        }
    }

    private static int CourtIndex() => Math.Clamp((UI.GameManager.share?.sceneID ?? 1) - 1, 0, 4);
}
