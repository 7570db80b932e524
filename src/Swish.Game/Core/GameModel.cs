namespace Swish.Game.Core;

/// <summary>A single-player match runs on a clock or on a number of balls.</summary>
public enum GameModel
{
    NONE = 0,
    TIME = 1,
    COUNT = 2,
}
