using System.Numerics;
using Swish.Desktop.Display;
using Swish.Engine.Input;

namespace Swish.Desktop.Input;

/// <summary>
/// Turns the mouse into the engine's pointer: positions in viewport pixels (bottom-left, y up), clamped to the
/// viewport. A press counts only inside the viewport; a drag that wanders off still moves (clamped) and always
/// ends: when the button comes up anywhere, or the window loses focus with the button still held.
/// </summary>
internal sealed class PointerMapper
{
    private bool _held;
    private bool _hasLast;
    private Vector2 _last;

    public bool Held => _held;

    /// <summary>The button went down at a window point: a down when it is inside the viewport and the window has focus.</summary>
    public void Press(Vector2 mouseWindow, bool focused, in ViewportLayout layout, List<InputEvent> events)
    {
        var p = layout.Clamp(layout.ToViewport(mouseWindow));
        if (!_held && focused && layout.Contains(mouseWindow))
        {
            _held = true;
            events.Add(InputEvent.Down(p.X, p.Y));
            Remember(p);
            return;
        }

        MoveTo(mouseWindow, layout, events);
    }

    /// <summary>The button came up at a window point: the held pointer ends there.</summary>
    public void Release(Vector2 mouseWindow, in ViewportLayout layout, List<InputEvent> events)
    {
        var p = layout.Clamp(layout.ToViewport(mouseWindow));
        if (_held)
        {
            _held = false;
            events.Add(InputEvent.Up(p.X, p.Y));
            Remember(p);
            return;
        }

        MoveTo(mouseWindow, layout, events);
    }

    /// <summary>The mouse moved: a move when the clamped point changed.</summary>
    public void MoveTo(Vector2 mouseWindow, in ViewportLayout layout, List<InputEvent> events)
    {
        var p = layout.Clamp(layout.ToViewport(mouseWindow));
        if (!_hasLast || p != _last)
        {
            events.Add(InputEvent.Move(p.X, p.Y));
            Remember(p);
        }
    }

    /// <summary>The window lost focus: a held pointer ends where it was last.</summary>
    public void LoseFocus(List<InputEvent> events)
    {
        if (_held)
        {
            _held = false;
            events.Add(InputEvent.Up(_last.X, _last.Y));
        }
    }

    private void Remember(Vector2 p)
    {
        _last = p;
        _hasLast = true;
    }
}
