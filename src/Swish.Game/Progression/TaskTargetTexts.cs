using Swish.Engine.Localization;
using Swish.Game.Core;

namespace Swish.Game.Progression;

/// <summary>
/// The sentence a task's target is told with in the missions list and the task's match. Each says what the check
/// does: "at least N" where reaching N wins, "exactly" where only N wins, "no more than N" for misses.
/// </summary>
public static class TaskTargetTexts
{
    public static Phrase Describe(TaskTargetType type, int target, SingleType mode) => TargetSentence.Compose((int)type, target, mode);
}
