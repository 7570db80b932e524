namespace Swish.Engine.UI.Events;

/// <summary>A press began that may become a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
