namespace Swish.Game.Highlights;

/// <summary>Which of two goals is the better shot: more points, and on equal points the longer one.</summary>
public static class BestShotRule
{
    public static bool IsBetter(int points, float distance, int bestPoints, float bestDistance) =>
        points > bestPoints || (points == bestPoints && distance > bestDistance);
}
