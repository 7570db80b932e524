using Swish.Engine.Localization;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>
/// The sentences a level's target is told with: in full on the level detail panel (the same sentences as the
/// tasks'), and a short phrase on the in-match panel before the count so far and the target.
/// </summary>
public static class LevelTargetTexts
{
    /// <summary>Target kinds with a short phrase (1 … 11: misses have none).</summary>
    public const int ShortCount = 11;

    public static Phrase Describe(LevelTargetType type, int target, SingleType mode) => TargetSentence.Compose((int)type, target, mode);

    /// <summary>The short phrase; nothing for misses and for kinds outside the catalogue.</summary>
    public static Phrase Desc(LevelTargetType type)
    {
        var kind = (int)type;
        return kind >= 1 && kind <= ShortCount
            ? new Phrase("Target.Short." + kind.ToString(System.Globalization.CultureInfo.InvariantCulture))
            : default;
    }
}
