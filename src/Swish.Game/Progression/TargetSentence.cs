using System.Globalization;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>
/// How a task's or a level's target is told, whatever the language: the phrase, the number in colour, the unit and
/// the mode it is played in. Kinds and modes outside the tables leave their part out rather than fail.
/// </summary>
internal static class TargetSentence
{
    /// <param name="parts">Phrase and unit (plural, and for a target of one) by target kind 1 … n.</param>
    /// <param name="modeSuffix">What follows to say the mode, by <see cref="SingleType"/>.</param>
    public static string Compose((string Phrase, string Unit, string UnitOne)[] parts, string[] modeSuffix, int kind, int target, SingleType mode)
    {
        var i = kind - 1;
        var head = i >= 0 && i < parts.Length
            ? parts[i].Phrase + " <color=#c3ff55>" + target.ToString(CultureInfo.InvariantCulture) + "</color> " + (target == 1 ? parts[i].UnitOne : parts[i].Unit)
            : "";
        var m = (int)mode;
        return m >= 0 && m < modeSuffix.Length ? head + modeSuffix[m] : head;
    }
}
