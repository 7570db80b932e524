namespace Swish.Game.Match.Core;

/// <summary>The player's numbers in the running match, for run summaries and replays.</summary>
public readonly record struct ScoreSummary(int Score, int Goals, int Shots);
