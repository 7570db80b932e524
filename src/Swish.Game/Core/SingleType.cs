namespace Swish.Game.Core;

/// <summary>Single-player mode; also the index of its saved record.</summary>
public enum SingleType
{
    NONE = -1,
    CHALLENGE = 0,
    ARCADE = 1,
    TIME_ATTACK = 2,
    NOT_MISS = 3,
    FREE_THROW = 4,
    THREE_POINT = 5,
}
