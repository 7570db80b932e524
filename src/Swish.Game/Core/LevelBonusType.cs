namespace Swish.Game.Core;

/// <summary>The reward picture a journey level shows.</summary>
public enum LevelBonusType
{
    None = -1,
    Coin = 0,
    Cash = 1,
    Xp = 2,
}
