using System.Globalization;
using Swish.Engine.Localization;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>One journey level: the mode it is played in, its target, optional limits, hoop-bonus odds and its bonus.</summary>
public sealed class LevelProfile
{
    /// <summary>Spare identifier; a clone gets -1.</summary>
    public int levelId;

    /// <summary>Level number, 1-based; given by the catalogue.</summary>
    public int id;

    public SingleType singleType = SingleType.NONE;

    /// <summary>Match seconds replacing the mode's own; 0 keeps the mode's.</summary>
    public int limitTime;

    /// <summary>Balls replacing the mode's own; 0 keeps the mode's.</summary>
    public int limitBall;

    /// <summary>Hoop-bonus odds handed to the hoop for this level.</summary>
    public int[] bonusProb = [20, 20, 20, 20, 20];

    public LevelTargetType targetType = LevelTargetType.None;
    public int target;
    public LevelBonusType bonusType = LevelBonusType.None;
    public int bonusCount;

    /// <summary>The level has been completed at least once (saved in the store).</summary>
    public bool IsFinished(IPreferenceStore store) => StoredBool.Get(store, FinishedKey);

    public void SetFinished(IPreferenceStore store, bool finished) => StoredBool.Set(store, FinishedKey, finished);

    internal string FinishedKey => PrefKeys.LevelPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The target told in full, as the level detail panel shows it.</summary>
    public Phrase Describe() => LevelTargetTexts.Describe(targetType, target, singleType);

    /// <summary>The target's short phrase, as the in-match target panel shows it.</summary>
    public Phrase Desc() => LevelTargetTexts.Desc(targetType);

    /// <summary>A member-wise copy (the odds array is shared) marked as a copy by levelId -1.</summary>
    public LevelProfile GetClone()
    {
        var clone = (LevelProfile)MemberwiseClone();
        clone.levelId = -1;
        return clone;
    }
}
