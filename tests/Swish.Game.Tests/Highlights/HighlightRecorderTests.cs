/*
 * Plays free throws with real swipes and checks what the recorder makes of them. A small watcher
 * component notes the ball's position at each physics step while the recorder works, and the kept
 * tape is then sampled at those same times and compared. FinishMatch ends the recording and
 * returns the highlight, or null without a goal; the tests then look in the store for what was
 * kept.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Rendering;
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Shooting;
using Swish.Game.Stats;
using Swish.Game.Tests.Match;

namespace Swish.Game.Tests.Highlights;

/// <summary>A real swiped goal through the real hoop becomes the match's highlight, kept in the save.</summary>
public sealed class HighlightRecorderTests : SingleMatchTest
{
    public HighlightRecorderTests()
        : base(scripted: false)
    {
    }

    /// <summary>Writes down where a ball was at every physics step, as the physics left it.</summary>
    private sealed class BallWatch : Component
    {
        /// <summary>
        /// Nothing is noted until a test sets this, so the watcher can be added before the ball is
        /// ready.
        /// </summary>
        public GameObject? Ball { get; set; }

        public List<(float Time, Vector3 Position)> Seen { get; } = [];

        protected override void FixedUpdate()
        {
            // Skips steps where no ball is set or the ball is inactive, so a hidden ball's
            // position never enters the list.
            if (Ball is { ActiveInHierarchy: true } ball)
            {
                Seen.Add((Time.FixedTime, ball.Transform.Position));
            }
        }
    }

    private ShootTest Swiper => (ShootTest)Controller.Player.shootor!;

    private HighlightRecorder Recorder => Engine.FindObjectOfType<HighlightRecorder>()!;

    [Fact]
    public void The_best_goal_is_kept_with_its_points_distance_and_type_and_its_frames_are_where_the_ball_really_was()
    {
        StartMatch(SingleType.FREE_THROW);
        var watch = new GameObject(Engine, "Watch").AddComponent(new BallWatch());
        RunUntilReady();
        watch.Ball = Swiper.CurrentBall!.GameObject;
        SwipeFromBall(0f, ShootTest.NeutralSwipe);
        Assert.True(RunUntil(() => Sheet.Goals == 1, 400), "the straight swipe did not score");
        // The score is read right after the goal, because the highlight's points must equal what
        // this one shot earned.
        var scored = Sheet.Score;
        // The highlight has to run on for AfterGoal seconds past the goal. Finishing the match
        // sooner would leave the tape without those frames; the extra 0.2 s is slack.
        Seconds(HighlightRecorder.AfterGoal + 0.2f);

        var highlight = Recorder.FinishMatch();
        Assert.NotNull(highlight);
        var info = highlight.Info;
        Assert.Equal((StatsMode.FreeThrow, scored, Swiper.GoalType), (info.Mode, info.Points, info.Type));
        Assert.Equal(4.22f, info.Distance, 2);
        Assert.InRange(highlight.GoalTime - highlight.ThrowTime, 0.8f, 2.5f);
        // The clip starts no more than BeforeThrow ahead of the throw, and never after it. The
        // 0.05 s allows for frames not falling exactly on the wanted time.
        Assert.InRange(highlight.StartTime, highlight.ThrowTime - HighlightRecorder.BeforeThrow - 0.05f, highlight.ThrowTime);
        Assert.True(highlight.EndTime >= highlight.GoalTime + HighlightRecorder.AfterGoal - 0.05f);

        // Played back at each step's time, the shot's ball is exactly where the physics had it.
        var checkedSteps = 0;
        foreach (var (time, position) in watch.Seen.Where(s => s.Time >= highlight.StartTime && s.Time <= highlight.EndTime))
        {
            var (frame, blend) = TapeSampler.Locate(highlight.Tape, time);
            // A blend of zero means the step's time falls exactly on a kept frame, so the position
            // below is a stored one and can be compared without tolerance.
            Assert.Equal(0f, blend);
            Assert.Equal(position, TapeSampler.Ball(highlight.Tape, frame, blend, highlight.ShotBall).Position);
            checkedSteps++;
        }

        // Without a minimum, an empty overlap between the watched times and the clip would pass
        // with nothing compared.
        Assert.True(checkedSteps > 60, $"only {checkedSteps} steps were compared");

        // The net moved under the ball, and the shot is in the save.
        var tape = highlight.Tape;
        // Compares the net's last point in the first frame with the same point 0.1 s after the
        // goal.
        Assert.NotEqual(tape.NetOf(0)[^1], tape.NetOf(tape.FrameAtOrAfter(highlight.GoalTime + 0.1f))[^1]);
        var kept = Assert.Single(HighlightLibrary.Of(Engine).Store.ReadBest(StatsMode.FreeThrow));
        Assert.Equal(highlight.Info.Id, kept.Id);
        Assert.Equal(0, HighlightLibrary.Of(Engine).PendingKeeps);
        // A second call must return the same object and add no second row, so finishing twice does
        // no harm.
        Assert.Same(highlight, Recorder.FinishMatch());
        Assert.Single(HighlightLibrary.Of(Engine).Store.ReadBest(StatsMode.FreeThrow));
    }

    [Fact]
    public void A_match_without_a_goal_offers_nothing_and_keeps_nothing()
    {
        StartMatch(SingleType.FREE_THROW);
        RunUntilReady();
        SwipeFromBall(0.45f, 0.2f);
        Assert.True(RunUntil(() => !Swiper.BallIsShooting, 400));
        // Two more seconds after the throw give a late goal or a late recording time to show
        // before the match is finished.
        Seconds(2f);
        Assert.Null(Recorder.FinishMatch());
        Assert.Empty(HighlightLibrary.Of(Engine).Store.ReadBest(StatsMode.FreeThrow));
    }

    private void RunUntilReady() =>
        Assert.True(RunUntil(() => Swiper._gameStart && Swiper.BallIsReady && Swiper.CameraIsReady, 600), "the ball never became ready to throw");

    /// <summary>
    /// Both arguments are shares of the screen, measured from the ball's place on it. For example,
    /// 0.45 and 0.2 on a 400 by 800 screen move the swipe by 180 and 160 pixels.
    /// </summary>
    private void SwipeFromBall(float widths, float heights)
    {
        var p = Camera.Main(Engine)!.WorldToScreenPoint(Swiper.CurrentBall!.Transform.Position);
        var from = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        Swipe(from, from + new Vector2(widths * Engine.Screen.Width, heights * Engine.Screen.Height));
    }
}
