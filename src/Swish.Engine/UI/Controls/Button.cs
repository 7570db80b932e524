using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>
/// Runs its OnClick listeners when clicked (or pressed from the keyboard) while interactable; lifts a little
/// under the pointer, dims and shrinks a little while pressed.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button()
    {
        PressedScale = 0.95f;
        HighlightedScale = 1.05f;
    }

    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    public override bool Submit() => Press();

    /// <summary>Clicks it, as Enter or Space does for the focused button; nothing when it is switched off.</summary>
    public bool Press()
    {
        if (!IsInteractable())
        {
            return false;
        }

        OnClick.Invoke();
        return true;
    }
}
