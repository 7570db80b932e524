namespace Swish.Game.Stats;

/// <summary>One mode's totals: matches played, best match score, throws, goals and clean goals (through without touching anything).</summary>
public readonly record struct ModeFigures(StatsMode Mode, int Matches, int Best, int Shots, int Goals, int CleanGoals)
{
    /// <summary>The share of throws that went in clean, 0 to 1 (0 before the first throw).</summary>
    public float CleanRate => Shots == 0 ? 0f : CleanGoals / (float)Shots;
}
