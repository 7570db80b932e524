using Swish.Game.Core;
using Swish.Game.Stats;

namespace Swish.Game.Highlights;

/// <summary>What a highlight shows beside the play: its match's mode and court, the goal's points, distance (metres), type and fire, and when.</summary>
public sealed record HighlightInfo(StatsMode Mode, int Court, int Points, float Distance, GoalType Type, bool Fire, DateTime When)
{
    /// <summary>The row in the save, 0 while it is not kept there.</summary>
    public long Id { get; init; }
}
