namespace Swish.Game.Progression;

/// <summary>The challenge mode's saved stage and score.</summary>
public sealed class ChallengeProgress
{
    public int level;
    public int score;

    public ChallengeProgress()
    {
    }

    public ChallengeProgress(int level, int score)
    {
        this.level = level;
        this.score = score;
    }
}
