using Swish.Game.Core;

namespace Swish.Game.Match.Modes;

/// <summary>
/// A mode played on a number of balls: a goal keeps the ball, a miss costs one, and the miss that leaves none
/// ends the match.
/// </summary>
public abstract class CountModeController : ModeController
{
    protected override GameModel Model => GameModel.COUNT;

    protected override int StartAllowance => _ballCount;

    protected override void SetAllowance(int amount) => LeftBall = amount;

    protected override void OnGoal(GoalType type)
    {
        base.OnGoal(type);
        PlaceBall();
    }

    protected override void OnFail()
    {
        LeftBall--;
        if (LeftBall != 0)
        {
            PlaceBall();
        }
        else
        {
            TimeOut();
        }
    }
}
