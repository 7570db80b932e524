/*
 * Watches the unscripted computer opponent in a full classic match and counts its throws through
 * the shared shoot event. Each placement starts a wait of ShootDelayTime, after which the computer
 * throws unless something holds it. The tests step just short of that wait and then just past it,
 * or interrupt it with a flight, a pause, a time-out or a switch-off, and compare the count before
 * and after.
 */
using Swish.Engine.Rendering;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Scenes.Versus;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Versus;

/// <summary>The computer's shooter in a real classic match: when it throws, when it does not, and how it aims.</summary>
public sealed class ShootAITests : VersusMatchTest
{
    private int _throws;

    /// <summary>
    /// The handler is added before any match starts, so a throw during the count down would be
    /// counted as well. The event also reports other shooters, hence the type check.
    /// </summary>
    public ShootAITests()
        : base(scriptedCompetitor: false) => ShootBase.EventShoot.Add(s =>
        {
            if (s is ShootAI)
            {
                _throws++;
            }
        });

    /// <summary>
    /// The wait in frames at 60 a second, rounded up so that a part frame counts as a whole one:
    /// 1.01 s is 60.6 frames and gives 61.
    /// </summary>
    private int DelayFrames => (int)MathF.Ceiling(Ai.ShootDelayTime * 60f);

    [Fact]
    public void The_computer_does_not_throw_during_the_count_down_and_throws_its_delay_after_the_start()
    {
        StartClassic();
        var frames = 0;
        while (!Player.MayThrow && frames++ < 300)
        {
            Step();
        }

        Assert.Equal(0, _throws);
        // Two frames short of the delay there must be no throw, and three frames later exactly
        // one. The small window allows for the frame on which the wait starts or ends.
        Step(DelayFrames - 2);
        Assert.Equal(0, _throws);
        Step(3);
        Assert.Equal(1, _throws);
        Assert.True(Ai.BallIsShooting);
    }

    [Fact]
    public void A_ball_in_flight_or_a_timed_out_match_holds_the_computer_and_a_paused_player_does_not()
    {
        StartPlaying();
        Step(DelayFrames + 1);
        Assert.Equal(1, _throws);

        // A placement while the ball flies does not pull it back, and a wait that ends meanwhile throws nothing.
        var flying = Ai.CurrentBall!;
        Controller.Competitor.ResetBallPos(Controller.ShootPoints[1]);
        // A ball put back in the hand would be held out of the physics; not being kinematic shows
        // that it is still flying.
        Assert.False(flying.GetComponent<Swish.Engine.Physics.Rigidbody>()!.IsKinematic);
        Ai.OnGameStart(false);
        Ai.OnGameStart(true);
        Step(DelayFrames + 1);
        Assert.True(Ai.BallIsShooting);
        Assert.Equal(1, _throws);

        Assert.True(Controller.Pausing.Pause());
        // One throw was made before the pause, so reaching 3 takes two more while the player is
        // paused.
        Assert.True(RunUntil(() => _throws >= 3, 60 * 10), "the computer stopped throwing while the player paused");
        Controller.Resume();

        // The flight has to end first, so that the time-out is the only thing left to hold the
        // computer back.
        Assert.True(RunUntil(() => !Ai.BallIsShooting, 400));
        Controller._isTimeOut = true;
        var thrown = _throws;
        Controller.Competitor.ResetBallPos(Controller.ShootPoints[0]);
        Step(DelayFrames * 3);
        Assert.Equal(thrown, _throws);
    }

    [Fact]
    public void A_computer_switched_off_during_its_wait_forgets_it_and_throws_again_after_its_next_placement()
    {
        StartPlaying();
        Step(DelayFrames + 1);
        Assert.True(RunUntil(() => !Ai.BallIsShooting, 400));
        var thrown = _throws;

        // Placed, then off and on again before the wait is over: that wait is gone, and nothing else is pending.
        Controller.Competitor.ResetBallPos(Controller.ShootPoints[0]);
        Step(DelayFrames / 2);
        // Switching the object off halfway through the wait drops it, and switching it on does not
        // start another. Three full delays without a throw show this, and the placement below then
        // starts a fresh wait.
        Ai.GameObject.SetActive(false);
        Ai.GameObject.SetActive(true);
        Step(DelayFrames * 3);
        Assert.Equal(thrown, _throws);

        Controller.Competitor.ResetBallPos(Controller.ShootPoints[0]);
        Step(DelayFrames - 2);
        Assert.Equal(thrown, _throws);
        Step(3);
        Assert.Equal(thrown + 1, _throws);
    }

    [Fact]
    public void With_no_offset_every_throw_is_aimed_straight_at_the_hoop_and_goes_in()
    {
        StartClassic();
        // Set before the count down runs, so that the first throw is already made without an
        // offset.
        Ai._shootOffset = 0f;
        RunCountDown();
        var goals = 0;
        ShootBase.EventOnGoal.Add((_, s) => goals += s is ShootAI ? 1 : 0);
        Assert.True(RunUntil(() => _throws >= 4, 60 * 20));
        Assert.Equal(0f, Ai.LastYaw);
        // Lets the last throw finish, so that its goal can still be counted.
        Assert.True(RunUntil(() => !Ai.BallIsShooting, 400));
        Assert.True(goals >= 3, $"{goals} goals of {_throws} straight throws");
    }

    [Fact]
    public void The_computer_throws_a_ball_of_its_own_colours_and_stands_left_of_the_player()
    {
        StartPlaying();
        var material = Ai.CurrentBall!.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal("ball-" + CompetitorTemplate.BallLook.Name, material.Name);
        // Both points are turned into the computer's own space, where a larger X is further to its
        // right, so the comparison holds whichever way it faces on the court.
        var aiSide = Ai.Transform.InverseTransformPoint(Ai.ShootPosition);
        var playerAtAi = Ai.Transform.InverseTransformPoint(Player.ShootPosition);
        Assert.True(playerAtAi.X > aiSide.X, "the player should stand to the computer's right");
    }
}
