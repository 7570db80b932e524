namespace Swish.Engine.UI.Events;

/// <summary>The mouse wheel turned over this object (or one below it); <see cref="PointerEventData.ScrollDelta"/> says how far.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
