using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Display;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>
/// Turns the window's mouse, wheel and key events into the engine's, in the order they happened (keys as
/// <see cref="KeyMap"/> says), then the gamepad's (<see cref="GamepadReader"/>). With <see cref="GlfwEventTap"/> every event is heard; without it, raylib's state
/// is read once a frame and a click shorter than a frame can be missed.
/// </summary>
internal sealed class DesktopInput
{
    private readonly PointerMapper _pointer = new();
    private readonly GamepadReader _gamepad = new();
    private readonly List<DeviceEvent> _device = new(64);
    private readonly List<InputEvent> _events = new(64);
    private bool _buttonWasDown;

    public bool Held => _pointer.Held;

    public void Poll(PointerInput input, in ViewportLayout layout)
    {
        _device.Clear();
        if (GlfwEventTap.Installed)
        {
            GlfwEventTap.Drain(_device);
        }
        else
        {
            ReadState(_device);
        }

        // Mouse positions are in window units; the layout is in framebuffer pixels (they differ on high-DPI screens).
        var scale = new Vector2(layout.WindowWidth / (float)Math.Max(1, Raylib.GetScreenWidth()),
            layout.WindowHeight / (float)Math.Max(1, Raylib.GetScreenHeight()));
        _events.Clear();
        var focused = Raylib.IsWindowFocused();
        Translate(_device, scale, focused, layout, _events);
        _gamepad.Translate(GamepadReader.Read(), focused, _events);
        foreach (var e in _events)
        {
            input.Queue(e);
        }
    }

    /// <summary>The engine events for a frame's device events, in their order.</summary>
    public void Translate(List<DeviceEvent> device, Vector2 scale, bool focused, in ViewportLayout layout, List<InputEvent> events)
    {
        foreach (var e in device)
        {
            var window = e.Position * scale;
            switch (e.Kind)
            {
                case DeviceEventKind.ButtonDown:
                    _pointer.Press(window, focused, layout, events);
                    break;
                case DeviceEventKind.ButtonUp:
                    _pointer.Release(window, layout, events);
                    break;
                case DeviceEventKind.Move:
                    _pointer.MoveTo(window, layout, events);
                    break;
                case DeviceEventKind.Wheel:
                    if (focused && layout.Contains(window))
                    {
                        var p = layout.ToViewport(window);
                        events.Add(InputEvent.Scroll(p.X, p.Y, e.Wheel));
                    }

                    break;
                case DeviceEventKind.Key:
                    if (KeyMap.For(e.Key, e.Alt) is { } key)
                    {
                        events.Add(InputEvent.Press(key));
                    }

                    break;
            }
        }

        if (!focused)
        {
            _pointer.LoseFocus(events);
        }
    }

    // The fallback: one look at raylib's state (the key queue keeps taps shorter than a frame).
    private void ReadState(List<DeviceEvent> device)
    {
        var mouse = Raylib.GetMousePosition();
        device.Add(DeviceEvent.MoveTo(mouse.X, mouse.Y));
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != _buttonWasDown)
        {
            device.Add(down ? DeviceEvent.Press(mouse.X, mouse.Y) : DeviceEvent.Release(mouse.X, mouse.Y));
            _buttonWasDown = down;
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            device.Add(DeviceEvent.Scroll(mouse.X, mouse.Y, wheel));
        }

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            device.Add(DeviceEvent.KeyPress((KeyboardKey)key, alt));
        }
    }
}
