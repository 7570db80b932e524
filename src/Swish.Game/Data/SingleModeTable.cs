using System.Globalization;
using Swish.Game.Core;

namespace Swish.Game.Data;

/// <summary>
/// The single-player matches' authored values and costs: ball counts (misses allowed; a goal keeps the ball),
/// clocks, the fire bar, the fixed shooting spots, the challenge's stage targets, and what a second chance costs.
/// Checked when built, so a bad edit fails at start-up with the value it concerns.
/// </summary>
public sealed class SingleModeTable
{
    private readonly ShootPoint[] _threePointPositions;
    private readonly int[] _challengeTargets;

    public SingleModeTable(ShootPoint[] threePointPositions, int[] challengeTargets)
    {
        ArgumentNullException.ThrowIfNull(threePointPositions);
        ArgumentNullException.ThrowIfNull(challengeTargets);
        _threePointPositions = threePointPositions;
        _challengeTargets = challengeTargets;
    }

    private static SingleModeTable? s_authored;

    /// <summary>The game's values, checked at their first use (the game-wide object uses them at start-up).</summary>
    public static SingleModeTable Authored => s_authored ??= Create();

    /// <summary>Chosen so an ordinary ball match lasts one to three minutes.</summary>
    public int ArcadeBalls { get; init; } = 10;

    /// <summary>Few lives: this mode is about not missing.</summary>
    public int NotMissBalls { get; init; } = 3;

    /// <summary>Free throws go in more often, so as many misses make a longer match than Arcade.</summary>
    public int FreeThrowBalls { get; init; } = 10;

    public int TimeAttackSeconds { get; init; } = 60;

    /// <summary>
    /// Long enough for a quick player to throw all 25 balls: the swipe shooter's ball takes about 2.7 s from a
    /// throw to the next ball, so 25 throws need some 75 s.
    /// </summary>
    public int ThreePointSeconds { get; init; } = 80;

    public int ChallengeStageSeconds { get; init; } = 60;

    /// <summary>
    /// Fire-bar energy per goal and the drain amount (a tenth of it per tick of at least 0.1 s and a frame). The
    /// swipe shooter's throw takes about three seconds from release to the next ball, so with these three goals in a
    /// row light the fire (the bar drains about 20 between throws at 60 frames a second), which then burns for
    /// about fifteen seconds: five or so doubled throws.
    /// </summary>
    public int FireEnergyPerGoal { get; init; } = 50;

    public int FireDrainAmount { get; init; } = 8;

    /// <summary>Cash for retrying a failed challenge stage.</summary>
    public int ChallengeRetryCost { get; init; } = 2;

    /// <summary>Cash for the extra chance offered at the end of a mode match, without a video.</summary>
    public int ExtraChanceCost { get; init; } = 10;

    /// <summary>Seconds the extra chance gives a clock match.</summary>
    public int ExtraChanceSeconds { get; init; } = 10;

    /// <summary>Balls the extra chance gives a ball match.</summary>
    public int ExtraChanceBalls { get; init; } = 3;

    /// <summary>Seconds the extra chance stays on offer before it declines itself.</summary>
    public float ExtraChanceOfferSeconds { get; init; } = 5f;

    /// <summary>Straight in front of the hoop on the free-throw line.</summary>
    public ShootPoint FreeThrowPoint { get; init; } = new(0f, 4.22f);

    /// <summary>The five racks on the three-point arc (6.75 m), from the left wing round to the right.</summary>
    public IReadOnlyList<ShootPoint> ThreePointPositions => _threePointPositions;

    /// <summary>
    /// Running-score targets of the challenge's first fifteen stages: each stage asks 5 points more than the one
    /// before (40 for the first minute, 110 for the fifteenth); past the list each stage adds 250, a wall.
    /// </summary>
    public IReadOnlyList<int> ChallengeTargets => _challengeTargets;

    /// <summary>The balls a ball mode starts with (0 for the clock modes).</summary>
    public int BallsOf(SingleType mode) => mode switch
    {
        SingleType.ARCADE => ArcadeBalls,
        SingleType.NOT_MISS => NotMissBalls,
        SingleType.FREE_THROW => FreeThrowBalls,
        _ => 0,
    };

    /// <summary>The authored values, validated.</summary>
    public static SingleModeTable Create()
    {
        var table = new SingleModeTable(
            [new(60f, 6.75f), new(30f, 6.75f), new(0f, 6.75f), new(-30f, 6.75f), new(-60f, 6.75f)],
            [40, 85, 135, 190, 250, 315, 385, 460, 540, 625, 715, 810, 910, 1015, 1125]);
        table.Validate();
        return table;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the value a match could not be played with.</summary>
    public void Validate()
    {
        AtLeast("Arcade balls", ArcadeBalls, 1);
        AtLeast("Not Miss balls", NotMissBalls, 1);
        AtLeast("Free Throw balls", FreeThrowBalls, 1);
        AtLeast("Time Attack seconds", TimeAttackSeconds, 10);
        AtLeast("Three Point seconds", ThreePointSeconds, 10);
        AtLeast("challenge stage seconds", ChallengeStageSeconds, 10);
        AtLeast("fire energy per goal", FireEnergyPerGoal, 1);
        AtLeast("fire drain", FireDrainAmount, 1);
        AtLeast("challenge retry cost", ChallengeRetryCost, 1);
        AtLeast("extra chance cost", ExtraChanceCost, 1);
        AtLeast("extra chance seconds", ExtraChanceSeconds, 1);
        AtLeast("extra chance balls", ExtraChanceBalls, 1);
        if (!(ExtraChanceOfferSeconds >= 1f && ExtraChanceOfferSeconds <= 60f))
        {
            throw new InvalidDataException(
                $"The single-mode table's extra chance offer lasts {ExtraChanceOfferSeconds.ToString(CultureInfo.InvariantCulture)} s; it must be 1 to 60 s.");
        }

        if (_threePointPositions.Length == 0)
        {
            throw new InvalidDataException("The single-mode table has no Three Point positions; the mode needs at least one.");
        }

        if (_challengeTargets.Length == 0)
        {
            throw new InvalidDataException("The single-mode table has no challenge targets; the challenge needs at least its first stage's.");
        }

        for (var i = 0; i < _challengeTargets.Length; i++)
        {
            if (_challengeTargets[i] <= 0 || (i > 0 && _challengeTargets[i] <= _challengeTargets[i - 1]))
            {
                throw new InvalidDataException(
                    $"The single-mode table's challenge target of stage {(i + 1).ToString(CultureInfo.InvariantCulture)} is " +
                    $"{_challengeTargets[i].ToString(CultureInfo.InvariantCulture)}; each must be above 0 and above the stage before.");
            }
        }
    }

    private static void AtLeast(string what, int value, int least)
    {
        if (value < least)
        {
            throw new InvalidDataException(
                $"The single-mode table's {what} is {value.ToString(CultureInfo.InvariantCulture)}; it must be at least {least.ToString(CultureInfo.InvariantCulture)}.");
        }
    }
}
