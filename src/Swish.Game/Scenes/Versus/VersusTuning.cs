using Swish.Game.Core;

namespace Swish.Game.Scenes.Versus;

/// <summary>The versus matches' authored values: the shooting positions both shooters walk and the computer's aim.</summary>
public static class VersusTuning
{
    /// <summary>
    /// From close and straight on out to the wings and back, one position on per goal; the list then starts again.
    /// </summary>
    public static readonly ShootPoint[] ShootPoints =
    [
        new(0f, 2.6f),
        new(-25f, 3.2f),
        new(25f, 3.2f),
        new(-45f, 4.0f),
        new(45f, 4.0f),
        new(0f, 4.6f),
        new(-20f, 5.4f),
        new(20f, 5.4f),
    ];

    /// <summary>Seconds the computer waits at a new position before it throws.</summary>
    public const float CompetitorDelay = 1.0f;

    /// <summary>The computer's largest sideways aiming error, in degrees.</summary>
    public const float CompetitorOffset = 4.5f;
}
