/*
 * Checks the animated labels: TextAnimate, which drifts and fades on physics steps, and PopClip,
 * which plays for a fixed duration and then raises onEnd. Activating the object starts each of
 * them, so the tests build a label inactive, configure it and then show it. TextAnimate hides its
 * own object once transparent, whereas a clip needs a listener such as
 * ScoreAnimate.AnimationComplete or AnimateComplete.Hide. Time advances either in frames of one
 * physics step or in ordinary frames.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.UI.Animations;
using Swish.Game.UI.Style;
using Swish.Testing;

namespace Swish.Game.Tests.UI;

public sealed class TextAnimationTests : SceneTest
{
    /// <summary>
    /// Seconds in one physics step, which makes 50 steps a second.
    /// </summary>
    private const float Step50 = 0.02f;
    private readonly RectTransform _canvas;

    public TextAnimationTests() => _canvas = UiKit.CreateCanvas(Engine).RectTransform;

    /// <summary>Frames of exactly one physics step each.</summary>
    private void PhysicsSteps(int n) => Engine.RunFrames(n, Step50);

    [Fact]
    public void A_floating_text_drifts_each_physics_step_and_starts_fading_on_the_first_step_past_its_delay()
    {
        var (text, animate) = Floating(fadeSpeed: 5f, xSpeed: 1f, ySpeed: 2f);
        var start = animate.Transform.LocalPosition;

        // The step at which the accumulated time first exceeds the delay, counted as the component counts.
        var expectedFirstFade = 0;
        // Adds up floats just as the component does, because a count from dividing the delay by
        // 0.02 could be one step off through rounding.
        var timer = 0f;
        do
        {
            timer += Step50;
            expectedFirstFade++;
        }
        while (!(timer > animate.fadeDelay));

        // Its first frame starts it; physics steps reach it from the next one.
        PhysicsSteps(1);
        Assert.Equal(start, animate.Transform.LocalPosition);
        // Stops one step before the fade is due, so full alpha here and 0.95 after the next step
        // pin the exact step.
        PhysicsSteps(expectedFirstFade - 1);
        Assert.Equal(1f, text.Color.A);
        PhysicsSteps(1);
        // One step at fadeSpeed 5 takes 0.05 off the alpha.
        Assert.Equal(0.95f, text.Color.A, 5);
        var drifted = animate.Transform.LocalPosition - start;
        // The drift does not wait for the fade delay: each step moves 0.02 × 100 × speed, so 2
        // units across and 4 up.
        Assert.Equal(expectedFirstFade * Step50 * 100f * 1f, drifted.X, 3);
        Assert.Equal(expectedFirstFade * Step50 * 100f * 2f, drifted.Y, 3);

        // It hides itself once transparent, and comes back whole.
        Assert.True(RunUntil(() => !text.GameObject.ActiveSelf, 100));
        // Alpha and timer are already reset while the object is hidden, ready for the next
        // showing.
        Assert.Equal(1f, text.Color.A);
        Assert.Equal(0f, animate.timer);
    }

    [Fact]
    public void A_text_that_does_not_fade_stays_until_something_hides_it()
    {
        var (text, _) = Floating(fadeSpeed: 0f, xSpeed: 0f, ySpeed: 1f);
        // Six seconds, well past the fade delay.
        PhysicsSteps(300);
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal(1f, text.Color.A);
    }

    [Fact]
    public void Showing_again_starts_over_from_its_place_with_full_alpha()
    {
        var (text, animate) = Floating(fadeSpeed: 10f, xSpeed: 3f, ySpeed: 3f);
        var start = animate.startPos;
        // Half a second, enough to have both moved and begun to fade, so the resets below have
        // something to undo.
        PhysicsSteps(25);
        Assert.NotEqual(start, animate.Transform.LocalPosition);
        Assert.True(text.Color.A < 1f);

        // Switching off and on is the only restart signal; position, alpha and timer are back
        // before a frame runs.
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        Assert.Equal(start, animate.Transform.LocalPosition);
        Assert.Equal(1f, text.Color.A);
        Assert.Equal(0f, animate.timer);
    }

    [Fact]
    public void Over_a_world_object_it_appears_where_the_camera_sees_it_turned_and_popped_then_rights_itself()
    {
        var camera = new GameObject(Engine, "Camera").AddComponent(new Camera());
        camera.Transform.Position = new Vector3(0f, 1f, -5f);
        var ball = new GameObject(Engine, "Ball");
        ball.Transform.Position = new Vector3(0.5f, 2f, 0f);
        // Left hidden, because the pivot, turn and pop settings are read when the object is
        // activated.
        var (text, animate) = Floating(fadeSpeed: 0f, xSpeed: 0f, ySpeed: 0f, show: false);
        animate.pivot = ball;
        animate.rotate = true;
        animate.scale = true;
        text.GameObject.SetActive(true);

        var expected = camera.WorldToScreenPoint(ball.Transform.Position);
        Assert.Equal(expected.X, animate.Transform.Position.X, 2);
        Assert.Equal(expected.Y, animate.Transform.Position.Y, 2);
        // A quaternion and its negative are the same turn, hence the absolute value; 0.9999 allows
        // an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(animate.Transform.LocalRotation, Rotation.Euler(0f, 0f, -179f))) > 0.9999f);

        // Tracks the peak over 15 frames, since the pop rises to 1.2 and is back at 1 by the end.
        var biggest = 0f;
        for (var i = 0; i < 15; i++)
        {
            Step();
            biggest = MathF.Max(biggest, animate.Transform.LocalScale.X);
        }

        Assert.Equal(1.2f, biggest, 2);
        Assert.Equal(1f, animate.Transform.LocalScale.X, 3);
        PhysicsSteps(60);
        // A dot product above 0.999 means that less than about 5 degrees of the turn is left.
        Assert.True(Quaternion.Dot(animate.Transform.LocalRotation, Quaternion.Identity) > 0.999f, "still turned");
    }

    [Fact]
    public void A_score_label_replays_its_clip_from_the_same_pose_each_time_and_hides_at_its_end()
    {
        var label = UiKit.Label(_canvas, "Score", "+3", TextStyle.Number, new Vector2(200f, 60f));
        label.At(UiKit.Center, 40f, 100f);
        // Hidden before the components are added, so the clip first plays when the loop activates
        // the label.
        label.GameObject.SetActive(false);
        var score = label.GameObject.AddComponent(new ScoreAnimate());
        var clip = label.GameObject.AddComponent(new PopClip());
        clip.onEnd.AddListener(score.AnimationComplete);
        var rest = label.Transform.LocalPosition;

        // The second round shows that the rise of the first left no offset behind.
        for (var round = 0; round < 2; round++)
        {
            label.GameObject.SetActive(true);
            Assert.Equal(rest, label.Transform.LocalPosition);
            Assert.Equal(1f, label.Color.A);
            Step(10);
            Assert.True(label.Transform.LocalPosition.Y > rest.Y, "rises");
            // Starts at 10 to count the frames already stepped above; the cap of 120 turns a clip
            // that never ends into a failed check instead of an endless loop.
            var frames = 10;
            while (label.GameObject.ActiveSelf && frames < 120)
            {
                Step();
                frames++;
            }

            Assert.False(label.GameObject.ActiveSelf);
            // The duration in frames at 60 a second, with a small margin for rounding and for the
            // frame on which the clip starts.
            Assert.InRange(frames, (int)(clip.Duration * 60f) - 1, (int)(clip.Duration * 60f) + 2);
        }
    }

    [Fact]
    public void A_clip_on_a_group_without_a_picture_of_its_own_ends_at_its_duration_too()
    {
        // A points group (value and description as children) has nothing to fade, only the pop and the rise.
        var group = RectTransform.Create("Points", _canvas);
        UiKit.Label(group, "Value", "+3", TextStyle.Number, new Vector2(200f, 60f));
        group.GameObject.SetActive(false);
        var hider = group.GameObject.AddComponent(new AnimateComplete());
        var clip = group.GameObject.AddComponent(new PopClip());
        // The clip only raises the event; without this listener the group would stay visible.
        clip.onEnd.AddListener(hider.Hide);

        group.GameObject.SetActive(true);
        var frames = 0;
        while (group.GameObject.ActiveSelf && frames < 240)
        {
            Step();
            frames++;
        }

        Assert.InRange(frames, (int)(clip.Duration * 60f) - 1, (int)(clip.Duration * 60f) + 2);
    }

    [Fact]
    public void The_end_event_target_hides_its_object()
    {
        var label = UiKit.Label(_canvas, "Combo", "COMBO x3", TextStyle.Heading, new Vector2(300f, 60f));
        var hider = label.GameObject.AddComponent(new AnimateComplete());
        var clip = label.GameObject.AddComponent(new PopClip { unscaledTime = true });
        clip.onEnd.AddListener(hider.Hide);
        // Stops scaled time, so only a clip that runs on unscaled time can reach its end.
        Engine.Time.TimeScale = 0f;
        Assert.True(RunUntil(() => !label.GameObject.ActiveSelf, 90), "the clip runs on real time");
    }

    private (Text Text, TextAnimate Animate) Floating(float fadeSpeed, float xSpeed, float ySpeed, bool show = true)
    {
        var text = UiKit.Label(_canvas, "Points", "+2", TextStyle.Number, new Vector2(120f, 50f));
        text.At(UiKit.Center, 0f, 50f);
        // Hidden before TextAnimate is added, so its start waits for the activation and a caller
        // passing show: false can still change its settings.
        text.GameObject.SetActive(false);
        var animate = text.GameObject.AddComponent(new TextAnimate { fadeSpeed = fadeSpeed, xSpeed = xSpeed, ySpeed = ySpeed });
        if (show)
        {
            text.GameObject.SetActive(true);
        }

        return (text, animate);
    }
}
