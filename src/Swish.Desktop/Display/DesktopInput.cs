using System.Numerics;
using Raylib_cs;
using Swish.Engine.Input;

namespace Swish.Desktop.Display;

/// <summary>Reads raylib's mouse and keys once a frame and queues them for the engine (Escape is Back; H Home; M Menu; arrows and the wheel Left and Right).</summary>
internal sealed class DesktopInput
{
    private readonly PointerMapper _pointer = new();
    private readonly List<InputEvent> _events = [];

    public void Poll(PointerInput input, in ViewportLayout layout)
    {
        // Mouse positions are in window units; the layout is in framebuffer pixels (they differ on high-DPI screens).
        var mouse = Raylib.GetMousePosition();
        var screenW = Math.Max(1, Raylib.GetScreenWidth());
        var screenH = Math.Max(1, Raylib.GetScreenHeight());
        mouse *= new Vector2(layout.WindowWidth / (float)screenW, layout.WindowHeight / (float)screenH);

        _events.Clear();
        _pointer.Update(mouse, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsWindowFocused(), layout, _events);
        // The key queue keeps taps shorter than a frame, which the key state would miss.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape:
                    _events.Add(InputEvent.Press(Key.Back));
                    break;
                case KeyboardKey.H:
                    _events.Add(InputEvent.Press(Key.Home));
                    break;
                case KeyboardKey.M:
                    _events.Add(InputEvent.Press(Key.Menu));
                    break;
                case KeyboardKey.Left:
                    _events.Add(InputEvent.Press(Key.Left));
                    break;
                case KeyboardKey.Right:
                    _events.Add(InputEvent.Press(Key.Right));
                    break;
            }
        }

        // A notch of the wheel is a step through paged views: up goes back, down goes on.
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel > 0f)
        {
            _events.Add(InputEvent.Press(Key.Left));
        }
        else if (wheel < 0f)
        {
            _events.Add(InputEvent.Press(Key.Right));
        }

        foreach (var e in _events)
        {
            input.Queue(e);
        }
    }
}
