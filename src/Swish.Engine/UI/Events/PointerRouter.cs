using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.UI.Events;

/// <summary>
/// Turns the engine's pointer into UI events: down goes to the topmost hit object that handles it (hits bubble
/// up to parents), up to the object that took the press, a click when released over that same object, drags
/// to the nearest drag handler once the pointer moved past the threshold. A drag taken by another object (a
/// scroll view behind a button) ends the press, so the button does not click. Between presses it keeps the
/// control under the pointer (for hover looks and the hand cursor) and sends the wheel to the nearest scroll handler.
/// </summary>
internal sealed class PointerRouter
{
    private readonly GameEngine _engine;
    private readonly UiSystem _ui;
    private bool _pressing;
    private Vector2 _last;

    public PointerRouter(GameEngine engine, UiSystem ui)
    {
        _engine = engine;
        _ui = ui;
    }

    private enum Kind
    {
        Down,
        Up,
        Click,
        PotentialDrag,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    public PointerEventData Data { get; } = new();
    public bool IsPointerOverUi { get; private set; }
    public bool IsPressing => _pressing;

    /// <summary>The interactable control under the pointer (the pressed one while a press lasts), or none.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>Whether what is under the pointer answers a click.</summary>
    public bool IsOverClickable { get; private set; }

    public void Process()
    {
        var input = _engine.Input;
        if (!input.HasPointer)
        {
            return;
        }

        var pos = input.PointerPosition;
        var hit = _ui.Raycast(pos)?.GameObject;
        if (input.WheelDelta != 0f)
        {
            Data.Position = pos;
            Data.ScrollDelta = input.WheelDelta;
            Execute(Find<IScrollHandler>(hit), Kind.Scroll);
        }

        if (!input.PointerDown && !input.PointerHeld && !input.PointerUp)
        {
            IsPointerOverUi = false;
            Hover(hit);
            return;
        }

        IsPointerOverUi = hit != null;
        Data.PointerCurrentRaycast = hit;
        if (input.PointerDown)
        {
            Press(pos, hit);
        }
        else if (_pressing)
        {
            Move(pos);
        }

        if (input.PointerUp && _pressing)
        {
            Release(hit);
        }

        Hover(hit);
    }

    public void Reset()
    {
        _pressing = false;
        Hovered = null;
        IsOverClickable = false;
        IsPointerOverUi = false;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.PointerCurrentRaycast = null;
        Data.Dragging = false;
    }

    private static GameObject? Find<T>(GameObject? from)
        where T : class
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private void Hover(GameObject? hit)
    {
        // While pressed, the pressed control keeps the look; a hover starts again after the release.
        var over = _pressing ? Data.PointerPress : hit;
        var selectable = Find<Selectable>(over)?.GetComponent<Selectable>();
        Hovered = selectable != null && selectable.IsInteractable() ? selectable : null;
        var clickable = Find<IPointerClickHandler>(hit) ?? Find<IPointerDownHandler>(hit);
        IsOverClickable = clickable != null && (clickable.GetComponent<Selectable>() is not { } control || control.IsInteractable());
    }

    private void Press(Vector2 pos, GameObject? hit)
    {
        _pressing = true;
        _last = pos;
        Data.Position = pos;
        Data.PressPosition = pos;
        Data.Delta = Vector2.Zero;
        Data.Dragging = false;
        Data.EligibleForClick = true;
        Data.UseDragThreshold = true;

        // Pressing anything but the selected control drops the selection; a control selects itself on down.
        if (Find<Selectable>(hit) != _ui.CurrentSelected)
        {
            _ui.SetSelectedGameObject(null);
        }

        var press = Find<IPointerDownHandler>(hit);
        Execute(press, Kind.Down);
        Data.PointerPress = press ?? Find<IPointerClickHandler>(hit);
        Data.PointerDrag = Find<IDragHandler>(hit);
        Execute(Data.PointerDrag, Kind.PotentialDrag);
    }

    private void Move(Vector2 pos)
    {
        Data.Delta = pos - _last;
        Data.Position = pos;
        _last = pos;
        if (Data.Delta == Vector2.Zero || Data.PointerDrag == null)
        {
            return;
        }

        if (!Data.Dragging
            && (!Data.UseDragThreshold || Vector2.Distance(pos, Data.PressPosition) >= _ui.DragThreshold))
        {
            Data.Dragging = true;
            Execute(Data.PointerDrag, Kind.BeginDrag);
            if (Data.PointerPress != Data.PointerDrag)
            {
                Execute(Data.PointerPress, Kind.Up);
                Data.EligibleForClick = false;
                Data.PointerPress = null;
            }
        }

        if (Data.Dragging)
        {
            Execute(Data.PointerDrag, Kind.Drag);
        }
    }

    private void Release(GameObject? hit)
    {
        _pressing = false;
        var press = Data.PointerPress;
        Execute(press, Kind.Up);
        if (press != null && Data.EligibleForClick && Find<IPointerClickHandler>(hit) == press)
        {
            Execute(press, Kind.Click);
        }

        if (Data.Dragging)
        {
            Execute(Data.PointerDrag, Kind.EndDrag);
        }

        Data.Dragging = false;
        Data.EligibleForClick = false;
        Data.PointerPress = null;
        Data.PointerDrag = null;
    }

    private void Execute(GameObject? target, Kind kind)
    {
        if (target == null || !target.ActiveInHierarchy)
        {
            return;
        }

        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Send(c, kind);
            }
            catch (Exception e)
            {
                _engine.ReportError($"{kind} handler of {c.GetType().Name} on '{target.Name}'", e);
            }
        }
    }

    private void Send(Component c, Kind kind)
    {
        switch (kind)
        {
            case Kind.Down when c is IPointerDownHandler h:
                h.OnPointerDown(Data);
                break;
            case Kind.Up when c is IPointerUpHandler h:
                h.OnPointerUp(Data);
                break;
            case Kind.Click when c is IPointerClickHandler h:
                h.OnPointerClick(Data);
                break;
            case Kind.PotentialDrag when c is IInitializePotentialDragHandler h:
                h.OnInitializePotentialDrag(Data);
                break;
            case Kind.BeginDrag when c is IBeginDragHandler h:
                h.OnBeginDrag(Data);
                break;
            case Kind.Drag when c is IDragHandler h:
                h.OnDrag(Data);
                break;
            case Kind.EndDrag when c is IEndDragHandler h:
                h.OnEndDrag(Data);
                break;
            case Kind.Scroll when c is IScrollHandler h:
                h.OnScroll(Data);
                break;
        }
    }
}
