using System.Globalization;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Data;

/// <summary>
/// The missions, in list order (the first is task 1), six to a group. Each group visits most modes and asks a
/// little more than the one before; rewards grow with it and a few pay cash. Skipping a task always costs at least
/// what it pays in coins, so buying a failed task off can never make money.
/// </summary>
public static class TaskTable
{
    public const int GroupSize = 6;

    /// <summary>Fresh profiles (ids 1 … n), validated; each call gives new objects, so a run never edits the table.</summary>
    public static IReadOnlyList<TaskProfile> Create()
    {
        const SingleType ch = SingleType.CHALLENGE, ar = SingleType.ARCADE, ta = SingleType.TIME_ATTACK,
            nm = SingleType.NOT_MISS, ft = SingleType.FREE_THROW, tp = SingleType.THREE_POINT;
        const TaskBonusType coin = TaskBonusType.Coin, cash = TaskBonusType.Cash;
        TaskProfile[] tasks =
        [
            // Group 1: one of each kind of match.
            Make(ar, TaskTargetType.ScoreAtLeast, 20, coin, 100, 150),
            Make(ta, TaskTargetType.GoalsAtLeast, 5, coin, 100, 150),
            Make(ft, TaskTargetType.GoalsAtLeast, 4, coin, 120, 150),
            Make(nm, TaskTargetType.ScoreAtLeast, 10, coin, 120, 150),
            Make(tp, TaskTargetType.GoalsAtLeast, 3, coin, 150, 200),
            Make(ch, TaskTargetType.ScoreAtLeast, 15, cash, 2, 200),

            // Group 2: combos and the hoop's bonuses.
            Make(ar, TaskTargetType.MaxCombos, 3, coin, 150, 200),
            Make(ar, TaskTargetType.Bonus, 1, coin, 150, 200),
            Make(ta, TaskTargetType.ScoreAtLeast, 30, coin, 180, 250),
            Make(ft, TaskTargetType.Bonus_Ball, 1, coin, 200, 250),
            Make(nm, TaskTargetType.GoalsAtLeast, 6, coin, 200, 250),
            Make(tp, TaskTargetType.ScoreAtLeast, 20, cash, 3, 300),

            // Group 3: off the backboard, exact scores.
            Make(ar, TaskTargetType.HoopGoals, 2, coin, 200, 300),
            Make(ta, TaskTargetType.Bonus_Time, 1, coin, 220, 300),
            Make(ft, TaskTargetType.ScoreExactly, 12, coin, 250, 300),
            Make(ch, TaskTargetType.GoalsAtLeast, 10, coin, 250, 300),
            Make(nm, TaskTargetType.MaxCombos, 4, coin, 250, 300),
            Make(tp, TaskTargetType.Bonus_2P, 1, cash, 3, 350),

            // Group 4: longer runs.
            Make(ar, TaskTargetType.ScoreAtLeast, 45, coin, 300, 400),
            Make(ta, TaskTargetType.MaxCombos, 5, coin, 300, 400),
            Make(ft, TaskTargetType.FailedShots, 3, coin, 300, 400),
            Make(nm, TaskTargetType.Bonus_4P, 1, coin, 320, 400),
            Make(tp, TaskTargetType.HoopGoals, 2, coin, 350, 450),
            Make(ch, TaskTargetType.MaxCombos, 5, cash, 4, 450),

            // Group 5: every bonus kind.
            Make(ar, TaskTargetType.Bonus_6P, 1, coin, 350, 500),
            Make(ta, TaskTargetType.Bonus, 2, coin, 380, 500),
            Make(ft, TaskTargetType.ScoreAtLeast, 30, coin, 400, 500),
            Make(tp, TaskTargetType.Bonus_Time, 1, coin, 400, 500),
            Make(nm, TaskTargetType.ScoreAtLeast, 30, coin, 420, 550),
            Make(ar, TaskTargetType.Bonus_Ball, 2, cash, 5, 550),

            // Group 6: for the practised hand.
            Make(ta, TaskTargetType.ScoreAtLeast, 60, coin, 500, 650),
            Make(ch, TaskTargetType.ScoreAtLeast, 60, coin, 500, 650),
            Make(ft, TaskTargetType.MaxCombos, 6, coin, 550, 700),
            Make(nm, TaskTargetType.GoalsAtLeast, 12, coin, 550, 700),
            Make(tp, TaskTargetType.ScoreAtLeast, 40, coin, 600, 750),
            Make(ar, TaskTargetType.ScoreExactly, 50, cash, 8, 800),
        ];
        for (var i = 0; i < tasks.Length; i++)
        {
            tasks[i].id = i + 1;
        }

        Validate(tasks);
        return tasks;
    }

