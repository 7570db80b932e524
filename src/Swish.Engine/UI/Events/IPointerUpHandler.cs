namespace Swish.Engine.UI.Events;

/// <summary>The press that went down on this object ended (anywhere), or a drag took it over.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
