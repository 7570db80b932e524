using Swish.Engine.Localization;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Progression;

/// <summary>
/// How a task's or a level's target is told: the catalogue sentence of its kind ("Target.3": "Score at least N
/// goals", the number in colour) and the mode it is played in. Kinds outside the catalogue say nothing and a mode
/// outside the table is left out, rather than fail.
/// </summary>
internal static class TargetSentence
{
    public const int KindCount = 12;

    public static Phrase Compose(int kind, int target, SingleType mode)
    {
        if (kind < 1 || kind > KindCount)
        {
            return default;
        }

        var sentence = SentenceKey(kind);
        return mode is >= SingleType.CHALLENGE and <= SingleType.THREE_POINT
            ? new Phrase("Target.InMode", TextArg.Counted(sentence, target), TextArg.Key(ModeTexts.Name(mode).Replace("Mode.", "Target.Mode.", StringComparison.Ordinal)))
            : new Phrase(sentence, target);
    }

    public static string SentenceKey(int kind) => "Target." + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
