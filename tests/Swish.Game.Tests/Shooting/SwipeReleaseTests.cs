/*
 * Drags a scripted pointer on the practice scene and checks when a release throws, how fast the
 * ball leaves and what happens when the throw is refused. A drag lifts and tilts the ball. The
 * release then either starts a shot, or lets the ball glide back to the shooting point and stay
 * ready. Further tests cover the random shooting positions and the hint shown after poor swipes.
 * Swipe lengths are fractions of the screen height, while pointer positions are pixels with Y
 * growing upward.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Shooting;

/// <summary>The player's release rule on the real practice scene, driven by the scripted pointer.</summary>
public sealed class SwipeReleaseTests : PracticeSceneTest
{
    /// <summary>
    /// Each value is one reason to refuse. The theory sets up that reason alone, so a throw points
    /// to the rule that failed.
    /// </summary>
    public enum Refusal
    {
        TenthOfTheScreen,
        ReleasedOffScreen,
        BeforeTheStart,
        TimedOut,
        OnlinePaused,
    }

    [Theory]
    [InlineData(Refusal.TenthOfTheScreen)]
    [InlineData(Refusal.ReleasedOffScreen)]
    [InlineData(Refusal.BeforeTheStart)]
    [InlineData(Refusal.TimedOut)]
    [InlineData(Refusal.OnlinePaused)]
    public void A_release_that_may_not_throw_glides_the_ball_back(Refusal refusal)
    {
        if (refusal == Refusal.BeforeTheStart)
        {
            // Stops while the count-down is running: the ball can already be dragged, but the
            // match has not started.
            RunUntilBallReady();
            Assert.False(Shooter._gameStart, "the count-down should still be running");
        }
        else
        {
            RunUntilReadyToThrow();
        }

        if (refusal == Refusal.TimedOut)
        {
            // Set directly, which spares the test from playing the whole clock down.
            Controller._isTimeOut = true;
        }
        else if (refusal == Refusal.OnlinePaused)
        {
            // A pause that lets the clock run, as the versus matches' does.
            Controller.Pausing.StopsTime = false;
            Assert.True(Controller.Pausing.Pause());
        }

        // The first case drags exactly the minimum, which is still too short: a throw needs more.
        // The others use a neutral swipe, so length cannot be what refuses them.
        var to = DragBy(0f, refusal == Refusal.TenthOfTheScreen ? ShootTest.MinSwipe : ShootTest.NeutralSwipe);
        Assert.True(BallOffPoint() > 0.01f, "the drag should have lifted the ball");
        Assert.True(Rotation.Angle(Quaternion.Identity, Shooter.CurrentBall!.Transform.LocalRotation) > 0.5f, "the drag should have tilted the ball");
        if (refusal == Refusal.ReleasedOffScreen)
        {
            to = new Vector2(to.X, Engine.Screen.Height + 30f);
            // The move gets a frame of its own, so the shooter sees the pointer leave the screen
            // before the release arrives.
            PointerMove(to.X, to.Y);
            Step();
        }

        PointerUp(to.X, to.Y);
        Step();
        Assert.Equal(0, Controller.player.Shots);
        Assert.False(Shooter.BallIsShooting);
        // Without a throw the same ball stays in play, so it must not have to come up again.
        Assert.True(Shooter.BallIsReady);

        Step(50); // the glide takes 0.4 s, the turn back 0.8 s
        // Fifty frames are about 0.83 s, just past the longer of the two movements.
        Assert.True(BallOffPoint() < 1e-3f, $"the ball stopped {BallOffPoint()} from the shooting point");
        Assert.True(Rotation.Angle(Quaternion.Identity, Shooter.CurrentBall.Transform.LocalRotation) < 0.05f);
    }

    [Fact]
    public void Just_over_a_tenth_of_the_screen_throws()
    {
        RunUntilReadyToThrow();
        // The smallest step above the limit tested in the theory before: 0.1 is refused and 0.11
        // throws.
        SwipeUp(0.11f);
        Assert.Equal(1, Controller.player.Shots);
        Assert.True(Shooter.BallIsShooting);
        Assert.False(Shooter.BallIsReady);
    }

    [Fact]
    public void A_swipe_while_the_match_is_paused_throws_nothing_and_the_next_one_after_resuming_does()
    {
        RunUntilReadyToThrow();
        Controller.Pause();
        SwipeUp(ShootTest.NeutralSwipe);
        // Frames go by but game time does not, so a throw merely put off by the pause would not
        // show here. The shot count of exactly 1 at the end rules that out.
        Step(30);
        Assert.Equal(0, Controller.player.Shots);
        Assert.Equal(0f, Engine.Time.TimeScale);

        Controller.Resume();
        // Gives the ball time to be back at the shooting point, so the second swipe starts from
        // rest.
        Step(50);
        Assert.True(BallOffPoint() < 1e-3f);
        SwipeUp(ShootTest.NeutralSwipe);
        Assert.Equal(1, Controller.player.Shots);
    }

    /// <summary>
    /// The cases take in both ends of the distances, 2 and 6.8, and both ends of the angles, −70°
    /// and 69°.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0f, 6.8f)]
    [InlineData(-70f, 4f)]
    [InlineData(69f, 6.8f)]
    [InlineData(35f, 2f)]
    public void The_neutral_swipe_keeps_the_computed_forward_speed_and_scores(float angle, float z)
    {
        RunUntilReadyToThrow();
        StandAt(angle, z);
        float? speedAtThrow = null;
        ShootBase.EventShoot.Add(s => speedAtThrow = s.ZVelocity);
        GoalType? goal = null;
        ShootBase.EventOnGoal.Add((type, _) => goal = type);

        SwipeUp(ShootTest.NeutralSwipe);
        Assert.NotNull(speedAtThrow);
        // The neutral swipe adds no correction, so the speed is the distance over the flight time
        // at every spot.
        Assert.Equal(z / Shooter.FlyTime, speedAtThrow.Value, 4);
        Assert.True(RunUntil(() => goal != null, 300), "no goal");
        Assert.Equal(1, Controller.player.Goals);
    }

    /// <summary>
    /// The last value is (swipe − 0.2) × F. For a rating of 90 after the guide that is 0.1 × 0.9 =
    /// 0.09, and for the default ball −0.05 × 1 = −0.05.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.2f, 0f)] // neutral whatever the factor
    [InlineData(0, 6, 0.2f, 0f)]
    [InlineData(1, 6, 0.3f, 0.1f)] // during the guide the ball's speed rating (90) does not count: F = 1
    [InlineData(0, 6, 0.3f, 0.09f)] // after it: F = 1 + 90 / 100 − 1
    [InlineData(0, 1, 0.15f, -0.05f)] // the default ball (100) plays F = 1
    public void The_swipe_length_beyond_the_neutral_one_corrects_the_forward_speed(int newGuide, int ballId, float swipe, float change)
    {
        RunUntilReadyToThrow();
        // Set after the scene is ready and before the swipe, as it decides whether the ball's
        // rating counts.
        Engine.Preferences.SetInt(PrefKeys.NewGuide, newGuide);
        // Swaps only the profile, the source of the speed rating, and leaves the ball in hand as
        // it is.
        Shooter._ballProfile = Ball.GetProfile(ballId);
        StandAt(0f, 4f);
        float? speedAtThrow = null;
        ShootBase.EventShoot.Add(s => speedAtThrow = s.ZVelocity);

        SwipeUp(swipe);
        Assert.NotNull(speedAtThrow);
        Assert.Equal((4f / Shooter.FlyTime) + change, speedAtThrow.Value, 4);
    }

    [Fact]
    public void A_drag_that_leaves_the_screen_glides_back_and_counts_again_from_where_it_left()
    {
        RunUntilReadyToThrow();
        var inside = DragBy(0f, 0.15f);
        Assert.True(BallOffPoint() > 0.01f);

        var outside = new Vector2(inside.X, Engine.Screen.Height + 40f);
        PointerMove(outside.X, outside.Y);
        Step();
        // Leaving the screen moves the start of the swipe to the outside point, so the distance
        // dragged before no longer counts.
        Assert.Equal(outside, new Vector2(Shooter._beginPos.X, Shooter._beginPos.Y));
        Assert.True(CameraCore._isLookAtHoop, "the camera turns back while the finger is off the screen");
        Step(30);
        Assert.True(BallOffPoint() < 1e-3f, "the ball should be back at the shooting point");

        // Back on the screen, well above where the drag began but below where it left: that counts as downward.
        var back = new Vector2(inside.X, Engine.Screen.Height - 60f);
        // The start is now 40 pixels above the top edge and this point 60 below it, which makes a
        // downward drag of 100 pixels.
        PointerMove(back.X, back.Y);
        Step(5);
        Assert.True(Shooter.CurrentBall!.Transform.Position.Y < Shooter.ShootPosition.Y, "a downward drag sinks the ball");
        PointerUp(back.X, back.Y);
        Step();
        // Measured from the first press this would have been a long upward swipe, so a shot here
        // would mean that the old start was still in use.
        Assert.Equal(0, Controller.player.Shots);
    }

    [Fact]
    public void Random_positions_are_whole_degrees_and_clamped_distances()
    {
        RunUntilReadyToThrow();
        // Every distance below is measured from this point, so it is read before the first draw.
        var origin = Shooter.Transform.Position;
        var nearest = 0;
        var farthest = 0;
        const int draws = 400;
        for (var i = 0; i < draws; i++)
        {
            Shooter.ResetPos();
            // Folds angles such as 290° to −70°, so that they can be held against the range.
            var yaw = Mathf.DeltaAngle(0f, Rotation.ToEuler(Shooter.Transform.LocalRotation).Y);
            Assert.InRange(yaw, -70.001f, 69.001f);
            Assert.Equal(MathF.Round(yaw), yaw, 2);
            var offset = Shooter.ShootPosition - origin;
            // Height is left out, because the shooting distance is measured along the floor.
            var z = new Vector2(offset.X, offset.Z).Length();
            Assert.InRange(z, 2f - 1e-4f, 6.8f + 1e-4f);
            // Counts the draws that landed exactly on a limit. Without clamping, hardly any would.
            nearest += MathF.Abs(z - 2f) < 1e-4f ? 1 : 0;
            farthest += MathF.Abs(z - 6.8f) < 1e-4f ? 1 : 0;
        }

        // (2 − 1) / 6.17 and (7.17 − 6.8) / 6.17 of the draws land on the clamps; any other distance almost never repeats.
        Assert.InRange(nearest, draws / 10, draws / 4);
        // Of 400 draws about 65 should be nearest and 24 farthest. The accepted ranges, 40 to 100
        // and 10 to 50, leave wide room for chance.
        Assert.InRange(farthest, draws / 40, draws / 8);
    }

    [Fact]
    public void A_short_or_sideways_swipe_says_swipe_up_near_the_ball_the_first_three_times_only()
    {
        RunUntilReadyToThrow();
        var hint = Engine.FindObjectOfType<SwipeHint>()!;
        Assert.False(hint.IsShowing);

        // Sideways, then too short, then a plain tap: each says how, just above the ball.
        (float X, float Y)[] misses = [(0.3f, 0.02f), (0f, 0.05f), (0f, 0f)];
        foreach (var (x, y) in misses)
        {
            SwipeBy(x, y);
            // Read straight after the swipe, as the hint is placed by where the ball is on the
            // screen at that time.
            var ball = BallOnScreen();
            Assert.True(hint.IsShowing, $"no hint after a swipe of ({x}, {y})");
            var at = hint._label!.RectTransform.ScreenRect;
            Assert.InRange(at.Center.X - ball.X, -5f, 5f);
            // The label's centre must lie 5 to 15 hundredths of the screen height above the ball,
            // and within 5 pixels of it sideways.
            Assert.InRange(at.Center.Y - ball.Y, 0.05f * Engine.Screen.Height, 0.15f * Engine.Screen.Height);
            Assert.Equal("Swipe up to throw", hint._label.Value);
            // 150 frames are 2.5 s, by which time the hint must have gone without any input.
            Step(150);
            Assert.False(hint.IsShowing, "the hint should go by itself");
            // The next swipe needs a ball that is ready, or it would not be judged as a swipe at
            // all.
            RunUntilBallReady();
        }

        // The fourth time the player has been told enough, and it stays so after a restart.
        SwipeBy(0f, 0.05f);
        Assert.False(hint.IsShowing);
        // The count is kept in the preferences and stops at the limit: the fourth poor swipe does
        // not raise it.
        Assert.Equal(SwipeHint.TimesShown, Engine.Preferences.GetInt(PrefKeys.SwipeHints, 0));
        Assert.Equal(0, Controller.player.Shots);
    }

    [Fact]
    public void A_good_swipe_or_a_press_on_the_HUD_shows_no_hint()
    {
        RunUntilReadyToThrow();
        var hint = Engine.FindObjectOfType<SwipeHint>()!;

        // A panel over the ball takes the press: releasing there is not a swipe.
        var panel = new Swish.Engine.Core.GameObject(Engine, "Panel").AddComponent<Swish.Engine.UI.Canvas>();
        // Puts the panel in front, so that it gets the press instead of the ball behind it.
        panel.SortOrder = 10;
        panel.GameObject.AddComponent(new Swish.Engine.UI.Image());
        Step();
        var at = BallOnScreen();
        PointerDown(at.X, at.Y);
        Step();
        // Five pixels sideways would be a poor swipe if the ball had taken the press, so a missing
        // hint shows that it had not.
        PointerUp(at.X + 5f, at.Y);
        Step();
        Assert.False(hint.IsShowing);
        // Left in place, the panel would also take the press of the good swipe below.
        Engine.Destroy(panel.GameObject);

        RunUntilReadyToThrow();
        SwipeUp(ShootTest.NeutralSwipe);
        Assert.False(hint.IsShowing);
        // Confirms that the swipe really threw, so the missing hint is not just the result of
        // ignored input.
        Assert.Equal(1, Controller.player.Shots);
    }
}
