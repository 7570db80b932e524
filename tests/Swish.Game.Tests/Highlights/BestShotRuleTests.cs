using Swish.Game.Highlights;

namespace Swish.Game.Tests.Highlights;

public sealed class BestShotRuleTests
{
    [Theory]
    [InlineData(4, 2f, 3, 7f, true)]   // more points beat a longer shot
    [InlineData(3, 7f, 4, 2f, false)]
    [InlineData(3, 6f, 3, 5f, true)]   // a tie goes to the longer one
    [InlineData(3, 5f, 3, 5f, false)]  // an equal shot does not replace the first
    [InlineData(2, 9f, 3, 1f, false)]
    public void The_better_shot_has_more_points_then_the_longer_distance(int points, float distance, int bestPoints, float bestDistance, bool better) =>
        Assert.Equal(better, BestShotRule.IsBetter(points, distance, bestPoints, bestDistance));
}
