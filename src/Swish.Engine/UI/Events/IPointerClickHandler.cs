namespace Swish.Engine.UI.Events;

/// <summary>Pressed and released over this object without a drag taking over.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
