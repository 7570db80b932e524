/*
 * Plays whole throws on the practice scene and checks what follows each one: cheers, readiness
 * events, the wait before the next position and the rise of the next ball. The tests first run the
 * scene until a throw is possible and only then clear the audio log or add listeners, so nothing
 * from the set-up is counted. Results are read as event order, as frame numbers at fixed 1/60 s
 * steps, or as the ball's position and velocity. The two helpers at the end turn the audio log and
 * the rigidbody into plain numbers.
 */
using System.Globalization;
using System.Numerics;
using Swish.Engine.Physics;
using Swish.Engine.Tweening;
using Swish.Game.Core;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Shooting;

/// <summary>One shot after another on the practice scene: the crowd's cheers, the readiness events, the pause after a goal.</summary>
public sealed class ShotCycleTests : PracticeSceneTest
{
    [Fact]
    public void Cheers_grow_with_the_run_of_goals_up_to_the_third_and_a_miss_starts_again()
    {
        RunUntilReadyToThrow();
        Backend.Calls.Clear();
        for (var i = 0; i < 4; i++)
        {
            ThrowGoal();
        }

        // The run count goes on to 4 although the cheer stops growing at 3, so the two are checked
        // apart.
        Assert.Equal(4, Shooter.comb);
        ThrowMiss();
        Assert.Equal(0, Shooter.comb);
        ThrowGoal();

        // Goals one to four give 1, 2, 3, 3. The miss adds no cheer entry, and the goal after it
        // starts again at 1.
        Assert.Equal([1, 2, 3, 3, 1], CheersPlayed());
    }

    [Fact]
    public void A_throw_makes_the_camera_and_the_ball_not_ready_until_the_next_ball_has_come_up()
    {
        RunUntilReadyToThrow();
        var events = new List<string>();
        // All four listeners write to one list, which makes the order between different events
        // testable.
        MainCameraCore.EventCameraReady.Add(ready => events.Add("camera " + ready));
        ShootTest.EventBallIsReady.Add(ready => events.Add("ball " + ready));
        ShootTest.EventCameraPosChange.Add(_ => events.Add("position"));
        ShootBase.EventOnGoal.Add((_, _) => events.Add("goal"));

        SwipeUp(ShootTest.NeutralSwipe);
        // The exact list also shows that the release raises no goal or position event yet.
        Assert.Equal(["ball False", "camera False"], events);
        Assert.False(Shooter.CameraIsReady);
        Assert.False(CameraCore.IsReady());

        RunUntilBallReady();
        // The list was not cleared, so its first two entries are still those of the release. The
        // position changes only after the goal, and the camera reports ready before the ball does.
        Assert.Equal(["ball False", "camera False", "goal", "position", "camera True", "ball True"], events);
        Assert.True(CameraCore._ballIsReady);
    }

    [Fact]
    public void The_next_position_waits_half_a_second_after_a_goal_and_none_after_a_miss()
    {
        RunUntilReadyToThrow();
        var goalFrame = -1;
        var failFrame = -1;
        var moves = new List<int>();
        ShootBase.EventOnGoal.Add((_, _) => goalFrame = Engine.Time.FrameCount);
        ShootBase.EventOnFail.Add(_ => failFrame = Engine.Time.FrameCount);
        ShootTest.EventCameraPosChange.Add(_ => moves.Add(Engine.Time.FrameCount));

        ThrowGoal();
        Assert.Single(moves);
        // A goal in frame 100 must move the shooter in frame 130 or 131.
        Assert.InRange(moves[0] - goalFrame, 30, 31); // 0.5 s of 1/60 s frames

        moves.Clear();
        ThrowMiss(); // its own StandAt moves once before the throw
        Assert.Equal(2, moves.Count);
        // The first entry is StandAt's own move, so the second is the one the miss caused, in the
        // very frame of the failure.
        Assert.Equal(failFrame, moves[1]);
    }

