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
    public const int ThreePointSeconds = 60;
    public const int ChallengeStageSeconds = 60;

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
