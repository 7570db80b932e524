using System.Globalization;
using Swish.Engine.Localization;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>One task: a single-player mode, a target, a reward and the coins it costs to skip.</summary>
public sealed class TaskProfile
{
    /// <summary>Spare identifier; a clone gets -1.</summary>
    public int taskID;

    /// <summary>Task number, 1-based; given by the catalogue.</summary>
    public int id;

    public SingleType singleType = SingleType.NONE;
    public TaskTargetType targetType = TaskTargetType.None;
    public int target;
    public TaskBonusType bonusType = TaskBonusType.None;
    public int bonusCount;
    public int skipCost;

    /// <summary>The target has been reached (saved in the store).</summary>
    public bool IsFinished(IPreferenceStore store) => StoredBool.Get(store, FinishedKey);

    public void SetFinished(IPreferenceStore store, bool finished) => StoredBool.Set(store, FinishedKey, finished);

    /// <summary>The reward has been collected or the task skipped (saved); such a task is no longer listed.</summary>
    public bool IsBonusTaken(IPreferenceStore store) => StoredBool.Get(store, GetBonusKey);

    public void SetBonusTaken(IPreferenceStore store, bool taken) => StoredBool.Set(store, GetBonusKey, taken);

    internal string FinishedKey => PrefKeys.MissionPrefix + id.ToString(CultureInfo.InvariantCulture);

    internal string GetBonusKey => PrefKeys.MissionGetBonusPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The target told in full, as the missions list and the task's match show it.</summary>
    public Phrase Describe() => TaskTargetTexts.Describe(targetType, target, singleType);

    /// <summary>A member-wise copy marked as a copy by taskID -1.</summary>
    public TaskProfile GetClone()
    {
        var clone = (TaskProfile)MemberwiseClone();
        clone.taskID = -1;
        return clone;
    }
}
