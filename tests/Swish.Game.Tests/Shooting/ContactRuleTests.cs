/*
 * Checks how contacts and goal volumes end or change a shot. Some tests throw or release a ball
 * and let physics run; others raise BallCore's events, or call the shooter's handler, with
 * contacts built by hand on the colliders of the hoop and court. Send turns a report's name into
 * the matching event, and Volume and ContactWith look up the objects it needs through Single. The
 * outcome is read from the shooter's counters and flags.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>Fails by the floor and by the rest rule, the second goal volume, and reports from other balls.</summary>
public sealed class ContactRuleTests : ShootingTest
{
    [Fact]
    public void A_floor_first_throw_fails_once_and_later_bounces_change_nothing()
    {
        var fails = 0;
        ShootBase.EventOnFail.Add(_ => fails++);
        var floorTouches = 0;
        // The negative extra speed makes the throw fall short, so it meets the floor before it can
        // score.
        var ball = ThrowFrom(4f, extraForwardSpeed: -0.5f);
        BallCore.EventOnContactEnter.Add((b, c) => floorTouches += b == ball && c.GameObject.Tag == BallCore.FloorTag ? 1 : 0);

        Assert.True(RunUntilShotEnds());
        // One touch at the moment the shot ends shows that the first bounce ended it, not a later
        // one.
        Assert.Equal(1, floorTouches);
        Assert.True(ball.dropDown);
        Assert.False(Shooter.BallIsShooting);

        // The ball bounces on for the two seconds it stays.
        Assert.True(RunUntil(() => floorTouches >= 2, 110), "the short throw did not bounce a second time");
        // Runs on past the second bounce, so that a repeated fail would show up in the counts
        // below.
        Step(30);

        Assert.Equal(1, fails);
        Assert.Equal(1, Shooter.Fails);
        Assert.Empty(Shooter.Goals);
    }

    /// <summary>
    /// Each centre is set so that the ball starts out touching: one ball radius off the board's
    /// face, or tube radius plus ball radius above the front of the ring.
    /// </summary>
    public static TheoryData<string, Vector3> RestingPlaces() => new()
    {
        // On the back of the rim's bar and against the board's face.
        { "wedged between rim and board", new Vector3(0f, CourtDimensions.RimHeight + 0.1415f, CourtDimensions.BoardFrontZ - CourtDimensions.BallRadius) },
        // Balanced on top of the front of the rim.
        { "on the front of the rim", new Vector3(0f, CourtDimensions.RimHeight + CourtDimensions.RimTubeRadius + CourtDimensions.BallRadius, -CourtDimensions.RimRingRadius) },
    };

    [Theory]
    [MemberData(nameof(RestingPlaces))]
    public void A_ball_at_rest_on_the_hoop_fails_by_the_rest_rule_and_vanishes_two_seconds_later(string place, Vector3 position)
    {
        var ball = Shooter.Release(position);

        Assert.True(RunUntil(() => Shooter.Fails > 0, 30), $"a ball {place} was not failed");
        var failedAt = Engine.Time.Time;
        Assert.True(ball.dropDown);
        Assert.False(Shooter.BallIsShooting);
        // Still being above 2.5 m rules out a fail by the floor.
        Assert.True(ball.Transform.Position.Y > 2.5f, $"the ball {place} had left the hoop when it failed: {ball.Transform.Position}");

        Assert.True(RunUntil(() => !ball.GameObject.ActiveSelf, 150));
        // The clock is read only between frames, so the two seconds may come out one frame short
        // or two frames long.
        Assert.InRange(Engine.Time.Time - failedAt, 2f - FrameTime, 2f + (2f * FrameTime));
        Assert.Equal(1, Shooter.Fails);
        Assert.Empty(Shooter.Goals);
    }

    [Fact]
    public void A_waiting_ball_held_at_the_shooting_point_is_never_failed_for_resting()
    {
        Shooter.ResetPos(new ShootPoint(0f, 4f), PositionDirection.CENTER);
        var ball = Shooter.Throw();
        // Throw supplies the ball; the two lines from here then put it by hand into the waiting
        // state, not shooting and held kinematic.
        Shooter._isShooting = false;
        Shooter._ballRigidbody!.IsKinematic = true;
        var contact = ContactWith("ring", ball);

        Shooter.BallOnContactStay(ball, contact);

        Assert.Equal(0, Shooter.Fails);
    }

    [Fact]
    public void Entering_only_the_second_volume_slows_the_ball_to_a_third_and_the_shot_goes_on()
    {
        var ball = ThrowFrom(4f, extraForwardSpeed: -0.5f);
        Step(10);
        var body = ball.GetComponent<Rigidbody>()!;
        var before = body.Velocity;

        // Raised by hand with the first volume never entered, so this one must slow the ball
        // without scoring.
        BallCore.EventOnVolumeEnter.Invoke(ball, Volume(ShootBase.SecondVolumeName));

        // No step runs between the two readings, so gravity has no part: a velocity of (0, 6, 3)
        // must become (0, 2, 1).
        Assert.Equal(before / 3f, body.Velocity);
        Assert.Empty(Shooter.Goals);
        Assert.True(Shooter.BallIsShooting);
        Assert.True(RunUntilShotEnds());
        Assert.Equal(1, Shooter.Fails);
    }

    /// <summary>
    /// Most names double as the tag or volume name to look up; "rest" is the exception, sent as a
    /// lasting contact with the ring.
    /// </summary>
    public static TheoryData<string> Reports() => ["Floor", "Board", "ring", "rest", "trigger1", "trigger2"];

    /// <summary>Each report changes the shot when the current ball sends it, and nothing when another ball does.</summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void Reports_from_a_ball_that_is_not_current_change_nothing(string report)
    {
        var other = ThrowFrom(4f);
        Step(3);
        // Makes another ball current while the first is still in flight.
        Shooter.PoolBall();
        var current = Shooter.CurrentBall!;
        Assert.NotSame(other, current);
        Shooter.Throw(0f);
        // Both at rest, so the rest rule would fire for either.
        Shooter.CurrentBall!.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        other.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        // The second volume scores only after the first was passed, so that case starts with the
        // flag set. In the others it starts false, which lets trigger1 be seen setting it.
        Shooter._passed1 = report == "trigger2";

        Send(report, other);

        Assert.Equal(GoalType.CLEAR, Shooter._goalType);
        Assert.Equal(report == "trigger2", Shooter._passed1);
        Assert.True(Shooter.BallIsShooting);
        Assert.Equal(0, Shooter.Finished);

        // The same report from the current ball does change the shot.
        Send(report, current);

        // The default arm takes Floor and rest, which both end the shot with one fail.
        var changed = report switch
        {
            "Board" => Shooter._goalType == GoalType.HOOP,
            "ring" => Shooter._goalType == GoalType.NORMAL,
            "trigger1" => Shooter._passed1,
            "trigger2" => Shooter.Goals.Count == 1,
            _ => Shooter.Fails == 1,
        };
        Assert.True(changed, $"the current ball's {report} report changed nothing");
    }

    private void Send(string report, BallCore ball)
    {
        switch (report)
        {
            case "trigger1":
            case "trigger2":
                BallCore.EventOnVolumeEnter.Invoke(ball, Volume(report));
                break;
            case "rest":
                BallCore.EventOnContactStay.Invoke(ball, ContactWith("ring", ball));
                break;
            default:
                BallCore.EventOnContactEnter.Invoke(ball, ContactWith(report, ball));
                break;
        }
    }

    // The hoop's rules key volumes by name and contacts by tag, so the fixture finds them the same way, wherever they sit.
    private TriggerVolume Volume(string name) => Single<TriggerVolume>(HoopRoot, v => v.GameObject.Name == name);

    /// <summary>
    /// The floor is searched for under Court and the other tags under HoopRoot. The ball's own
    /// collider goes in second, as the other side of the contact.
    /// </summary>
    private Contact ContactWith(string tag, BallCore ball)
    {
        var collider = Single<Collider>(tag == BallCore.FloorTag ? Court : HoopRoot, c => c.GameObject.Tag == tag);
        var mine = ball.GetComponent<SphereCollider>()!;
        return new Contact(collider, mine, collider.Transform.Position, Vector3.UnitY, Vector3.Zero, 1f);
    }

    /// <summary>
    /// Inactive objects are searched too. No match or more than one fails the test, so a duplicated
    /// tag cannot quietly pick the wrong object.
    /// </summary>
    private static T Single<T>(GameObject root, Func<T, bool> match)
        where T : Component
    {
        var all = new List<T>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return Assert.Single(all, c => match(c));
    }
}
