using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Shooting;
using Swish.Game.Stats;
using Swish.Game.Tests.Match;
using Swish.Game.UI;

namespace Swish.Game.Tests.Stats;

/// <summary>Throws in real single-player matches reach the shot chart; the computer's never do.</summary>
public sealed class ShotRecorderTests : SingleMatchTest
{
    /// <summary>A computer shooter as the versus matches have, throwing at the same hoop.</summary>
    private sealed class ComputerShooter : ShootBase
    {
        /// <summary>
        /// Sets the type without running the base Init, because ThrowAndScore only raises events
        /// and sends no ball flying.
        /// </summary>
        public override void Init() => _shootorType = ShootorType.COMPETITOR;

        /// <summary>
        /// Raises the throw and then its result, in the order of a real shot; null means a miss.
        /// </summary>
        public void ThrowAndScore(GoalType? goal)
        {
            ShootReset();
            EventShoot.Invoke(this);
            if (goal is { } type)
            {
                EventOnGoal.Invoke(type, this);
            }
            else
            {
                EventOnFail.Invoke(this);
            }
        }
    }

    private ShotLog Chart => ShotChart.Of(Engine).Shots;

    /// <summary>
    /// The figures come in the order of StatsModes.All, so a mode's place there is its index here.
    /// </summary>
    private ModeFigures Figures(StatsMode mode) => Chart.ReadFigures()[Array.IndexOf(StatsModes.All, mode)];

    [Theory]
    [InlineData(SingleType.ARCADE, StatsMode.Arcade)]
    [InlineData(SingleType.TIME_ATTACK, StatsMode.TimeAttack)]
    [InlineData(SingleType.NOT_MISS, StatsMode.NotMiss)]
    [InlineData(SingleType.FREE_THROW, StatsMode.FreeThrow)]
    [InlineData(SingleType.THREE_POINT, StatsMode.ThreePoint)]
    [InlineData(SingleType.CHALLENGE, StatsMode.Challenge)]
    public void Every_goal_and_miss_of_the_player_is_written_under_its_mode_from_the_spot_it_was_thrown(SingleType type, StatsMode mode)
    {
        StartMatch(type);
        if (type == SingleType.CHALLENGE)
        {
            Settle();
            // The challenge opens on a menu, and its play button has to be tapped before the
            // countdown can run.
            Tap(((Swish.Game.Match.Challenge.ChallengeController)Controller)._challengeMenu!.GetComponent<Swish.Game.Match.Challenge.ChallengeUIManger>()!._newPlayButton!);
        }

        RunCountDown();
        // Read before the first throw, as later throws may come from other points. That is why
        // only one spot is looked for below, while the throws are summed over all spots.
        var spot = Shooter.CurrentPoint;
        Shot(GoalType.CLEAR);
        Shot(null);
        Shot(GoalType.HOOP);

        var figures = Figures(mode);
        Assert.Equal((1, 3, 2, 1), (figures.Matches, figures.Shots, figures.Goals, figures.CleanGoals));
        var first = Chart.ReadSpots(mode);
        // Rounds the angle and distance to the nearest step, halves away from zero, to find the
        // spot the throw belongs to. The small tolerance absorbs float error.
        Assert.Contains(first, s => MathF.Abs(s.Angle - MathF.Round(spot.angle / ShotSpot.AngleStep, MidpointRounding.AwayFromZero) * ShotSpot.AngleStep) < 1e-3f
            && MathF.Abs(s.Distance - MathF.Round(spot.z / ShotSpot.DistanceStep, MidpointRounding.AwayFromZero) * ShotSpot.DistanceStep) < 1e-3f);
        Assert.Equal(3, first.Sum(s => s.Shots));
        Assert.All(StatsModes.All.Where(m => m != mode), m => Assert.Equal(0, Figures(m).Shots));
    }

    [Fact]
    public void The_match_row_keeps_the_score_as_it_goes_and_the_next_match_is_a_new_row()
    {
        StartPlaying(SingleType.ARCADE);
        Shots(2, GoalType.CLEAR);
        var score = Sheet.Score;
        Assert.True(score > 0);

        // Already written: a window closed now loses nothing.
        Assert.Equal(new[] { score }, Chart.ReadRecentScores(StatsMode.Arcade));

        // The scene goes (here for the same mode again) and the left match keeps its score.
        GameController.share = null; // so the harness waits for the new scene's controller
        StartPlaying(SingleType.ARCADE);
        // The new match has no throws yet and must not add a score of its own to the list.
        Assert.Equal(new[] { score }, Chart.ReadRecentScores(StatsMode.Arcade));
        Shot(null);
        Assert.Equal(2, Figures(StatsMode.Arcade).Matches);
    }

    [Fact]
    public void The_computer_s_throws_are_never_written()
    {
        StartPlaying(SingleType.ARCADE);
        var computer = new Swish.Engine.Core.GameObject(Engine, "Competitor").AddComponent(new ComputerShooter());
        Step();
        computer.Init();
        computer.ThrowAndScore(GoalType.CLEAR);
        computer.ThrowAndScore(null);
        Step();
        Assert.All(Chart.ReadFigures(), f => Assert.Equal(0, f.Shots));

        // The player's throw in between still counts, from the player's own spot.
        Shot(GoalType.NORMAL);
        computer.ThrowAndScore(null);
        // Still 1 after another computer miss: only the player's goal counts.
        Assert.Equal(1, Figures(StatsMode.Arcade).Shots);
    }

    [Fact]
    public void The_guided_first_match_is_not_written()
    {
        StartPlaying(SingleType.ARCADE);
        // The mode changes after play has begun, so it must be respected at the time of the throw
        // and not only at the start.
        GameManager.share!.playMode = ControllerMode.NewGuide;
        Shot(GoalType.CLEAR);
        Assert.All(Chart.ReadFigures(), f => Assert.Equal(0, f.Shots));
    }
}
