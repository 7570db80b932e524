using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;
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
        if (_player.Score > _competitor.Score)
        {
            _isPlayerWin = true;
            data?.AddUserMoney(MoneyType.Coin, data.GetClassicPrize(CourtIndex()));
        }
        else
        {
            _isPlayerWin = false;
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

        InitData();
        Play();
    }

    private static int CourtIndex() => Math.Clamp((UI.GameManager.share?.sceneID ?? 1) - 1, 0, 4);
}
