/*
 * Builds the ordered list of journey levels and checks that it never gets easier within one kind
 * of level. Create makes each profile through L, numbers them by position and passes the list to
 * Validate, which throws at the first broken rule, so a caller gets either the whole list or an
 * exception. Validate walks the list once, in order, because its difficulty rule compares a level
 * with the previous one of the same kind. The odds arrays are shared between rows, and L copies
 * them so that no profile holds a shared one.
 */
using System.Globalization;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Data;

/// <summary>
/// The journey: sixty levels over the five modes, level 1 first. Each block of five plays every mode once, and each
/// mode's targets grow from block to block, so a new player meets easy wins first; some levels ask for a hoop bonus
/// and tilt the hoop's odds towards it. The bonus pays five coins a point and a cash per twenty (Cash levels show cash).
/// </summary>
public static class LevelTable
{
    /// <summary>Hoop-bonus odds: +2, +4, +6 points, extra ball, extra time.</summary>
    private static readonly int[] Even = [20, 20, 20, 20, 20];
    /// <summary>
    /// Sixty parts in 100 go to the favoured bonus and ten to each other slot, against twenty each
    /// in Even. The slots keep the order given there, so a row must pair the array with the
    /// matching target, as level 10 does with Bonus_2P.
    /// </summary>
    private static readonly int[] TwoRich = [60, 10, 10, 10, 10];
    private static readonly int[] FourRich = [10, 60, 10, 10, 10];
    private static readonly int[] SixRich = [10, 10, 60, 10, 10];
    /// <summary>
    /// Paired with Bonus_Ball in the Free Throw levels 14, 34 and 54, which ask for 1, 2 and 3;
    /// Validate refuses that target in Time Attack and Three Point.
    /// </summary>
    private static readonly int[] BallRich = [10, 10, 10, 60, 10];
    /// <summary>
    /// Paired with Bonus_Time in the Time Attack levels 17, 37 and 57. That target is valid only
    /// there and in Three Point.
    /// </summary>
    private static readonly int[] TimeRich = [10, 10, 10, 10, 60];

