using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Soak;

/// <summary>
/// A random player by a seed: instant and held clicks on the buttons it can see and anywhere, drags, throws of
/// every length and direction from where the ball sits, Back and the other keys, resizes and now and then a kill.
/// Each gesture is a few timed events; between gestures it waits a while, as a person would.
/// </summary>
public sealed class SoakPlayer
{
    private const int Remembered = 40;

    private static readonly (int Width, int Height)[] Sizes =
    [
        (640, 960), (540, 960), (367, 652), (516, 918), (720, 1280), (480, 1040), (900, 700), (1280, 720), (200, 300), (1000, 1000),
    ];

    private static readonly double[] s_elsewhere = [0.32, 0.60, 0.70, 0.78, 0.86, 0.88, 0.90];
    private static readonly double[] s_inMatch = [0.03, 0.85, 0.88, 0.90, 0.91, 0.915, 0.93];

    private static readonly GamepadButton[] Pads = Enum.GetValues<GamepadButton>();
    private bool _padOut;

    private static readonly Key[] Keys = [Key.Back, Key.Back, Key.Back, Key.Enter, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right, Key.Pause, Key.Home, Key.Menu];

    private readonly Random _random;
    private readonly double _restartChance;
    private readonly Queue<(int Frame, InputEvent Event)> _pending = new();
    private readonly Queue<string> _recent = new();
    private readonly List<Button> _buttons = [];
    private int _frame;
    private int _idle;

    public SoakPlayer(int seed, double restartChance)
    {
        _random = new Random(seed);
        _restartChance = restartChance;
    }

    /// <summary>Print every gesture as it starts.</summary>
    public bool Echo { get; init; }

    public int Throws { get; private set; }
    public int Clicks { get; private set; }

    /// <summary>The size a resize asked for.</summary>
    public (int Width, int Height) NextSize { get; private set; }

    /// <summary>How long the window stays in the background once sent there.</summary>
    public int BackgroundFrames { get; private set; }

    /// <summary>The last gestures, oldest first.</summary>
    public IEnumerable<string> Recent => _recent;

    /// <summary>Forgets the gesture under way (its engine was killed).</summary>
    public void Reset()
    {
        _pending.Clear();
        _idle = 0;
    }

    /// <summary>Queues this frame's events and says whether the runner must also resize or restart.</summary>
    /// <param name="inMatch">A match is on: the player mostly throws and seldom leaves, so matches reach their end.</param>
    public SoakAction BeforeFrame(GameEngine engine, long frame, bool inMatch = false)
    {
        _frame++;
        while (_pending.Count > 0 && _pending.Peek().Frame <= _frame)
        {
            engine.Input.Queue(_pending.Dequeue().Event);
        }

        if (_pending.Count > 0 || _idle-- > 0)
        {
            return SoakAction.None;
        }

        return Decide(engine, frame, inMatch);
    }

    private SoakAction Decide(GameEngine engine, long frame, bool inMatch)
    {
        var w = engine.Screen.Width;
        var h = engine.Screen.Height;
        var roll = _random.NextDouble();
        _idle = _random.Next(0, 50);
        if (roll < _restartChance)
        {
            Note(frame, "kill and restart the engine");
            return SoakAction.Restart;
        }

        // Out of a match: buttons, throws, stray clicks and drags, keys, resizes, the wheel, waits.
        // In a match the same, weighted to throwing.
        var cut = inMatch ? s_inMatch : s_elsewhere;
        roll = _random.NextDouble();
        if (roll < cut[0] && PickButton(engine) is { } target)
        {
            Click(frame, target, ButtonName(target.Owner));
        }
        else if (roll < cut[1])
        {
            Throw(frame, w, h);
            if (inMatch)
            {
                // Mostly let the ball land and come back before the next throw.
                _idle = _random.NextDouble() < 0.8 ? _random.Next(90, 240) : _random.Next(0, 40);
            }
        }
        else if (roll < cut[2])
        {
            Click(frame, new Vector2((float)(_random.NextDouble() * w), (float)(_random.NextDouble() * h)), "anywhere");
        }
        else if (roll < cut[3])
        {
            var from = new Vector2((float)(_random.NextDouble() * w), (float)(_random.NextDouble() * h));
            var to = new Vector2((float)(_random.NextDouble() * w * 1.2 - w * 0.1), (float)(_random.NextDouble() * h * 1.2 - h * 0.1));
            Swipe(frame, from, to, _random.Next(1, 40), "drag");
        }
        else if (roll < cut[4])
        {
            // A third of the presses come from the gamepad, now and then pulled out and plugged back in.
            var pad = _random.Next(3);
            if (pad == 0)
            {
                var button = Pads[_random.Next(Pads.Length)];
                At(1, InputEvent.Press(button));
                Note(frame, $"gamepad {button}");
            }
            else if (pad == 1 && _random.Next(8) == 0)
            {
                _padOut = !_padOut;
                At(1, InputEvent.Gamepad(!_padOut));
                Note(frame, _padOut ? "gamepad pulled out" : "gamepad plugged in");
            }
            else
            {
                var key = Keys[_random.Next(Keys.Length)];
                At(1, InputEvent.Press(key));
                Note(frame, $"key {key}");
            }
        }
        else if (roll < cut[5] && _random.NextDouble() < 0.3)
        {
            BackgroundFrames = _random.Next(20, 300);
            Note(frame, $"window to the background for {BackgroundFrames} frames");
            return SoakAction.Background;
        }
        else if (roll < cut[5])
        {
            NextSize = Sizes[_random.Next(Sizes.Length)];
            Note(frame, $"resize to {NextSize.Width}x{NextSize.Height}");
            return SoakAction.Resize;
        }
        else if (roll < cut[6])
        {
            // Turns of the wheel over a random point.
            var p = new Vector2((float)(_random.NextDouble() * w), (float)(_random.NextDouble() * h));
            At(1, InputEvent.Scroll(p.X, p.Y, _random.Next(-3, 4)));
            Note(frame, Fmt($"wheel at ({p.X:0}, {p.Y:0})"));
        }
        else
        {
            _idle = _random.Next(30, 400);
        }

        return SoakAction.None;
    }

