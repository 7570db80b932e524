namespace Swish.Game.Stats;

/// <summary>One write of the shot chart, kept in memory until the file takes it (a throw, a match, its score).</summary>
internal readonly record struct PendingWrite(
    PendingKind Kind, long MatchId, StatsMode Mode, int Court, double Angle, double Distance, int Goal, DateTime When, int Score);
