/*
 * Checks how a Sequence lays tweens, pauses and callbacks along one timeline, and how it restarts,
 * loops and ends. Each test builds a sequence, advances the scene with Step, and compares values
 * or the log that Mark fills with label and frame number. A frame lasts a sixtieth of a second, so
 * 0.5 s is 30 frames and the expected frame numbers follow from the durations.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Tweening;
using Swish.Testing;

namespace Swish.Engine.Tests.Tweening;

public sealed class SequenceTests : SceneTest
{
    private readonly List<string> _log = [];

    private void Mark(string label) => _log.Add($"{label}@{Engine.Time.FrameCount}");

    [Fact]
    public void Appended_joined_intervals_and_callbacks_play_in_order_and_take_the_summed_time()
    {
        float a = 0f, b = 0f, c = 0f;
        var seq = Tweens.Sequence(Engine)
            .Append(Tweens.To(Engine, 0f, 1f, 0.5f, v => a = v).OnComplete(() => Mark("a")))
            .Join(Tweens.To(Engine, 0f, 1f, 0.25f, v => b = v).OnComplete(() => Mark("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("call"))
            .Append(Tweens.To(Engine, 0f, 1f, 0.5f, v => c = v).SetDelay(0.25f).OnComplete(() => Mark("c")))
            .OnComplete(() => Mark("seq"));

        // A joined tween runs beside the one before it and adds no time here, while a delay
        // counts: 0.5 + 0.25 + (0.25 + 0.5) = 1.5 s, or 90 frames.
        Assert.Equal(1.5f, seq.Duration, 5);
        Step(59);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        // The tween for c is placed at frame 45 and its delay lasts until frame 60, so at frame 59
        // it has not moved.
        Assert.Equal(0f, c);
        Step(30);
        Assert.True(seq.IsPlaying);
        Step();
        Assert.True(seq.IsComplete);
        Assert.Equal(1f, c);
        Assert.Equal(["b@15", "a@30", "call@45", "c@90", "seq@90"], _log);
    }

    [Theory]
    [InlineData("ended")]
    [InlineData("killed halfway")]
    [InlineData("still playing")]
    public void A_sequence_restarted_plays_again_from_where_its_object_stands_with_its_callbacks(string state)
    {
        var t = new GameObject(Engine, "label").Transform;
        var seq = Tweens.Sequence(Engine)
            .Append(t.MoveTo(new Vector3(0f, 1f, 0f), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => Mark("end"));
        // The move takes 30 frames, so 40 steps pass its end and 15 stop halfway.
        Step(state == "ended" ? 40 : 15);
        if (state == "killed halfway")
        {
            seq.Kill();
            Step(5);
        }

        // Drops callbacks from the first run, so the single entry expected at the end must come
        // from the replay.
        _log.Clear();
        t.Position = new Vector3(2f, 0f, 0f);
        var tweens = TweenSystem.Of(Engine);

        seq.Restart();
        Assert.True(seq.IsPlaying);
        // Restarting a sequence that is still playing must not register it twice, or it would
        // advance twice per frame.
        Assert.Equal(1, tweens.Count);
        Step(15);
        // The start is read anew: halfway from (2, 0, 0) to (0, 1, 0) is (1, 0.5, 0). A remembered
        // start would give X = 0.
        Assert.Equal(1f, t.Position.X, 3);
        Assert.Equal(0.5f, t.Position.Y, 3);
        Step(16);

        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(0f, 1f, 0f), t.Position);
        Assert.Single(_log);
    }

    [Fact]
    public void Restart_loops_replay_from_the_start_with_callbacks_each_pass_and_complete_once()
    {
        var t = new GameObject(Engine, "ball").Transform;
        var seq = Tweens.Sequence(Engine)
            .AppendInterval(0.1f)
            .Append(t.MoveTo(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .Append(t.MoveTo(new Vector3(1f, 1f, 0f), 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => Mark("end"))
            .SetLoops(2)
            .OnComplete(() => Mark("done"));

        // One pass takes 6 + 15 + 15 = 36 frames.
        Step(36);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.Position);
        Step(3);
        // Frame 39 lies in the second pass's opening pause, and the object is already back at its
        // start.
        Assert.Equal(Vector3.Zero, t.Position);
        Step(6);
        // At frame 45 the second pass is 9 frames old; less the 6 of the pause, 3 of 15 frames of
        // the first move have run, giving 0.2.
        Assert.Equal(0.2f, t.Position.X, 4);
        Assert.Equal(0f, t.Position.Y, 4);
        Step(27);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.Position);
        Assert.True(seq.IsComplete);
        Assert.Equal(["end@36", "end@72", "done@72"], _log);
    }

    [Fact]
    public void A_yoyo_sequence_comes_back_to_where_it_began()
    {
        var t = new GameObject(Engine, "panel").Transform;
        t.LocalPosition = new Vector3(0f, -10f, 0f);
        var seq = Tweens.Sequence(Engine)
            .Append(t.LocalMoveBy(new Vector3(0f, 10f, 0f), 0.25f))
            .Append(t.ScaleTo(2f, 0.25f))
            .SetLoops(2, LoopType.Yoyo);
        Step(30);
        // Frame 30 is the turning point, with both steps finished. The way back undoes the scaling
        // and the move over the next 30 frames.
        Assert.Equal(new Vector3(0f, 0f, 0f), t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Step(30);
        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(0f, -10f, 0f), t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void An_unscaled_sequence_and_a_delayed_call_run_while_the_game_is_paused()
    {
        Engine.Time.TimeScale = 0f;
        Tweens.DelayedCall(Engine, 0.5f, () => Mark("scaled"));
        Tweens.DelayedCall(Engine, 0.5f, () => Mark("real")).SetUpdate(unscaled: true);
        Step(60);
        // The unscaled call fires after 0.5 s of real time; the scaled one gains no time at scale
        // zero and never reaches the log.
        Assert.Equal(["real@30"], _log);
    }

    [Fact]
    public void Tweens_in_a_sequence_are_driven_only_by_it_and_misuse_is_explained()
    {
        var value = 0f;
        var inner = Tweens.To(Engine, 0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear);
        var seq = Tweens.Sequence(Engine).AppendInterval(0.5f).Append(inner);
        Step(30);
        Assert.Equal(0f, value);
        // Appending hands the tween over: the system counts the sequence alone, so inner does not
        // also run by itself during the pause.
        Assert.Equal(1, TweenSystem.Of(Engine).Count);

        // The refusals in turn: killing a tween its sequence drives, adding it to a second
        // sequence, extending a sequence that has begun to play, and adding an endless tween,
        // which has no finite length to add to the timeline.
        Assert.Throws<InvalidOperationException>(() => inner.Kill());
        Assert.Throws<ArgumentException>(() => Tweens.Sequence(Engine).Append(inner));
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence(Engine).Append(Tweens.To(Engine, 0f, 1f, 1f, _ => { }).SetLoops(-1)));
        Step(30);
        Assert.Equal(1f, value);
    }
}
