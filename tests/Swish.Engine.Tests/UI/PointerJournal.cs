/*
 * Turns pointer callbacks into short strings in order of arrival, so a test can compare a whole
 * gesture with one expected list. Down and up carry the position and drag carries the delta, while
 * click, potential and end are bare words.
 */
using Swish.Engine.Core;
using Swish.Engine.UI.Events;

namespace Swish.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives, with the event's position, into a journal.</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Entries { get; } = [];

    public void OnPointerDown(PointerEventData e) => Entries.Add($"down {e.Position.X},{e.Position.Y}");

    public void OnPointerUp(PointerEventData e) => Entries.Add($"up {e.Position.X},{e.Position.Y}");

    public void OnPointerClick(PointerEventData e) => Entries.Add("click");

    public void OnInitializePotentialDrag(PointerEventData e) => Entries.Add("potential");

    /// <summary>
    /// Logs where the press happened, not where the pointer was when the drag began.
    /// </summary>
    public void OnBeginDrag(PointerEventData e) => Entries.Add($"begin {e.PressPosition.X},{e.PressPosition.Y}");

    public void OnDrag(PointerEventData e) => Entries.Add($"drag {e.Delta.X},{e.Delta.Y}");

    public void OnEndDrag(PointerEventData e) => Entries.Add("end");
}
