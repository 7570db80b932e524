using System.Globalization;
using System.Numerics;
using System.Text;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;
using Xunit.Abstractions;

namespace Swish.Game.Tests.Shooting;

/// <summary>
/// The neutral 0.2-height swipe through the real shooter on the practice scene, from every tenth degree of the
/// shooting angles (and the last one) at distances from the nearest to the farthest: with the mouse, and with the
/// right stick pushed straight up to its neutral push and let go. Every cell must score.
/// </summary>
public sealed class SwipeTableTests(ITestOutputHelper output) : PracticeSceneTest
{
    private static readonly int[] Angles = [-70, -60, -50, -40, -30, -20, -10, 0, 10, 20, 30, 40, 50, 60, 69];
    private static readonly float[] Distances = [2f, 2.8f, 3.6f, 4.4f, 5.2f, 6f, 6.8f];

    [Fact]
    public void The_neutral_swipe_scores_from_every_angle_and_distance() => EverySpotScores(() => SwipeUp(ShootTest.NeutralSwipe));

    [Fact]
    public void The_neutral_stick_push_scores_from_every_angle_and_distance() =>
        EverySpotScores(() => FlickRightStick(new Vector2(0f, ShootTest.NeutralSwipe / StickSwipe.FullPushSwipe)));

    private void EverySpotScores(Action throwBall)
    {
        RunUntilReadyToThrow();
        var table = new StringBuilder("| angle |");
        foreach (var z in Distances)
        {
            table.Append(CultureInfo.InvariantCulture, $" {z} |");
        }

        table.AppendLine();
        var misses = new List<string>();
        foreach (var angle in Angles)
        {
            table.Append(CultureInfo.InvariantCulture, $"| {angle} |");
            foreach (var z in Distances)
            {
                StandAt(angle, z);
                var goals = Sheet.Goals;
                throwBall();
                Assert.True(Sheet.Goals > goals || Shooter.BallIsShooting, $"nothing was thrown from {angle}° at {z}");
                Assert.True(RunUntil(() => !Shooter.BallIsShooting, 400), $"the throw from {angle}° at {z} never ended");
                var scored = Sheet.Goals > goals;
                table.Append(scored ? " goal |" : " miss |");
                if (!scored)
                {
                    misses.Add(string.Create(CultureInfo.InvariantCulture, $"{angle}° at {z}"));
                }
            }

            table.AppendLine();
        }

        output.WriteLine(table.ToString());
        Assert.True(misses.Count == 0, $"the neutral swipe missed from {string.Join(", ", misses)}");
    }
}