    /// <summary>Fresh profiles (ids 1 … n), validated; each call gives new objects.</summary>
    public static IReadOnlyList<LevelProfile> Create()
    {
        // Row order is the journey order. The last positional number of a row is 20 + 4 × its
        // level: 24 for level 1, 60 for level 10, 260 for level 60; a row added or moved in the
        // middle breaks that run unless the later ones are adjusted. Three rows also set a limit
        // by name: 75 for time in levels 42 and 52, and 12 balls in level 46.
        LevelProfile[] levels =
        [
            L(SingleType.ARCADE, LevelTargetType.ScoreAtLeast, 6, Even, LevelBonusType.Coin, 24),
            L(SingleType.TIME_ATTACK, LevelTargetType.GoalsAtLeast, 3, Even, LevelBonusType.Coin, 28),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 2, Even, LevelBonusType.Coin, 32),
            L(SingleType.FREE_THROW, LevelTargetType.GoalsAtLeast, 3, Even, LevelBonusType.Coin, 36),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 10, Even, LevelBonusType.Coin, 40),
            L(SingleType.ARCADE, LevelTargetType.ScoreAtLeast, 10, Even, LevelBonusType.Coin, 44),
            L(SingleType.TIME_ATTACK, LevelTargetType.MaxCombos, 2, Even, LevelBonusType.Coin, 48),
            L(SingleType.NOT_MISS, LevelTargetType.Bonus, 1, Even, LevelBonusType.Coin, 52),
            L(SingleType.FREE_THROW, LevelTargetType.GoalsAtLeast, 3, Even, LevelBonusType.Coin, 56),
            L(SingleType.THREE_POINT, LevelTargetType.Bonus_2P, 1, TwoRich, LevelBonusType.Cash, 60),
            L(SingleType.ARCADE, LevelTargetType.HoopGoals, 1, Even, LevelBonusType.Coin, 64),
            L(SingleType.TIME_ATTACK, LevelTargetType.GoalsAtLeast, 7, Even, LevelBonusType.Coin, 68),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 4, Even, LevelBonusType.Coin, 72),
            L(SingleType.FREE_THROW, LevelTargetType.Bonus_Ball, 1, BallRich, LevelBonusType.Coin, 76),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 22, Even, LevelBonusType.Coin, 80),
            L(SingleType.ARCADE, LevelTargetType.ScoreAtLeast, 18, Even, LevelBonusType.Coin, 84),
            L(SingleType.TIME_ATTACK, LevelTargetType.Bonus_Time, 1, TimeRich, LevelBonusType.Xp, 88),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 5, Even, LevelBonusType.Coin, 92),
            L(SingleType.FREE_THROW, LevelTargetType.ScoreExactly, 10, Even, LevelBonusType.Cash, 96),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 28, Even, LevelBonusType.Cash, 100),
            L(SingleType.ARCADE, LevelTargetType.ScoreAtLeast, 22, Even, LevelBonusType.Coin, 104),
            L(SingleType.TIME_ATTACK, LevelTargetType.GoalsAtLeast, 11, Even, LevelBonusType.Coin, 108),
            L(SingleType.NOT_MISS, LevelTargetType.Bonus, 2, Even, LevelBonusType.Coin, 112),
            L(SingleType.FREE_THROW, LevelTargetType.GoalsAtLeast, 5, Even, LevelBonusType.Coin, 116),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 34, Even, LevelBonusType.Coin, 120),
            L(SingleType.ARCADE, LevelTargetType.HoopGoals, 2, Even, LevelBonusType.Coin, 124),
            L(SingleType.TIME_ATTACK, LevelTargetType.MaxCombos, 3, Even, LevelBonusType.Coin, 128),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 7, Even, LevelBonusType.Coin, 132),
            L(SingleType.FREE_THROW, LevelTargetType.GoalsAtLeast, 5, Even, LevelBonusType.Coin, 136),
            L(SingleType.THREE_POINT, LevelTargetType.Bonus_4P, 1, FourRich, LevelBonusType.Cash, 140),
            L(SingleType.ARCADE, LevelTargetType.ScoreAtLeast, 30, Even, LevelBonusType.Coin, 144),
            L(SingleType.TIME_ATTACK, LevelTargetType.GoalsAtLeast, 15, Even, LevelBonusType.Coin, 148),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 8, Even, LevelBonusType.Coin, 152),
            L(SingleType.FREE_THROW, LevelTargetType.Bonus_Ball, 2, BallRich, LevelBonusType.Coin, 156),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 46, Even, LevelBonusType.Coin, 160),
            L(SingleType.ARCADE, LevelTargetType.FailedShots, 5, Even, LevelBonusType.Coin, 164),
            L(SingleType.TIME_ATTACK, LevelTargetType.Bonus_Time, 2, TimeRich, LevelBonusType.Xp, 168),
            L(SingleType.NOT_MISS, LevelTargetType.Bonus, 3, Even, LevelBonusType.Coin, 172),
            L(SingleType.FREE_THROW, LevelTargetType.ScoreExactly, 16, Even, LevelBonusType.Cash, 176),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 52, Even, LevelBonusType.Cash, 180),
            L(SingleType.ARCADE, LevelTargetType.HoopGoals, 3, Even, LevelBonusType.Coin, 184),
            L(SingleType.TIME_ATTACK, LevelTargetType.GoalsAtLeast, 19, Even, LevelBonusType.Coin, 188, time: 75),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 10, Even, LevelBonusType.Coin, 192),
            L(SingleType.FREE_THROW, LevelTargetType.GoalsAtLeast, 7, Even, LevelBonusType.Coin, 196),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 58, Even, LevelBonusType.Coin, 200),
            L(SingleType.ARCADE, LevelTargetType.ScoreAtLeast, 42, Even, LevelBonusType.Coin, 204, balls: 12),
            L(SingleType.TIME_ATTACK, LevelTargetType.MaxCombos, 4, Even, LevelBonusType.Coin, 208),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 11, Even, LevelBonusType.Coin, 212),
            L(SingleType.FREE_THROW, LevelTargetType.GoalsAtLeast, 7, Even, LevelBonusType.Coin, 216),
            L(SingleType.THREE_POINT, LevelTargetType.Bonus_6P, 1, SixRich, LevelBonusType.Cash, 220),
            L(SingleType.ARCADE, LevelTargetType.FailedShots, 4, Even, LevelBonusType.Coin, 224),
            L(SingleType.TIME_ATTACK, LevelTargetType.GoalsAtLeast, 23, Even, LevelBonusType.Coin, 228, time: 75),
            L(SingleType.NOT_MISS, LevelTargetType.Bonus, 4, Even, LevelBonusType.Coin, 232),
            L(SingleType.FREE_THROW, LevelTargetType.Bonus_Ball, 3, BallRich, LevelBonusType.Coin, 236),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 70, Even, LevelBonusType.Coin, 240),
            L(SingleType.ARCADE, LevelTargetType.HoopGoals, 4, Even, LevelBonusType.Coin, 244),
            L(SingleType.TIME_ATTACK, LevelTargetType.Bonus_Time, 3, TimeRich, LevelBonusType.Xp, 248),
            L(SingleType.NOT_MISS, LevelTargetType.GoalsAtLeast, 13, Even, LevelBonusType.Coin, 252),
            L(SingleType.FREE_THROW, LevelTargetType.ScoreExactly, 22, Even, LevelBonusType.Cash, 256),
            L(SingleType.THREE_POINT, LevelTargetType.ScoreAtLeast, 76, Even, LevelBonusType.Cash, 260),
        ];
        for (var i = 0; i < levels.Length; i++)
        {
            // L leaves the id unset, so it is given here from the position. Inserting or removing
            // a row therefore renumbers every level after it.
            levels[i].id = i + 1;
        }

        // Runs on every call, after numbering. Validate counts positions itself and does not read
        // the ids, but its "Journey level n" matches the id given above.
        Validate(levels);
        return levels;
    }

    /// <summary>
    /// Throws <see cref="InvalidDataException"/> naming the level and the rule it breaks, so a broken journey stops the
    /// game at start with a reason instead of showing an empty or unwinnable map.
    /// </summary>
    public static void Validate(IReadOnlyList<LevelProfile> levels)
    {
        // A null list is a caller's mistake and raises ArgumentNullException, while bad contents
        // raise InvalidDataException.
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.Count == 0)
        {
            throw new InvalidDataException("The journey has no levels; it needs at least one to show a map.");
        }

        // The last target of each mode, kind and limits: a later level may not be easier than an earlier one.
        var last = new Dictionary<(SingleType, LevelTargetType, int, int), int>();
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            var where = "Journey level " + (i + 1).ToString(CultureInfo.InvariantCulture);
            // A range test on the enum's numeric order: adding or reordering SingleType members
            // changes which modes pass here.
            if (l.singleType is < SingleType.ARCADE or > SingleType.THREE_POINT)
            {
                throw new InvalidDataException($"{where} is played in {l.singleType}; a level plays Arcade, Time Attack, Not Miss, Free Throw or Three Point.");
            }

            // This too relies on the declared order, with ScoreAtLeast as the first accepted kind
            // and FailedShots as the last.
            if (l.targetType is < LevelTargetType.ScoreAtLeast or > LevelTargetType.FailedShots)
            {
                throw new InvalidDataException($"{where} has no target kind ({l.targetType}).");
            }

            // && binds tighter than ||, so this reads as "not positive and not FailedShots, or
            // negative". A FailedShots target is a ceiling on misses, so 0 is a meaningful value
            // and passes; -1 fails for every kind, and ScoreAtLeast 0 fails as well.
            if (l.target <= 0 && l.targetType != LevelTargetType.FailedShots || l.target < 0)
            {
                throw new InvalidDataException($"{where} has the target {l.target.ToString(CultureInfo.InvariantCulture)}; it must be above zero.");
            }

            // Zero passes, and it is what L fills in when a row names no limit.
            if (l.limitTime < 0 || l.limitBall < 0)
            {
                throw new InvalidDataException($"{where} has a negative time or ball limit.");
            }

            // The pattern comes first because it rules out null and a wrong length before odds is
            // read by the other two tests. The odds need not add up to 100: 1, 0, 0, 0, 0 passes,
            // while five zeros fail because no bonus could be drawn.
            if (l.bonusProb is not { Length: 5 } odds || Array.Exists(odds, p => p < 0) || odds.Sum() <= 0)
            {
                throw new InvalidDataException($"{where} needs five hoop-bonus odds (+2, +4, +6, ball, time), none negative, not all zero.");
            }

            // The two modes whose hoop offers extra seconds and not an extra ball, in agreement
            // with TaskTable.HoopBonuses. A change to either place must be carried over to the
            // other.
            var timed = l.singleType is SingleType.TIME_ATTACK or SingleType.THREE_POINT;
            // Refuses, for example, Bonus_Ball in Three Point and Bonus_Time in Arcade, since such
            // a level could not be won.
            if (l.targetType == LevelTargetType.Bonus_Ball && timed || l.targetType == LevelTargetType.Bonus_Time && !timed)
            {
                throw new InvalidDataException($"{where} asks for the {l.targetType} bonus, which the hoop never shows in {l.singleType}.");
            }

            if (l.bonusType is not (LevelBonusType.Coin or LevelBonusType.Cash or LevelBonusType.Xp) || l.bonusCount <= 0)
            {
                throw new InvalidDataException($"{where} needs a bonus (Coin, Cash or Xp) with a positive count.");
            }

            // The limits are part of the key because the same target under another limit is a
            // different difficulty. Level 42 (19 goals, time 75) thus starts its own series and is
            // not measured against level 32 (15 goals, no limit set); level 52 (23 goals, time 75)
            // is measured against level 42.
            var key = (l.singleType, l.targetType, l.limitTime, l.limitBall);
            if (last.TryGetValue(key, out var before))
            {
                // For FailedShots fewer misses are harder, so the comparison flips: 5 in level 36
                // followed by 4 in level 51 is accepted, and the reverse would throw. Equal
                // targets pass for every kind, as with the 3 goals of Free Throw levels 4 and 9.
                var easier = l.targetType == LevelTargetType.FailedShots ? l.target > before : l.target < before;
                if (easier)
                {
                    throw new InvalidDataException(
                        $"{where} ({l.targetType} {l.target.ToString(CultureInfo.InvariantCulture)} in {l.singleType}) is easier than an earlier level " +
                        $"of the same kind ({before.ToString(CultureInfo.InvariantCulture)}); targets must grow along the journey.");
                }
            }

            // Stored only after the check, so the kept value is the hardest target so far for this
            // key, and comparing with the latest one covers all earlier levels.
            last[key] = l.target;
        }
    }

    /// <summary>
    /// Clones the odds because many rows pass the same static array. Without the copy, writing to
    /// one level's bonusProb would change the other levels that use it and every list Create builds
    /// later.
    /// </summary>
    private static LevelProfile L(SingleType mode, LevelTargetType type, int target, int[] odds, LevelBonusType bonusType, int bonus,
        int time = 0, int balls = 0) => new()
    {
        singleType = mode,
        targetType = type,
        target = target,
        bonusProb = (int[])odds.Clone(),
        bonusType = bonusType,
        bonusCount = bonus,
        limitTime = time,
        limitBall = balls,
    };
}