    /// <summary>Which hoop bonuses a mode's hoop can show: points, an extra ball, extra seconds.</summary>
    public static (bool Points, bool Ball, bool Time) HoopBonuses(SingleType mode) => mode switch
    {
        SingleType.ARCADE or SingleType.FREE_THROW => (true, true, false),
        SingleType.TIME_ATTACK or SingleType.THREE_POINT => (true, false, true),
        SingleType.NOT_MISS => (true, false, false),
        _ => (false, false, false),
    };

    /// <summary>Throws <see cref="InvalidDataException"/> naming the task and the rule when the list cannot be played.</summary>
    public static void Validate(IReadOnlyList<TaskProfile> tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        if (tasks.Count == 0)
        {
            throw new InvalidDataException("The mission table is empty; the missions menu needs at least one task.");
        }

        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            var where = $"Mission {(i + 1).ToString(CultureInfo.InvariantCulture)}";
            if (task.singleType is < SingleType.CHALLENGE or > SingleType.THREE_POINT)
            {
                throw new InvalidDataException($"{where} is played in mode {task.singleType}; a mission needs one of the six single-player modes.");
            }

            if (task.targetType is < TaskTargetType.ScoreAtLeast or > TaskTargetType.FailedShots)
            {
                throw new InvalidDataException($"{where} has target kind {task.targetType}; it needs one of the twelve target kinds.");
            }

            if (task.target <= 0)
            {
                throw new InvalidDataException($"{where} has target {task.target.ToString(CultureInfo.InvariantCulture)}; a target is a positive number.");
            }

            if (!CanBeReached(task))
            {
                throw new InvalidDataException(
                    $"{where} asks for {task.targetType} in {task.singleType}, whose hoop never shows that bonus; the mission could never be completed.");
            }

            if (task.bonusType is not (TaskBonusType.Coin or TaskBonusType.Cash) || task.bonusCount <= 0)
            {
                throw new InvalidDataException(
                    $"{where} pays {task.bonusCount.ToString(CultureInfo.InvariantCulture)} {task.bonusType}; a mission pays a positive amount of Coin or Cash.");
            }

            if (task.skipCost <= 0)
            {
                throw new InvalidDataException($"{where} costs {task.skipCost.ToString(CultureInfo.InvariantCulture)} coins to skip; a skip costs a positive number of coins.");
            }

            // Skipping from a failed match pays the reward too: a coin reward above the cost would pay for losing.
            if (task.bonusType == TaskBonusType.Coin && task.skipCost < task.bonusCount)
            {
                throw new InvalidDataException(
                    $"{where} pays {task.bonusCount.ToString(CultureInfo.InvariantCulture)} coins but costs only " +
                    $"{task.skipCost.ToString(CultureInfo.InvariantCulture)} to skip; buying it off after a failed match would earn coins.");
            }
        }
    }

    private static bool CanBeReached(TaskProfile task)
    {
        var (points, ball, time) = HoopBonuses(task.singleType);
        return task.targetType switch
        {
            TaskTargetType.Bonus => points || ball || time,
            TaskTargetType.Bonus_2P or TaskTargetType.Bonus_4P or TaskTargetType.Bonus_6P => points,
            TaskTargetType.Bonus_Ball => ball,
            TaskTargetType.Bonus_Time => time,
            _ => true,
        };
    }

    private static TaskProfile Make(SingleType mode, TaskTargetType type, int target, TaskBonusType bonus, int count, int skip) => new()
    {
        singleType = mode,
        targetType = type,
        target = target,
        bonusType = bonus,
        bonusCount = count,
        skipCost = skip,
    };
}
