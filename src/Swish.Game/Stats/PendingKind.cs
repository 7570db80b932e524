namespace Swish.Game.Stats;

/// <summary>What a write of the shot chart waiting in memory does.</summary>
internal enum PendingKind
{
    Match,
    Shot,
    Score,
}
