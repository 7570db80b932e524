/*
 * Prints a trace of one throw in the practice scene: the balls, the camera and the shooter before
 * the swipe, then the ball's flight and the score sheet after it. It compares nothing itself; the
 * result is the text it writes.
 */
using Xunit.Abstractions;

namespace Swish.Game.Tests.Match;

public sealed class ExploreS1Tests(ITestOutputHelper output) : PracticeSceneTest
{
    [Fact]
    public void Explore()
    {
        // Gives the scene 240 steps to settle before the first readings.
        for (var i = 0; i < 240; i++)
        {
            Step();
        }

        foreach (var b in Shooter.Balls)
        {
            output.WriteLine($"ball {b.Name} active={b.ActiveSelf} destroyed={b.IsDestroyed} pos={b.Transform.Position}");
        }

        output.WriteLine($"shoot {Shooter.ShootPosition} cam {CameraCore.Transform.Position} ready {Shooter.BallIsReady} {Shooter.CameraIsReady} start {Shooter._gameStart}");
        output.WriteLine($"ball screen {BallOnScreen()}");
        RunUntilReadyToThrow();
        SwipeUp(0.2f);
        for (var i = 0; i < 150; i++)
        {
            Step();
            // Every tenth of the 150 steps, which makes 15 readings.
            if (i % 10 == 0)
            {
                output.WriteLine($"{i} ball {Shooter.Balls[0].Transform.Position} cam {CameraCore.Transform.Position} goals {Sheet.Goals} shots {Sheet.Shots}");
            }
        }
    }
}
