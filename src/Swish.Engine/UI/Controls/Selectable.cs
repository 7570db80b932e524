using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>
/// Base of the controls: can be switched off (itself or by a group above), tints its target graphic while
/// pressed or off, eases into a highlight (tint and lift) while the pointer is over it or the keyboard has
/// it, may zoom its subtree while pressed (drawing only, hits keep the real rectangle), and takes the
/// selection when pressed.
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

    /// <summary>Seconds the highlight takes to come in or go.</summary>
    public const float HighlightSeconds = 0.12f;

    private float _highlight;
    private float _highlightStamp = -1f;

    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint while the pointer is over it or the keyboard has it.</summary>
    public Color HighlightedColor { get; set; } = new(0.94f, 0.97f, 1f);

    /// <summary>Size of the drawn subtree while highlighted (1 = no lift).</summary>
    public float HighlightedScale { get; set; } = 1.03f;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Size of the drawn subtree while pressed (1 = no zoom).</summary>
    public float PressedScale { get; set; } = 1f;

    public bool IsPressed { get; private set; }

    /// <summary>Whether it shows the one highlight: the keyboard moved to it, or the pointer is over it while the keyboard does not lead.</summary>
    public bool IsHighlighted
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            return UiSystem.Of(Engine).IsLit(this);
        }
    }

    /// <summary>How far the highlight has eased in, 0 to 1.</summary>
    public float Highlight => _highlight;

    /// <summary>The size the subtree is drawn at now.</summary>
    public float DrawScale => IsPressed ? PressedScale : 1f + (HighlightedScale - 1f) * Ease(_highlight);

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

    /// <summary>What Enter or Space does to it when it has the keyboard; false when that does nothing.</summary>
    public virtual bool Submit() => false;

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

        AdvanceHighlight(on && IsHighlighted);
        target.StateTint = !on ? DisabledColor
            : IsPressed ? PressedColor
            : Color.Lerp(NormalColor, HighlightedColor, Ease(_highlight));
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    /// <summary>Moves the highlight toward on or off by real time, once a frame however often it is drawn.</summary>
    private void AdvanceHighlight(bool on)
    {
        var now = Time.UnscaledTime;
        var dt = _highlightStamp < 0f ? 0f : now - _highlightStamp;
        _highlightStamp = now;
        var step = dt / HighlightSeconds;
        _highlight = on ? MathF.Min(1f, _highlight + step) : MathF.Max(0f, _highlight - step);
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        _highlight = 0f;
        _highlightStamp = -1f;
        var target = _targetGraphic;
        if (target != null && !target.IsDestroyed)
        {
            target.StateTint = Color.White;
        }
    }
}
