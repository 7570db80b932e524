using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>
/// A mode played on the clock: the match ends when it reaches 0, and a ball still flying then is scored before
/// the end.
/// </summary>
public abstract class TimeModeController : ModeController
{
    protected override GameModel Model => GameModel.TIME;

    protected override int StartAllowance => _gameTime;

    /// <summary>The match is over once the current ball has landed.</summary>
    protected virtual bool RoundOver => _isTimeOut;

    protected override void SetAllowance(int amount) => LeftTime = amount;

    protected override void OnGoal(GoalType type)
    {
        base.OnGoal(type);
        NextBallOrEnd();
    }

    protected override void OnFail() => NextBallOrEnd();

    private void NextBallOrEnd()
    {
        if (RoundOver)
        {
            TimeOut();
        }
        else
        {
            PlaceBall();
        }
    }
}
