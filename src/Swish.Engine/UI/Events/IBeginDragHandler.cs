namespace Swish.Engine.UI.Events;

/// <summary>The pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
