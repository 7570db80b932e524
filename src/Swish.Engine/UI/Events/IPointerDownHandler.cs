namespace Swish.Engine.UI.Events;

/// <summary>Pointer pressed over this object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
