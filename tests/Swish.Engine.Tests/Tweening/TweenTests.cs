/*
 * Checks single tweens: their end values, loops, delays, time scale, killing and the kinds of
 * value they can drive. Each test starts tweens on scene objects or plain variables, calls Step
 * for a number of frames and reads the result. At 60 frames a second, a 1 s tween ends on its 60th
 * step, and the tests often look one step before and at that point. Tint and Gauge are small
 * components that give the tweens something to colour or write to.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Testing;

namespace Swish.Engine.Tests.Tweening;

public sealed class TweenTests : SceneTest
{
    private sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private sealed class Gauge : Component
    {
        public float Value { get; set; }
        public int Writes { get; set; }

        /// <summary>
        /// The setter touches the component's own members and Tweens.To is given no target, yet the
        /// tween is expected to stop when the component's object is destroyed. Writes shows whether
        /// the setter was called after that.
        /// </summary>
        public FloatTween Fill() => Tweens.To(Engine, 0f, 1f, 1f, v =>
        {
            Value = v;
            Writes++;
        });
    }

    [Fact]
    public void A_move_lands_exactly_on_its_end_when_its_time_is_up_and_completes_once()
    {
        var t = new GameObject(Engine, "ball").Transform;
        t.Position = new Vector3(1f, 2f, 3f);
        // Values without an exact binary form, so an end reached by adding up steps would probably
        // miss it; the comparison further down allows no tolerance.
        var end = new Vector3(0.1f, -7.3f, 4.9f);
        var completed = 0;
        var tween = t.MoveTo(end, 1f).OnComplete(() => completed++);

        Step(30);
        var halfway = t.Position;
        Step(29);
        Assert.NotEqual(end, t.Position);
        Assert.True(tween.IsPlaying);
        Step();
        Assert.Equal(end, t.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        // Runs on past the end to show that completion is reported once and not on each later
        // frame.
        Step(30);
        Assert.Equal(1, completed);

        // OutQuad by default: three quarters of the way at half time.
        Assert.Equal(Vector3.Lerp(new Vector3(1f, 2f, 3f), end, 0.75f).X, halfway.X, 3);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 0f)]
    [InlineData(3, 10f)]
    public void Yoyo_loops_go_back_and_forth_and_an_even_count_ends_at_the_start(int loops, float endValue)
    {
        var value = -1f;
        var samples = new List<float>();
        Tweens.To(Engine, 0f, 10f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, LoopType.Yoyo);
        // Each loop lasts 30 frames, and samples[i] holds the value after frame i + 1.
        for (var i = 0; i < 30 * loops; i++)
        {
            Step();
            samples.Add(value);
        }

        Assert.Equal(endValue, value, 4);
        if (loops >= 2)
        {
            // Index 29 is the end of the first loop, at 10. Index 44 is 15 frames into the way
            // back, so half of it is left: 5.
            Assert.Equal(10f, samples[29], 4);
            Assert.Equal(5f, samples[44], 3);
            Assert.True(samples[40] > samples[50], "the second loop runs backwards");
        }
    }

    [Fact]
    public void Restart_loops_jump_back_and_infinite_loops_never_complete()
    {
        var value = 0f;
        var tween = Tweens.To(Engine, 0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(-1);
        // 45 frames are one and a half loops. A restarted loop gives 0.5 on the way up, and a
        // further 600 frames, 20 loops, must not end it.
        Step(45);
        Assert.Equal(0.5f, value, 3);
        Step(600);
        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Incremental_loops_carry_on_from_the_last_end()
    {
        var value = 0f;
        Tweens.To(Engine, 1f, 2f, 0.25f, v => value = v).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        Step(30);
        // Each loop adds the distance from 1 to 2 to where the last one ended: 2 after 15 frames,
        // 3 after 30, 4 after 45.
        Assert.Equal(3f, value, 3);
        Step(15);
        Assert.Equal(4f, value, 4);
    }

    [Fact]
    public void A_relative_move_reads_its_start_after_the_delay()
    {
        var t = new GameObject(Engine, "panel").Transform;
        var started = 0;
        var tween = t.MoveBy(new Vector3(0f, 5f, 0f), 0.5f).SetDelay(0.5f).OnStart(() => started++);
        Step(20);
        Assert.Equal(0, started);
        // Moved at frame 20, before the 30-frame delay is over. The end is therefore (2, 0, 0)
        // plus (0, 5, 0); a start read at creation would give X = 0.
        t.Position = new Vector3(2f, 0f, 0f);
        Step(10);
        Step(30);
        Assert.Equal(new Vector3(2f, 5f, 0f), t.Position);
        Assert.Equal(1, started);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_while_scaled_ones_freeze()
    {
        var menu = new GameObject(Engine, "menu").Transform;
        var ball = new GameObject(Engine, "ball").Transform;
        var menuTween = menu.LocalMoveTo(new Vector3(0f, 100f, 0f), 0.5f).SetUpdate(unscaled: true);
        var ballTween = ball.LocalMoveTo(new Vector3(0f, 3f, 0f), 0.5f);
        Engine.Time.TimeScale = 0f;

        Step(60);
        Assert.True(menuTween.IsComplete);
        Assert.Equal(new Vector3(0f, 100f, 0f), menu.LocalPosition);
        Assert.True(ballTween.IsPlaying);
        // Elapsed is checked as well as the position, since time gathered during the pause would
        // make the ball jump once the scale is back to 1.
        Assert.Equal(0f, ballTween.Elapsed);
        Assert.Equal(Vector3.Zero, ball.LocalPosition);

        Engine.Time.TimeScale = 1f;
        Step(30);
        Assert.Equal(new Vector3(0f, 3f, 0f), ball.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_when_completing(bool complete)
    {
        var t = new GameObject(Engine, "badge").Transform;
        var completed = 0;
        var tween = t.ScaleTo(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Step(30);
        // Halfway through a linear scale from 1 to 2, so about 1.5. A plain Kill must leave the
        // object at this value.
        var mid = t.LocalScale;
        tween.Kill(complete);
        Step(60);

        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
        // The two outcomes exclude each other: a tween killed with complete set counts as
        // complete, not as killed, and runs its OnComplete callback.
        Assert.Equal(!complete, tween.IsKilled);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(complete ? new Vector3(2f) : mid, t.LocalScale);
        Assert.InRange(mid.X, 1.49f, 1.51f);
    }

    [Fact]
    public void Killing_the_tweens_of_an_object_covers_its_transform_components_and_sequences_but_not_others()
    {
        var go = new GameObject(Engine, "coin");
        var tint = go.AddComponent<Tint>();
        var other = new GameObject(Engine, "other").Transform;
        var move = go.Transform.MoveTo(Vector3.One, 1f);
        var fade = tint.FadeTo(0f, 1f);
        var seq = Tweens.Sequence(Engine).Append(go.Transform.ScaleTo(3f, 1f));
        var untouched = other.MoveTo(Vector3.One, 1f);
        Step();

        Assert.True(Tweens.IsTweening(Engine, go));
        // The three are the move, the fade on the component and the sequence. The scale tween
        // inside the sequence is not counted separately.
        Assert.Equal(3, Tweens.KillTweensOf(Engine, go));
        Assert.False(move.IsActive || fade.IsActive || seq.IsActive);
        Assert.True(untouched.IsPlaying);
        Assert.False(Tweens.IsTweening(Engine, go));
        Assert.Equal(1, TweenSystem.Of(Engine).Count);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_quietly()
    {
        var go = new GameObject(Engine, "ball");
        var gauge = go.AddComponent<Gauge>();
        var completed = 0;
        var move = go.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completed++);
        var fill = gauge.Fill();
        // The pause lasts 12 frames, so by frame 20 the sequence is in its rotation when the
        // object is destroyed.
        var seq = Tweens.Sequence(Engine).AppendInterval(0.2f).Append(go.Transform.RotateBy(new Vector3(0f, 360f, 0f), 1f));
        Step(20);
        var writes = gauge.Writes;

        Engine.Destroy(go);
        // Long enough for all three to have finished had they lived, so late writes or completions
        // would be seen.
        Step(120);

        Assert.True(move.IsKilled && fill.IsKilled && seq.IsKilled);
        Assert.Equal(0, completed);
        Assert.Equal(writes, gauge.Writes);
        // They must also leave the system's list, or tweens of destroyed objects would pile up in
        // a long session.
        Assert.Equal(0, TweenSystem.Of(Engine).Count);
    }

    [Fact]
    public void Colour_fades_work_on_any_colour_target_and_an_alpha_fade_keeps_the_tint()
    {
        var tint = new GameObject(Engine, "label").AddComponent<Tint>();
        var material = new Material("glow", new Color(1f, 0f, 0f, 1f));
        tint.ColorTo(new Color(0f, 0f, 1f, 0.5f), 0.5f);
        // A material is not a component of a scene object, so the engine is passed in to run the
        // tween. Red stays at 1 while alpha goes to 0.
        material.FadeTo(Engine, 0f, 0.25f);
        Step(15);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), material.Color);
        Step(15);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), tint.Color);
    }

    [Fact]
    public void Rotations_turn_by_the_shortest_way_or_spin_by_full_turns()
    {
        var a = new GameObject(Engine, "a").Transform;
        var b = new GameObject(Engine, "b").Transform;
        a.RotateTo(new Vector3(0f, 90f, 0f), 0.5f).SetEase(Ease.Linear);
        var yaws = new List<float>();
        b.RotateBy(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear).OnUpdate(() => yaws.Add(b.EulerAngles.Y));
        Step(15);
        Assert.Equal(45f, a.EulerAngles.Y, 2);
        Step(45);
        // Compared by angle because a quaternion and its negative stand for the same rotation, so
        // equal turns can have different components.
        Assert.True(Rotation.Angle(Rotation.Euler(0f, 90f, 0f), a.Rotation) < 0.01f);
        Assert.True(Rotation.Angle(Quaternion.Identity, b.Rotation) < 0.01f);
        // A full turn ends where it began, so the final rotation alone could not tell a spin from
        // no movement. The recorded yaws do: 180 degrees after 30 of 60 frames and 270 after 45.
        Assert.Equal(180f, yaws[29], 1);
        Assert.Equal(270f, yaws[44], 1);
    }

    [Fact]
    public void Vector_and_colour_value_tweens_reach_their_ends()
    {
        var v = Vector3.Zero;
        var c = Color.Black;
        // OutBack overshoots its end before settling, so the exact comparison shows that the last
        // frame writes the end itself.
        Tweens.To(Engine, Vector3.Zero, new Vector3(1f, 2f, 3f), 0.5f, x => v = x).SetEase(Ease.OutBack);
        Tweens.To(Engine, Color.Black, Color.White, 0.5f, x => c = x).SetEase(Ease.InCubic);
        Step(30);
        Assert.Equal(new Vector3(1f, 2f, 3f), v);
        Assert.Equal(Color.White, c);
    }

    [Fact]
    public void Invalid_settings_are_refused_with_a_reason()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(Engine, 0f, 1f, -1f, _ => { }));
        Assert.Contains("duration", e.Message, StringComparison.Ordinal);
        var tween = Tweens.To(Engine, 0f, 1f, 1f, _ => { });
        // Zero loops is refused, while -1 is accepted elsewhere as endless. A delay may not be
        // negative.
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.SetDelay(-0.5f));
    }
}
