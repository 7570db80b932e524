using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>
/// Base of the controls: can be switched off (itself or by a group above), tints its target graphic while
/// pressed or off, may zoom its subtree while pressed (drawing only, hits keep the real rectangle), and takes
/// the selection when pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic != null && !_targetGraphic.IsDestroyed ? _targetGraphic : _targetGraphic = GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Size of the drawn subtree while pressed (1 = no zoom).</summary>
    public float PressedScale { get; set; } = 1f;

    public bool IsPressed { get; private set; }

    /// <summary>Whether it responds: itself interactable, enabled, and no group above switched it off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.Interactable)
                    {
                        return false;
                    }

                    if (g.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }

    public void Select() => UiSystem.Of(Engine).SetSelectedGameObject(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPressed = true;
        Select();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    /// <summary>Called while the UI is drawn, with what the groups above allow.</summary>
    internal void ApplyVisualState(bool groupsInteractable)
    {
        var target = TargetGraphic;
        if (target == null)
        {
            return;
        }

        var on = Interactable && groupsInteractable;
        if (!on)
        {
            IsPressed = false;
        }

        target.StateTint = !on ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        var target = _targetGraphic;
        if (target != null && !target.IsDestroyed)
        {
            target.StateTint = Color.White;
        }
    }
}
