/*
 * Pushes a scripted right stick and checks that the shooter treats it as a mouse swipe of matching
 * length. The main theory brings the match into the state its case names, pushes the stick, then
 * checks either that nothing was thrown and the ball came back, or the speed and aim caught by a
 * shoot listener. The other tests cover the ball's pose while the stick is held and a mouse drag
 * that the stick must not disturb. Stick values run from 0 to 1, while swipe lengths are fractions
 * of the screen height.
 */
using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Shooting;

/// <summary>The right stick through the real shooter and the practice match's rules: the same swipe as the mouse.</summary>
public sealed class StickSwipeTests : PracticeSceneTest
{
    /// <summary>
    /// The case picks the set-up before the push, the way the stick is moved and the checks
    /// afterwards. A new value without a branch of its own gets the plain flick.
    /// </summary>
    public enum Push
    {
        TooShort,
        Short,
        Neutral,
        Long,
        Sideways,
        NeverBackToCentre,
        DuringTheCountDown,
        WhilePaused,
        PadPulledOut,
    }

    /// <summary>
    /// Swipe length grows in proportion to the push, so this is the part of a full push that equals
    /// the neutral swipe.
    /// </summary>
    private static readonly float s_neutral = ShootTest.NeutralSwipe / StickSwipe.FullPushSwipe;

