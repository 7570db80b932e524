using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.UI.Events;

/// <summary>
/// The pointer as the UI handlers see it, in screen pixels (origin bottom-left, y up). One instance is reused
/// for the whole press: read it in the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame's position.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (down handler, or click handler); cleared when a drag takes over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object whose graphic is under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Wheel notches of this frame's scroll event, up positive.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Still a click if released over the pressed object.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wait for the drag threshold before the drag starts; sliders turn it off to follow at once.</summary>
    public bool UseDragThreshold { get; set; } = true;
}
