using Swish.Game.Core;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The authored values of the single-player modes. Ball counts are misses allowed (a goal keeps the ball), chosen
/// so an ordinary match lasts one to three minutes; clock modes run a minute.
/// </summary>
public static class SingleModeTuning
{
    public const int ArcadeBalls = 10;

    /// <summary>Few lives: this mode is about not missing.</summary>
    public const int NotMissBalls = 3;

    /// <summary>Free throws go in more often, so as many misses make a longer match than Arcade.</summary>
    public const int FreeThrowBalls = 10;

    public const int TimeAttackSeconds = 60;

    /// <summary>
    /// Long enough for a quick player to throw all 25 balls: the swipe shooter's ball takes about 2.7 s from a
    /// throw to the next ball, so 25 throws need some 75 s.
    /// </summary>
    public const int ThreePointSeconds = 80;
    public const int ChallengeStageSeconds = 60;

    /// <summary>
    /// Fire-bar energy per goal and the drain amount (a tenth of it per tick of at least 0.1 s and a frame). The
    /// swipe shooter's throw takes about three seconds from release to the next ball, so with these three goals in a
    /// row light the fire (the bar drains about 20 between throws at 60 frames a second), which then burns for
    /// about fifteen seconds: five or so doubled throws.
    /// </summary>
    public const int FireEnergyPerGoal = 50;

    public const int FireDrainAmount = 8;

    /// <summary>Cash for retrying a failed challenge stage.</summary>
    public const int ChallengeRetryCost = 2;

    /// <summary>Straight in front of the hoop on the free-throw line.</summary>
    public static readonly ShootPoint FreeThrowPoint = new(0f, 4.22f);

    /// <summary>The five racks on the three-point arc (6.75 m), from the left wing round to the right.</summary>
    public static readonly ShootPoint[] ThreePointPositions =
    [
        new(60f, 6.75f),
        new(30f, 6.75f),
        new(0f, 6.75f),
        new(-30f, 6.75f),
        new(-60f, 6.75f),
    ];

    /// <summary>
    /// Running-score targets of the challenge's first fifteen stages: each stage asks 5 points more than the one
    /// before (40 for the first minute, 110 for the fifteenth); past the list each stage adds 250, a wall.
    /// </summary>
    public static readonly int[] ChallengeTargets = [40, 85, 135, 190, 250, 315, 385, 460, 540, 625, 715, 810, 910, 1015, 1125];
}
