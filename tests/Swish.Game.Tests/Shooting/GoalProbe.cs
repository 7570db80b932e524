using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Xunit.Abstractions;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Shooting;

/// <summary>
/// Seeded sprays of balls at the real hoop: thrown up from under the net, and thrown from all round the hoop at
/// the ring. Every goal must be a ball whose centre came down through the ring's opening; prints the counts.
/// </summary>
public sealed class GoalProbe(ITestOutputHelper output) : ShootingTest
{
    [Fact]
    public void No_ball_scores_without_coming_down_through_the_ring()
    {
        var random = new GameRandom(14);
        var (fromBelow, fromBelowFalse) = Spray(150, () =>
        {
            var start = new Vector3(random.Range(-0.1f, 0.1f), D.RimHeight - random.Range(0.5f, 1.3f), random.Range(-0.1f, 0.1f));
            var velocity = new Vector3(random.Range(-0.4f, 0.4f), random.Range(3f, 9f), random.Range(-0.4f, 0.4f));
            return (start, velocity);
        });

        var (around, aroundFalse) = Spray(500, () =>
        {
            var angle = random.Range(0f, MathF.Tau);
            var distance = random.Range(0.5f, 1.5f);
            var start = new Vector3(MathF.Cos(angle) * distance, D.RimHeight + random.Range(-0.5f, 1f), MathF.Sin(angle) * distance);
            var aim = new Vector3(random.Range(-0.3f, 0.3f), D.RimHeight + random.Range(-0.3f, 0.1f), random.Range(-0.3f, 0.3f));
            return (start, Vector3.Normalize(aim - start) * random.Range(4f, 14f));
        });

        output.WriteLine($"from under the net: {fromBelow} goals, {fromBelowFalse} not through the ring");
        output.WriteLine($"round the hoop: {around} goals, {aroundFalse} not through the ring");
        Assert.Equal(0, fromBelow);
        Assert.Equal(0, aroundFalse);
        Assert.True(around > 0, "no ball of the spray round the hoop went in: the spray tests nothing");
    }

    /// <summary>Goals, and goals whose ball never came down through the opening, of count balls let go as told.</summary>
    private (int Goals, int False) Spray(int count, Func<(Vector3 Start, Vector3 Velocity)> next)
    {
        var goals = 0;
        var wrong = 0;
        for (var i = 0; i < count; i++)
        {
            var (start, velocity) = next();
            var ball = Shooter.Release(start);
            ball.GetComponent<Rigidbody>()!.Velocity = velocity;
            var before = Shooter.Goals.Count;
            var finished = Shooter.Finished;
            var through = false;
            var last = start;
            for (var frame = 0; frame < 360 && Shooter.Finished == finished; frame++)
            {
                Step();
                var now = ball.Transform.Position;
                if (last.Y >= D.RimHeight && now.Y < D.RimHeight)
                {
                    var crossing = Vector3.Lerp(last, now, (last.Y - D.RimHeight) / (last.Y - now.Y));
                    through |= new Vector2(crossing.X, crossing.Z).Length() < D.RimInnerRadius;
                }

                last = now;
            }

            if (Shooter.Goals.Count > before)
            {
                goals++;
                wrong += through ? 0 : 1;
            }

            // The next ball starts on a quiet hoop.
            Shooter.ClearBalls();
            Step();
        }

        return (goals, wrong);
    }
}
