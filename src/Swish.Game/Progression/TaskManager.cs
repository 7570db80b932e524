using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Localization;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Progression.Money;

namespace Swish.Game.Progression;

/// <summary>
/// Holds the task being played and the task rules every screen shares: which group of the list is showing,
/// collecting a reward, and skipping for coins (from the list, or from a failed task's match, which also pays).
/// </summary>
public sealed class TaskManager : Component
{
    static TaskManager() => StaticState.OnReset(static () => share = null);

    public static TaskManager? share;

    public const int GroupSize = 6;

    internal TaskProfile? _currentTask;

    /// <summary>The task being played, or none.</summary>
    public TaskProfile? CurrentTask => _currentTask;

    public void SetCurrentTask(TaskProfile? task) => _currentTask = task;

    /// <summary>
    /// The rows to show: the first group of groupSize ids (1 … n) that still holds a task not collected or skipped.
    /// Fills into (cleared first) and returns the group's number, or 0 when every task is done (or there are none).
    /// </summary>
    public static int FillCurrentGroup(IPreferenceStore store, IReadOnlyDictionary<int, TaskProfile> all, int groupSize, List<TaskProfile> into)
    {
        ArgumentNullException.ThrowIfNull(all);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var n = all.Count;
        var g = Math.Max(1, groupSize);
        for (var p = 1; n > 0; p++)
        {
            var first = Math.Clamp(g * (p - 1) + 1, 1, n);
            var end = Math.Clamp(first + g, 1, n + 1);
            for (var id = first; id < end; id++)
            {
                if (all.TryGetValue(id, out var task) && !task.IsBonusTaken(store))
                {
                    into.Add(task);
                }
            }

            if (into.Count > 0)
            {
                return p;
            }

            // The group that holds the last task ends the search: everything has been done.
            if (end > n)
            {
                return 0;
            }
        }

        return 0;
    }

    /// <summary>
    /// Pays a completed task's reward and marks it collected, both in one saved change. Only once: a task not
    /// completed, or already collected or skipped, pays nothing and false is returned (so is a change not saved).
    /// </summary>
    public static bool GetReward(GameEngine engine, TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(task);
        var data = GlobalData.share;
        if (data == null || task.IsBonusTaken(engine.Preferences) || !task.IsFinished(engine.Preferences))
        {
            return false;
        }

        var wallet = Wallet.Of(engine);
        var (type, amount) = Bonus(task);
        var result = type == MoneyType.None
            ? wallet.Earn(MoneyType.Coin, 0, $"mission {task.id}", () => task.SetBonusTaken(engine.Preferences, true))
            : wallet.Earn(type, amount, $"mission {task.id}", () => task.SetBonusTaken(engine.Preferences, true));
        return result.IsPaid;
    }

    /// <summary>Skips a task from the list: takes its skip cost in coins and marks it done, paying no reward.</summary>
    public static TaskSkipResult SkipTask(GameEngine engine, TaskProfile task) => Skip(engine, task, payReward: false);

    /// <summary>Buys off a task whose match was just lost: its skip cost in coins, then its reward as if completed.</summary>
    public static TaskSkipResult SkipFailedTask(GameEngine engine, TaskProfile task) => Skip(engine, task, payReward: true);

    /// <summary>The confirm question of a skip from the list.</summary>
    public static Phrase SkipQuestion(TaskProfile task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return new Phrase("Missions.SkipQuestion", task.skipCost);
    }

    protected override void Awake() => share = this;

    protected override void Start() => _currentTask = null;

    private static TaskSkipResult Skip(GameEngine engine, TaskProfile task, bool payReward)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(task);
        var data = GlobalData.share;
        if (task.IsBonusTaken(engine.Preferences))
        {
            return TaskSkipResult.AlreadyDone;
        }

        if (data == null)
        {
            return TaskSkipResult.NotEnoughCoins;
        }

        var wallet = Wallet.Of(engine);
        var result = wallet.Spend(MoneyType.Coin, task.skipCost, $"mission {task.id} skipped", () =>
        {
            task.SetBonusTaken(engine.Preferences, true);
            var (type, amount) = Bonus(task);
            if (payReward && type != MoneyType.None)
            {
                var paid = wallet.Earn(type, amount, $"mission {task.id}");
                if (!paid.IsPaid)
                {
                    throw new IOException(paid.Failure);
                }
            }
        });
        return result.Outcome switch
        {
            SpendOutcome.Paid => TaskSkipResult.Skipped,
            SpendOutcome.Short => TaskSkipResult.NotEnoughCoins,
            _ => TaskSkipResult.NotSaved,
        };
    }

    private static (MoneyType Type, int Amount) Bonus(TaskProfile task) => task.bonusType switch
    {
        TaskBonusType.Coin => (MoneyType.Coin, task.bonusCount),
        TaskBonusType.Cash => (MoneyType.Cash, task.bonusCount),
        _ => (MoneyType.None, 0),
    };
}
