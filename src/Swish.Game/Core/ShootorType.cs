namespace Swish.Game.Core;

/// <summary>Who throws: the swipe shooter or the computer.</summary>
public enum ShootorType
{
    PLAYER = 0,
    COMPETITOR = 1,
}
