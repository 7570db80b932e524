/*
 * Throws a ball from each of three z values and logs its position and goal state after each step,
 * until the shot ends or 300 steps pass; then exactly one clear goal must be recorded.
 */
using Swish.Game.Core;
using Xunit.Abstractions;

namespace Swish.Game.Tests.Shooting;

public sealed class ExploreTests(ITestOutputHelper output) : ShootingTest
{
    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    [InlineData(6.8f)]
    public void Explore(float z)
    {
        var ball = ThrowFrom(z);
        for (var i = 0; i < 300 && Shooter.Finished == 0; i++)
        {
            Step();
            output.WriteLine($"{i} {ball.Transform.Position} fin={Shooter.Finished} goal={Shooter._goalType} p1={Shooter._passed1}");
        }
        output.WriteLine($"goals {string.Join(",", Shooter.Goals)} fails {Shooter.Fails}");
        Assert.Equal([GoalType.CLEAR], Shooter.Goals);
    }
}
