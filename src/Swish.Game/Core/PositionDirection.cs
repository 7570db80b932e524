namespace Swish.Game.Core;

/// <summary>Where a shooter stands at a shooting position: on it, or one ball diameter to a side.</summary>
public enum PositionDirection
{
    CENTER = 0,
    LEFT = 1,
    RIGHT = 2,
}
