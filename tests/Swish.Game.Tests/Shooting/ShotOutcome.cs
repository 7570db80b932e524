using Swish.Game.Core;

namespace Swish.Game.Tests.Shooting;

/// <summary>How one measured throw ended.</summary>
internal readonly record struct ShotOutcome(GoalType? Goal, bool TouchedRim, bool TouchedBoard)
{
    /// <summary>Tags of the objects the ball began touching before the shot was judged, in order.</summary>
    public IReadOnlyList<string> Touches { get; init; } = [];

    public string Label => Goal?.ToString() ?? "miss";
}
