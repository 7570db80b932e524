namespace Swish.Game.Match.Core;

/// <summary>The counters a single-player match pays coins from.</summary>
public sealed class RewardCond
{
    public int score;
    public int clearGoals;
    public int hoopGoals;

    public void ResetCond()
    {
        score = 0;
        clearGoals = 0;
        hoopGoals = 0;
    }

    /// <summary>Two per clean goal, half the points (rounded down), five per board goal.</summary>
    public int GetReward() => (clearGoals * 2) + (score / 2) + (hoopGoals * 5);
}
