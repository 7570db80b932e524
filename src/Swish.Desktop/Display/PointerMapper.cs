using System.Numerics;
using Swish.Engine.Input;

namespace Swish.Desktop.Display;

/// <summary>
/// Turns the mouse into the engine's pointer: positions in viewport pixels (bottom-left, y up), clamped to the
/// viewport. A press counts only inside the viewport; a drag that wanders off still moves (clamped) and always
/// ends: when the button comes up anywhere, or the window loses focus with the button still held.
/// </summary>
internal sealed class PointerMapper
{
    private bool _held;
    private bool _buttonWasDown;
    private bool _hasLast;
    private Vector2 _last;

    public bool Held => _held;

    /// <summary>Appends this frame's pointer events to events.</summary>
    public void Update(Vector2 mouseWindow, bool buttonDown, bool focused, in ViewportLayout layout, List<InputEvent> events)
    {
        var p = layout.Clamp(layout.ToViewport(mouseWindow));
        var pressed = buttonDown && !_buttonWasDown;
        _buttonWasDown = buttonDown;

        if (_held)
        {
            if (!buttonDown || !focused)
            {
                _held = false;
                events.Add(InputEvent.Up(p.X, p.Y));
                Remember(p);
                return;
            }
        }
        else if (pressed && focused && layout.Contains(mouseWindow))
        {
            _held = true;
            events.Add(InputEvent.Down(p.X, p.Y));
            Remember(p);
            return;
        }

        if (!_hasLast || p != _last)
        {
            events.Add(InputEvent.Move(p.X, p.Y));
            Remember(p);
        }
    }

    private void Remember(Vector2 p)
    {
        _last = p;
        _hasLast = true;
    }
}
