using Swish.Game.Core;

namespace Swish.Game.Tests.Shooting;

/// <summary>How one measured throw ended.</summary>
internal readonly record struct ShotOutcome(GoalType? Goal, bool TouchedRim, bool TouchedBoard)
{
    public string Label => Goal?.ToString() ?? "miss";
}
