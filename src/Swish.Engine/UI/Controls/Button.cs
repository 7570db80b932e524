using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>Runs its OnClick listeners when clicked while interactable; dims and shrinks a little while pressed.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button()
    {
        PressedScale = 0.95f;
    }

    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
