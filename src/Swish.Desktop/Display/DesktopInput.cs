using System.Numerics;
using Raylib_cs;
using Swish.Engine.Input;

namespace Swish.Desktop.Display;

/// <summary>Reads raylib's mouse, wheel and keys once a frame and queues them for the engine (keys as <see cref="KeyMap"/> says).</summary>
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
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && Raylib.IsWindowFocused())
        {
            var p = layout.Clamp(layout.ToViewport(mouse));
            _events.Add(InputEvent.Scroll(p.X, p.Y, wheel));
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeyMap.For((KeyboardKey)key, alt) is { } mapped)
            {
                _events.Add(InputEvent.Press(mapped));
            }
        }

        foreach (var e in _events)
        {
            input.Queue(e);
        }
    }
}
