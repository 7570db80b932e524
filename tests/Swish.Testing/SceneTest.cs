using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Timing;

namespace Swish.Testing;

/// <summary>
/// Base for tests that drive a real engine frame by frame: a fresh engine (which resets every static event and
/// shared instance), a 640×960 screen, a manual calendar clock, frames of exactly 1/60 s and a scripted pointer.
/// </summary>
public abstract class SceneTest
{
    public const float FrameTime = 1f / 60f;

    protected SceneTest()
    {
        Clock = new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        Engine = new GameEngine(new EngineOptions { Clock = Clock, Seed = 1 });
        Engine.Screen.SetSize(640, 960);
    }

    protected GameEngine Engine { get; }
    protected ManualClock Clock { get; }

    /// <summary>The text of a catalogue key in the language spoken now.</summary>
    protected string Said(string key) => Localizer.Of(Engine).Text(key);

    /// <summary>A catalogue phrase as the language spoken now says it.</summary>
    protected string Said(in Phrase phrase) => Localizer.Of(Engine).Format(phrase);

    protected void Step(int frames = 1) => Engine.RunFrames(frames, FrameTime);

    /// <summary>Steps until the condition holds; false if it did not within maxFrames.</summary>
    protected bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    protected void PointerDown(float x, float y) => Engine.Input.Queue(InputEvent.Down(x, y));

    protected void PointerMove(float x, float y) => Engine.Input.Queue(InputEvent.Move(x, y));

    protected void PointerUp(float x, float y) => Engine.Input.Queue(InputEvent.Up(x, y));

    protected void PressKey(Key key) => Engine.Input.Queue(InputEvent.Press(key));

    protected void PressButton(GamepadButton button) => Engine.Input.Queue(InputEvent.Press(button));

    /// <summary>Both axes of the right stick to a new place (x right, y up).</summary>
    protected void RightStickTo(Vector2 at)
    {
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.RightX, at.X));
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.RightY, at.Y));
    }

    /// <summary>
    /// The right stick pushed to <paramref name="push"/> over two frames, held there, and let go: it springs back
    /// to the centre over two frames, as a real stick does.
    /// </summary>
    protected void FlickRightStick(Vector2 push, int holdFrames = 6)
    {
        RightStickTo(push * 0.5f);
        Step();
        RightStickTo(push);
        Step(holdFrames);
        RightStickTo(push * 0.35f);
        Step();
        RightStickTo(Vector2.Zero);
        Step();
    }

    /// <summary>Presses at from, moves in a straight line to to over the given frames, releases there.</summary>
    protected void Swipe(Vector2 from, Vector2 to, int frames = 6)
    {
        PointerDown(from.X, from.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
            Step();
        }

        PointerUp(to.X, to.Y);
        Step();
    }

    /// <summary>A click: press and release on the same point.</summary>
    protected void Click(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
    }
}
