namespace Swish.Game.Core;

/// <summary>The currency a task pays; Xp pays nothing.</summary>
public enum TaskBonusType
{
    None = -1,
    Coin = 0,
    Cash = 1,
    Xp = 2,
}
