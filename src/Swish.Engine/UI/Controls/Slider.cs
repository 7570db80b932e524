/*
 * Pointer presses, drags, the wheel, Submit and code that assigns Value all end in Set, which
 * limits the number, stores it, moves the rects and then notifies. Pointer input gets there
 * through NormalizedValue, so it works in fractions of the range, while the wheel and Submit work
 * in value units. Direction affects only how a fraction maps to the screen, in SetFromPointer and
 * UpdateVisuals, and these two must mirror each other or the handle would leave the pointer.
 */
using System.Numerics;
using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>
/// A value between MinValue and MaxValue set by pressing or dragging along its track (the handle's parent, else
/// the fill's parent, else itself). Setting Value by code clamps it (and rounds it with WholeNumbers) and
/// notifies OnValueChanged when it changed. The fill rect is anchored from the start to the value, the handle at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler, IScrollHandler
{
    private float _min;
    private float _max = 1f;
    /// <summary>
    /// Written only by Set, after Clamp.
    /// </summary>
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, true);
            // Set returns early when the value still fits, yet its fraction of the range has
            // changed: value 5 in 0 to 10 is 0.5, and with MinValue 4 it is 1/6. So the rects are
            // placed again here.
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        // Also holds for a range that runs downward: from 10 to 0, value 4 gives (4 - 10) / (0 -
        // 10) = 0.6.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Asked again because the base method does not report whether it accepted the press.
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <summary>
    /// The router sets UseDragThreshold back to true on each press and calls this before any
    /// movement, so the first move already drags.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>Enter or Space flips a switch (a whole-number slider with two values); other sliders take the arrow keys' place in the list.</summary>
    public override bool Submit()
    {
        if (!IsInteractable() || !_wholeNumbers || MathF.Abs(_max - _min) != 1f)
        {
            return false;
        }

        // Any value other than the maximum goes to the maximum, also when the range runs downward.
        Set(_value == _max ? _min : _max, true);
        return true;
    }

    /// <summary>The wheel moves it a tenth of its range a notch (one step for whole numbers), up toward the maximum.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsInteractable() || eventData.ScrollDelta == 0f)
        {
            return;
        }

        // The floor of 1 keeps small ranges moving: 0 to 4 gives 0.4, which rounds to 0. A range
        // of 0 to 50 steps by 5.
        var step = _wholeNumbers ? MathF.Max(1f, MathF.Round(MathF.Abs(_max - _min) / 10f)) : MathF.Abs(_max - _min) / 10f;
        // A partial notch such as 0.3 counts as a whole one here, since rounding would otherwise
        // lose it.
        var notches = _wholeNumbers ? MathF.Sign(eventData.ScrollDelta) * MathF.Max(1f, MathF.Round(MathF.Abs(eventData.ScrollDelta))) : eventData.ScrollDelta;
        Set(_value + notches * step * (_max >= _min ? 1f : -1f), true);
    }

    protected override void OnEnable() => UpdateVisuals();

    private static RectTransform? ParentRect(RectTransform? rect) =>
        rect?.Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private float Clamp(float v)
    {
        // The bounds are sorted because Math.Clamp throws when the lower one exceeds the upper.
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        v = Math.Clamp(v, low, high);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        value = Clamp(value);
        // Compared after clamping, so pushing past an end raises no event.
        if (_value == value)
        {
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            // Comes last, so listeners read the new Value and find the rects already moved.
            OnValueChanged.Invoke(value);
        }
    }

    private void SetFromPointer(Vector2 screen)
    {
        var track = ParentRect(_handleRect) ?? ParentRect(_fillRect) ?? GetComponent<RectTransform>();
        if (track == null)
        {
            return;
        }

        var rect = track.Rect;
        var local = track.ScreenToLocal(screen);
        // rect.X need not be 0: with X -100 and width 200, a local x of 50 gives 0.75, which
        // RightToLeft turns into 0.25. A track without size gives 0.
        var t = Vertical
            ? (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f)
            : (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (_fillRect != null && !_fillRect.IsDestroyed)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                // At n = 0.25 the fill spans 0.75 to 1, growing from the far end.
                SetAxis(ref min, axis, 1f - n);
            }
            else
            {
                SetAxis(ref max, axis, n);
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect != null && !_handleRect.IsDestroyed)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Equal anchors on the sliding axis pin the handle to one point; on the other axis
            // they stay 0 and 1, spanning the parent.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