    /// <summary>
    /// Only the upward part counts as swipe length: the sideways case has x = 0.6 and still expects
    /// the neutral length.
    /// </summary>
    public static TheoryData<Push, float, float, bool, float> Pushes => new()
    {
        // case, stick x, stick y, throws, swipe length the shooter saw (screen heights)
        { Push.TooShort, 0f, 0.3f, false, 0f },
        { Push.Short, 0f, 0.4f, true, 0.4f * StickSwipe.FullPushSwipe },
        { Push.Neutral, 0f, s_neutral, true, ShootTest.NeutralSwipe },
        { Push.Long, 0f, 1f, true, StickSwipe.FullPushSwipe },
        { Push.Sideways, 0.6f, s_neutral, true, ShootTest.NeutralSwipe },
        { Push.NeverBackToCentre, 0f, 1f, false, 0f },
        { Push.DuringTheCountDown, 0f, s_neutral, false, 0f },
        { Push.WhilePaused, 0f, s_neutral, false, 0f },
        { Push.PadPulledOut, 0f, s_neutral, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_stick_push_and_spring_back_is_the_mouse_swipe(Push push, float x, float y, bool throws, float swipe)
    {
        Engine.Input.Queue(InputEvent.Gamepad(connected: true));
        if (push == Push.DuringTheCountDown)
        {
            // The ball is ready before the count-down ends, which leaves a stretch where only the
            // match rules can refuse the throw.
            RunUntilBallReady();
            Assert.False(Shooter._gameStart, "the count-down should still be running");
        }
        else
        {
            RunUntilReadyToThrow();
            // The distance of 4 is the one used for the neutral speed below.
            StandAt(0f, 4f);
        }

        Engine.Preferences.SetInt(PrefKeys.NewGuide, 1); // every ball throws alike: the correction is the swipe beyond neutral
        if (push == Push.WhilePaused)
        {
            Controller.Pause();
        }

        // Stays null unless the shoot event fires, which is how the refused cases prove that
        // nothing was thrown.
        float? speedAtThrow = null;
        float yawAtThrow = 0f;
        ShootBase.EventShoot.Add(s =>
        {
            speedAtThrow = s.ZVelocity;
            // Read inside the event, while the thrown ball is still the current one. DeltaAngle
            // folds the Euler angle around zero, so 350° reads as −10°.
            yawAtThrow = Mathf.DeltaAngle(0f, Rotation.ToEuler(s.CurrentBall!.Transform.LocalRotation).Y);
        });
        GoalType? goal = null;
        ShootBase.EventOnGoal.Add((type, _) => goal = type);
        // Forward speed is distance over flight time, which is what a neutral swipe must leave
        // unchanged.
        var neutralSpeed = 4f / Shooter.FlyTime;

        var stick = new Vector2(x, y);
        switch (push)
        {
            case Push.NeverBackToCentre:
                RightStickTo(stick);
                // Four seconds of holding: however long the push lasts, only the return to the
                // centre may throw.
                Step(240);
                Assert.True(BallOffPoint() > 0.01f, "the held stick should lift the ball as a held finger does");
                Assert.True(Rotation.Angle(Quaternion.Identity, Shooter.CurrentBall!.Transform.LocalRotation) > 0.1f, "the held stick should lean the ball");
                break;
            case Push.PadPulledOut:
                RightStickTo(stick);
                Step(8);
                // The pad goes while the stick is still pushed, so losing it must not pass for a
                // spring back.
                Engine.Input.Queue(InputEvent.Gamepad(connected: false));
                Step();
                break;
            default:
                // Held a moment, as a player aims: the ball turns toward the aim with the finger's damping.
                FlickRightStick(stick, push == Push.Sideways ? 20 : 6);
                break;
        }

        if (!throws)
        {
            Assert.Null(speedAtThrow);
            Assert.Equal(0, Sheet.Shots);
            if (push == Push.PadPulledOut)
            {
                Assert.True(Controller.IsPause, "a pad pulled out mid-match pauses it, as the window going behind does");
            }

            if (push is Push.WhilePaused or Push.PadPulledOut)
            {
                // The ball glides back on game time, which stands still during the pause, so the
                // match has to resume before the check below.
                Controller.Resume();
            }

            // A stick that is still held keeps the ball lifted, so that case has no return to
            // check.
            if (push != Push.NeverBackToCentre)
            {
                Step(50);
                Assert.True(BallOffPoint() < 1e-3f, $"the ball stopped {BallOffPoint()} from the shooting point");
                Assert.True(Shooter.BallIsReady);
            }

            return;
        }

        Assert.NotNull(speedAtThrow);
        Assert.Equal(1, Sheet.Shots);
        // Each screen height beyond neutral adds one unit of speed, since the guide setting above
        // keeps the factor at 1. A neutral push therefore gives exactly 4 / FlyTime, and a shorter
        // one gives less.
        Assert.Equal(neutralSpeed + swipe - ShootTest.NeutralSwipe, speedAtThrow.Value, 3);
        Assert.True(RunUntil(() => !Shooter.BallIsShooting, 400), "the throw never ended");
        if (push == Push.Sideways)
        {
            // Positive yaw is to the right, matching the positive stick x of this case.
            Assert.True(yawAtThrow > 2f, $"a push to the right should aim right, the ball faced {yawAtThrow}°");
            Assert.Null(goal);
        }
        else if (push == Push.Neutral)
        {
            Assert.True(MathF.Abs(yawAtThrow) < 1f, $"a push straight up should aim straight, the ball faced {yawAtThrow}°");
            Assert.NotNull(goal);
        }
    }

    /// <summary>
    /// Run to both sides, so a turn in a fixed direction or with the wrong sign fails one of the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(-0.6f)]
    public void The_ball_leans_and_turns_with_the_stick_while_it_is_pushed(float x)
    {
        RunUntilReadyToThrow();
        StandAt(0f, 4f);
        RightStickTo(new Vector2(x, 0.5f));
        Step(30);
        // Folded around zero so that a turn to the left is negative and its sign can be compared
        // with the stick's.
        var yaw = Mathf.DeltaAngle(0f, Rotation.ToEuler(Shooter.CurrentBall!.Transform.LocalRotation).Y);
        Assert.True(Shooter.CurrentBall.Transform.Position.Y > Shooter.ShootPosition.Y + 0.01f, "pushed up, the ball rises");
        Assert.True(MathF.Sign(yaw) == MathF.Sign(x) && MathF.Abs(yaw) > 3f, $"the ball should turn with the stick ({x}), it faces {yaw}°");
        // The stick was not let go, so there must be no shot yet.
        Assert.Equal(0, Sheet.Shots);
    }

    [Fact]
    public void The_mouse_still_throws_while_the_stick_rests_and_a_held_mouse_drag_keeps_the_ball()
    {
        RunUntilReadyToThrow();
        // Takes fractions of the screen height and returns the pointer's place in pixels, which
        // the moves below continue from.
        var to = DragBy(0f, 0.1f);
        RightStickTo(new Vector2(0f, 1f)); // the stick pushed mid-drag does not take the ball from the mouse
        Step(3);
        PointerMove(to.X, to.Y + (0.1f * Engine.Screen.Height));
        Step();
        // The two parts of 0.1 add up to a swipe of 0.2 screen heights. One shot means that the
        // stick neither took the drag over nor threw a second ball.
        PointerUp(to.X, to.Y + (0.1f * Engine.Screen.Height));
        Step();
        Assert.Equal(1, Sheet.Shots);
    }
}