    [Fact]
    public void A_new_ball_rises_half_a_unit_into_place_and_is_ready_when_it_arrives()
    {
        RunUntilReadyToThrow();
        // Kept so that the next ball can be told from the thrown one by reference.
        var thrown = Shooter.CurrentBall;
        SwipeUp(ShootTest.NeutralSwipe);
        Assert.True(RunUntil(() => Shooter.CurrentBall != thrown && Shooter.CurrentBall!.GameObject.ActiveSelf, 400), "the next ball never appeared");
        var ball = Shooter.CurrentBall!.Transform;

        // It appeared half a unit down and has had one frame of its ease-out-cubic rise.
        var risen = 1f - MathF.Pow(1f - (FrameTime / ShootTest.RiseSeconds), 3f);
        // One frame of a half-second rise is t = 1/30, so risen = 1 − (29/30)³ ≈ 0.097 and the
        // ball is still about 0.45 below its place.
        Assert.Equal(Shooter.ShootPosition.Y - (ShootTest.RiseDepth * (1f - risen)), ball.Position.Y, 4);
        // The rise is purely vertical, so X and Z must be right from the start.
        Assert.True(Vector2.Distance(new Vector2(Shooter.ShootPosition.X, Shooter.ShootPosition.Z), new Vector2(ball.Position.X, ball.Position.Z)) < 1e-4f);
        Assert.False(Shooter.BallIsReady);

        // With the frame already seen this makes 29 of 30, one short of arrival. The wait below
        // allows the last frame and one to spare.
        Step(28); // half a second of rise in all
        Assert.False(Shooter.BallIsReady);
        Assert.True(RunUntil(() => Shooter.BallIsReady, 2));
        Assert.True(BallOffPoint() < 1e-4f);
    }

    [Fact]
    public void A_new_position_set_after_the_ball_was_ready_holds_the_throw_until_the_ball_has_risen_again()
    {
        RunUntilReadyToThrow();
        Step(4);
        var events = new List<bool>();
        ShootTest.EventBallIsReady.Add(events.Add);

        Shooter.ResetPos(new ShootPoint(30f, 5f));
        Step();

        Assert.False(Shooter.BallIsReady);
        Assert.Equal([false], events);

        // A swipe while the ball is still on its way up throws nothing.
        Assert.True(RunUntil(() => Tweens.IsTweening(Engine, Shooter.CurrentBall!.Transform), 60), "the ball never started rising at the new point");
        // Three frames keep the swipe short enough to end while the ball is still rising.
        SwipeUp(ShootTest.NeutralSwipe, frames: 3);
        Assert.Equal(0, Sheet.Shots);
        Assert.False(Shooter.BallIsShooting);

        RunUntilBallReady();
        Assert.Equal([false, true], events);
        var ball = Shooter.CurrentBall!;
        SwipeUp(ShootTest.NeutralSwipe);
        Step(2);

        Assert.Equal(1, Sheet.Shots);
        // Compared to one decimal place, which still shows up a launch slowed or bent by the move
        // to the new point.
        Assert.Equal(Shooter.ZVelocity, HorizontalSpeed(ball), 1);
        Assert.True(RunUntil(() => Sheet.Goals == 1, 300), "the throw from the new point did not score");
    }

    [Fact]
    public void A_throw_while_the_ball_is_still_rising_leaves_at_the_full_launch_speed()
    {
        RunUntilReadyToThrow();
        Shooter.ResetPos(new ShootPoint(-20f, 6f));
        Assert.True(RunUntil(() => Tweens.IsTweening(Engine, Shooter.CurrentBall!.Transform), 60), "the ball never started rising");
        Step(5);
        var ball = Shooter.CurrentBall!;

        // Called directly because a swipe would be refused while the ball is not ready.
        Shooter.Shoot();
        Step(3);

        // A tween left running would go on moving the transform against the physics.
        Assert.False(Tweens.IsTweening(Engine, ball.Transform));
        Assert.Equal(Shooter.ZVelocity, HorizontalSpeed(ball), 1);
    }

    /// <summary>
    /// Leaves out Y, which gravity changes during the flight, so the result can be compared with
    /// the forward launch speed.
    /// </summary>
    private static float HorizontalSpeed(BallCore ball)
    {
        var v = ball.GetComponent<Rigidbody>()!.Velocity;
        return new Vector2(v.X, v.Z).Length();
    }

    /// <summary>
    /// Takes the single digit after the prefix, so "OneShot cheer-3" gives 3. Other sounds are
    /// skipped and the order of play is kept.
    /// </summary>
    private List<int> CheersPlayed()
    {
        var cheers = new List<int>();
        foreach (var call in Backend.Calls)
        {
            const string prefix = "OneShot cheer-";
            if (call.StartsWith(prefix, StringComparison.Ordinal))
            {
                cheers.Add(int.Parse(call.AsSpan(prefix.Length, 1), CultureInfo.InvariantCulture));
            }
        }

        return cheers;
    }
}
