/*
 * Checks where the shooting camera stands, how a drag swings it and how it flies after a throw,
 * all in the running practice scene. The tests drive the scripted pointer and step whole frames,
 * then compare the camera's transform with poses computed from the shooter's own frame. Most first
 * run the scene until a throw is possible, because a drag made earlier is handled differently. The
 * later tests subscribe to the shot events to capture the camera's state at the moment of a throw
 * or goal.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Shooting;

/// <summary>The shooting camera on the practice scene: aiming pose, swing, flight and shake.</summary>
public sealed class ShootingCameraTests : PracticeSceneTest
{
    [Fact]
    public void At_a_new_position_the_camera_stands_behind_the_ball_facing_the_aim_point()
    {
        RunUntilReadyToThrow();
        StandAt(30f, 5f);
        // The shooter object stays at its origin and only turns, so standing 5 away means local z
        // -5. The camera's own offset is added to that before TransformPoint applies the 30 degree
        // yaw.
        var expected = Shooter.Transform.TransformPoint(new Vector3(0f, Shooter._cameraDeltaPos.Y, Shooter._cameraDeltaPos.Z - 5f));
        Assert.True(Vector3.Distance(expected, CameraCore.Transform.Position) < 1e-4f);
        var look = Vector3.Normalize(Shooter._cameraDefaultLook!.Position - CameraCore.Transform.Position);
        // A dot product above 0.99999 allows about a quarter of a degree between the two
        // directions.
        Assert.True(Vector3.Dot(look, CameraCore.Transform.Forward) > 0.99999f);
        Assert.Equal(320f, BallOnScreen().X, 1); // the ball sits on the screen's middle line
    }

    /// <summary>
    /// Pitch follows the drag at 30 degrees per screen height: 0.3 gives -9, while 0.45 would give
    /// -13.5 and is held at -12. Downwards, -0.3 would give 9 and is held at 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, -3f, 0f)] // up tilts the view up (a smaller pitch)
    [InlineData(0f, 0.3f, -9f, 0f)]
    [InlineData(0f, 0.45f, -12f, 0f)] // at most 12 degrees
    [InlineData(0f, -0.15f, 4.5f, 0f)]
    [InlineData(0f, -0.3f, 6f, 0f)] // at most 6 down
    [InlineData(0.2f, 0f, 0f, 9f)] // 45 degrees per screen width
    [InlineData(-0.1f, 0.2f, -6f, -4.5f)]
    public void A_held_drag_swings_the_view_by_its_length_within_the_limits(float dx, float dy, float pitch, float yaw)
    {
        RunUntilReadyToThrow();
        var from = new Vector2(320f, 400f);
        PointerDown(from.X, from.Y);
        Step();
        var to = from + new Vector2(dx * Engine.Screen.Width, dy * Engine.Screen.Height);
        PointerMove(to.X, to.Y);
        // Ninety frames are 1.5 s, enough for the eased swing to settle before it is measured.
        Step(90);

        var start = Rotation.ToEuler(CameraCore._startRotation);
        var now = Rotation.ToEuler(CameraCore.Transform.Rotation);
        // DeltaAngle takes the shortest signed way round, so going from 359 to 2 counts as 3 and
        // not as -357.
        Assert.Equal(pitch, Mathf.DeltaAngle(start.X, now.X), 1);
        Assert.Equal(yaw, Mathf.DeltaAngle(start.Y, now.Y), 1);

        // Back to the height the drag began at (no throw) and lifted: the view turns back to the aim point.
        PointerMove(to.X, from.Y);
        // The move needs a frame of its own, so that the drag's height is back to zero before the
        // release is judged. The sideways part remains and must not cause a throw.
        Step();
        PointerUp(to.X, from.Y);
        Step(90);
        Assert.Equal(0, Controller.player.Shots);
        Assert.True(Rotation.Angle(CameraCore._startRotation, CameraCore.Transform.Rotation) < 0.05f);
    }

    [Fact]
    public void While_the_ball_is_not_ready_a_drag_only_moves_the_camera_s_drag_origin()
    {
        Assert.False(Shooter.BallIsReady); // the first ball is still coming up
        var before = CameraCore.Transform.Rotation;
        PointerDown(320f, 300f);
        Step();
        // Eight moves end at y = 600. Each one carries the origin along, so a drag held until the
        // ball is ready has no length yet.
        for (var y = 320f; y <= 600f; y += 40f)
        {
            PointerMove(400f, y);
            Step();
        }

        Assert.True(Rotation.Angle(before, CameraCore.Transform.Rotation) < 0.01f);
        Assert.Equal(new Vector3(400f, 600f, 0f), CameraCore._touchBeginPos);
        Assert.Equal(new Vector3(400f, 600f, 0f), Shooter._beginPos);
    }

    [Fact]
    public void A_throw_sends_the_camera_up_toward_a_point_above_and_in_front_of_the_rim()
    {
        RunUntilReadyToThrow();
        StandAt(0f, 6.8f);
        var start = CameraCore.Transform.Position;
        // Read before the swipe: the end of the flight is already fixed by the position, not by
        // the throw.
        var end = CameraCore.EndPosition!.Value;
        var expectedEnd = Shooter.Transform.TransformPoint(new Vector3(0f, ShooterRig.RingMarkerHeight + 0.8f, -2.5f));
        Assert.True(Vector3.Distance(expectedEnd, end) < 1e-4f);

        SwipeUp(ShootTest.NeutralSwipe);
        var halfway = Vector3.Distance(start, end) * 0.5f;
        Assert.True(RunUntil(() => Vector3.Distance(CameraCore.Transform.Position, end) < halfway, 60), "the camera did not get halfway within a second");
        Assert.True(CameraCore.Transform.Position.Y > start.Y);

        // It turns toward the rim as it goes.
        var toRing = Vector3.Normalize(Shooter._ringTrans!.Position - CameraCore.Transform.Position);
        // 0.97 allows about 14 degrees, since the camera is still turning at this point.
        Assert.True(Vector3.Dot(toRing, CameraCore.Transform.Forward) > 0.97f);
    }

    [Fact]
    public void A_clean_goal_drops_the_camera_for_two_short_legs_and_the_flight_resumes_where_it_was()
    {
        RunUntilReadyToThrow();
        StandAt(0f, 4f);
        GoalType? goal = null;
        var atGoal = Vector3.Zero;
        var dtAtGoal = 0f;
        // The values are taken inside the event, because the rest of that frame and the drop that
        // follows change the camera again.
        ShootBase.EventOnGoal.Add((type, _) =>
        {
            goal = type;
            atGoal = CameraCore.Transform.Position;
            dtAtGoal = CameraCore._dt;
        });

        SwipeUp(ShootTest.NeutralSwipe);
        Assert.True(RunUntil(() => goal != null, 300));
        Assert.Equal(GoalType.CLEAR, goal);
        Assert.False(CameraCore._isLookAtBall);

        Step(9); // one leg of 0.15 s, and the frame it started in
        Assert.Equal(atGoal.Y - 0.15f, CameraCore.Transform.Position.Y, 2);
        // The flight's progress stands still while the drop is running.
        Assert.Equal(dtAtGoal, CameraCore._dt);

        Step(10);
        Assert.True(CameraCore._isLookAtBall, "the flight should have resumed");
        // Nineteen frames have passed and the two legs take eighteen. The lower bound catches a
        // flight that started over, the upper one a flight that ran on during the drop.
        Assert.InRange(CameraCore._dt, dtAtGoal, dtAtGoal + 0.05f);
    }

    [Fact]
    public void Without_a_ball_to_follow_a_throw_leaves_the_camera_where_it_is_but_still_reports_not_ready()
    {
        RunUntilReadyToThrow();
        CameraCore.SetLookBall(null);
        var pose = (Position: Vector3.Zero, Rotation: Quaternion.Identity);
        // The pose is recorded at the throw and not before the swipe, because the drag itself
        // swings the view.
        ShootBase.EventShoot.Add(_ => pose = (CameraCore.Transform.Position, CameraCore.Transform.Rotation));
        var reported = new List<bool>();
        MainCameraCore.EventCameraReady.Add(reported.Add);

        SwipeUp(ShootTest.NeutralSwipe);
        Step(30);
        Assert.Equal([false], reported);
        Assert.Equal(pose.Position, CameraCore.Transform.Position);
        Assert.True(Rotation.Angle(pose.Rotation, CameraCore.Transform.Rotation) < 1e-3f);
    }
}
