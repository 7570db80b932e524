namespace Swish.Game.Core;

/// <summary>How a goal went in: CLEAR touched neither rim nor board, NORMAL touched the rim, HOOP touched the backboard.</summary>
public enum GoalType
{
    NORMAL = 0,
    CLEAR = 1,
    HOOP = 2,
}