    private (Vector2 Point, Button Owner)? PickButton(GameEngine engine)
    {
        _buttons.Clear();
        foreach (var root in engine.RootObjects)
        {
            Collect(root.Transform);
        }

        if (_buttons.Count == 0)
        {
            return null;
        }

        var button = _buttons[_random.Next(_buttons.Count)];
        var rect = button.GetComponent<RectTransform>()?.ScreenRect;
        return rect is { } r ? (r.Center, button) : null;
    }

    private void Collect(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (t.GameObject.GetComponent<Button>() is { } b && b.IsInteractable())
        {
            _buttons.Add(b);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i));
        }
    }

    private void Click(long frame, (Vector2 Point, Button Owner) target, string name) => Click(frame, target.Point, name);

    private void Click(long frame, Vector2 p, string what)
    {
        Clicks++;
        var held = _random.NextDouble() < 0.5 ? 0 : _random.Next(1, 45);
        At(1, InputEvent.Down(p.X, p.Y));
        At(1 + held, InputEvent.Up(p.X, p.Y));
        Note(frame, Fmt($"{(held == 0 ? "instant click" : $"click held {held} frames")} on {what} at ({p.X:0}, {p.Y:0})"));
    }

    private void Throw(long frame, int w, int h)
    {
        Throws++;
        if (_random.Next(4) == 0)
        {
            // The right stick pushed anywhere, held a while, and let go (or, now and then, left pushed).
            var push = new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 1.2 - 0.2));
            var hold = _random.Next(1, 60);
            At(1, InputEvent.AxisTo(GamepadAxis.RightX, push.X));
            At(1, InputEvent.AxisTo(GamepadAxis.RightY, Math.Clamp(push.Y, -1f, 1f)));
            if (_random.Next(10) != 0)
            {
                At(2 + hold, InputEvent.AxisTo(GamepadAxis.RightX, 0f));
                At(2 + hold, InputEvent.AxisTo(GamepadAxis.RightY, 0f));
            }

            Note(frame, Fmt($"stick pushed to ({push.X:0.00}, {push.Y:0.00}) for {hold} frames"));
            return;
        }

        // From around the ball at the bottom middle, mostly up, now and then any way at all.
        var from = new Vector2((float)(w * (0.3 + _random.NextDouble() * 0.4)), (float)(h * (0.05 + _random.NextDouble() * 0.25)));
        var angle = _random.NextDouble() < 0.85 ? (_random.NextDouble() - 0.5) * Math.PI * 0.6 : _random.NextDouble() * Math.PI * 2;
        var length = h * _random.NextDouble() * 1.1;
        var to = from + new Vector2((float)(Math.Sin(angle) * length), (float)(Math.Cos(angle) * length));
        Swipe(frame, from, to, _random.Next(1, 30), Fmt($"throw of {length / h:0.00} screen heights at {angle * 180 / Math.PI:0}°"));
    }

    private void Swipe(long frame, Vector2 from, Vector2 to, int frames, string what)
    {
        At(1, InputEvent.Down(from.X, from.Y));
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            At(1 + i, InputEvent.Move(p.X, p.Y));
        }

        At(2 + frames, InputEvent.Up(to.X, to.Y));
        Note(frame, Fmt($"{what} from ({from.X:0}, {from.Y:0}) to ({to.X:0}, {to.Y:0}) over {frames} frames"));
    }

    private void At(int inFrames, InputEvent e) => _pending.Enqueue((_frame + inFrames, e));

    private void Note(long frame, string what)
    {
        if (_recent.Count == Remembered)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(Fmt($"frame {frame}: {what}"));
        if (Echo)
        {
            Console.Out.WriteLine(Fmt($"{frame} input: {what}"));
        }
    }

    private static string ButtonName(Button b) => b.GameObject.Name;

    private static string Fmt(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
