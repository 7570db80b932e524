using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI.Events;

namespace Swish.Engine.UI.Controls;

/// <summary>
/// Scrolls Content inside Viewport (this object unless set; it gets a RectMask so only what is inside shows and
/// takes hits) by dragging, with inertia after release and elastic or clamped ends. NormalizedPosition is 0..1
/// per axis: x 0 shows the left end, y 1 the top. Buttons in the content still click when the press does not
/// become a drag. Motion runs on unscaled time, so lists scroll while the game is paused. The gamepad's right
/// stick scrolls a vertical list as the wheel does (up shows what is above), when nothing covers the list's middle.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private RectMask? _addedMask;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private bool _hasPrev;
    private Vector2 _viewMin;
    private Vector2 _viewMax;
    private Vector2 _contentMin;
    private Vector2 _contentMax;
    private Vector2 _unitRatio = Vector2.One;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport
    {
        get => _viewport != null && !_viewport.IsDestroyed ? _viewport : GetComponent<RectTransform>();
        set
        {
            _viewport = value;
            if (IsActiveAndEnabled)
            {
                EnsureMask();
            }
        }
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds, roughly, to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in viewport units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Viewport units one wheel notch moves the content.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Wheel notches a full push of the right stick scrolls in a second.</summary>
    public const float StickNotchesPerSecond = 12f;

    /// <summary>Right-stick travel under which it does not scroll.</summary>
    public const float StickDeadZone = 0.2f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>The content's anchored position expressed in viewport units.</summary>
    private Vector2 ContentPosition
    {
        get => Content!.AnchoredPosition / _unitRatio;
        set => Content!.AnchoredPosition = value * _unitRatio;
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var view = Viewport;
        if (Content == null || view == null)
        {
            return;
        }

        UpdateBounds();
        _pointerStart = view.ScreenToLocal(eventData.Position);
        _contentStart = ContentPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var view = Viewport;
        if (!IsDragging || Content == null || view == null)
        {
            return;
        }

        UpdateBounds();
        var position = _contentStart + (view.ScreenToLocal(eventData.Position) - _pointerStart);
        var offset = CalculateOffset(position - ContentPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var viewSize = _viewMax - _viewMin;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, viewSize.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
            }
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>
    /// The wheel up shows what is above (or, scrolling only sideways, what is to the left); the content stops
    /// at its ends instead of stretching.
    /// </summary>
    public void OnScroll(PointerEventData eventData) => ScrollBy(eventData.ScrollDelta);

    /// <summary>Scrolls as the wheel turned by this many notches (+ up).</summary>
    public void ScrollBy(float notches)
    {
        if (Content == null || Viewport == null || IsDragging || notches == 0f || !float.IsFinite(notches))
        {
            return;
        }

        UpdateBounds();
        var move = notches * ScrollSensitivity;
        var position = ContentPosition;
        if (Vertical)
        {
            position.Y -= move;
        }
        else if (Horizontal)
        {
            position.X += move;
        }

        if (MovementType != ScrollMovementType.Unrestricted)
        {
            position += CalculateOffset(position - ContentPosition);
        }

        Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void OnEnable() => EnsureMask();

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null || Viewport == null)
        {
            return;
        }

        var stick = Input.GetAxis(GamepadAxis.RightY);
        if (Vertical && MathF.Abs(stick) >= StickDeadZone && Uncovered())
        {
            ScrollBy(stick * StickNotchesPerSecond * Time.UnscaledDeltaTime);
        }

        var dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);

        // Rounding leaves hair-width offsets at rest; they are no reason to keep moving.
        offset = new Vector2(MathF.Abs(offset.X) < 1e-3f ? 0f : offset.X, MathF.Abs(offset.Y) < 1e-3f ? 0f : offset.Y);
        if (!IsDragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = ContentPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = Get(position, axis);
                var v = Get(velocity, axis);
                var o = Get(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    var target = p + o;
                    p = UiMath.SmoothDamp(p, target, ref v, Elasticity, dt);
                    if (MathF.Abs(target - p) < 0.01f)
                    {
                        p = target;
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                position = With(position, axis, p);
                velocity = With(velocity, axis, v);
            }

            if (MovementType == ScrollMovementType.Clamped)
            {
                position += CalculateOffset(position - ContentPosition);
            }

            Velocity = velocity;
            SetContentPosition(position);
        }

        if (IsDragging && Inertia && dt > 0f)
        {
            var now = (ContentPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, now, MathF.Min(1f, dt * 10f));
        }

        var current = ContentPosition;
        if (!_hasPrev || current != _prevPosition)
        {
            var notify = _hasPrev;
            _prevPosition = current;
            _hasPrev = true;
            if (notify)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }
        }
    }

    /// <summary>How far a drag past an end shows: less and less the further it is pulled.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private float GetNormalized(int axis)
    {
        if (Content == null || Viewport == null)
        {
            return 0f;
        }

        UpdateBounds();
        var viewMin = Get(_viewMin, axis);
        var contentMin = Get(_contentMin, axis);
        var hidden = Get(_contentMax, axis) - contentMin - (Get(_viewMax, axis) - viewMin);
        if (hidden <= 0f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null || Viewport == null)
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        UpdateBounds();
        var viewMin = Get(_viewMin, axis);
        var contentMin = Get(_contentMin, axis);
        var hidden = Get(_contentMax, axis) - contentMin - (Get(_viewMax, axis) - viewMin);
        var wantedMin = viewMin - value * hidden;
        var position = ContentPosition;
        var p = Get(position, axis) + wantedMin - contentMin;
        if (MathF.Abs(Get(position, axis) - p) > 0.01f)
        {
            ContentPosition = With(position, axis, p);
            Velocity = With(Velocity, axis, 0f);
            UpdateBounds();
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = ContentPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            ContentPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>The viewport's rectangle and the content's, both in viewport units about the viewport's pivot.</summary>
    // Nothing of another panel over the list's middle (a dialog over a list keeps the stick to itself).
    private bool Uncovered()
    {
        var view = Viewport;
        if (view == null)
        {
            return false;
        }

        var hit = UiSystem.Of(Engine).Raycast(view.ScreenRect.Center);
        return hit == null || hit.Transform == Transform || hit.Transform.IsChildOf(Transform) || hit.Transform.IsChildOf(view.Transform);
    }

    private void UpdateBounds()
    {
        var view = Viewport!;
        var content = Content!;
        var r = view.Rect;
        _viewMin = r.Min;
        _viewMax = new Vector2(r.XMax, r.YMax);

        var cr = content.Rect;
        var low = view.ScreenToLocal(content.LocalToScreen(cr.Min));
        var high = view.ScreenToLocal(content.LocalToScreen(new Vector2(cr.XMax, cr.YMax)));
        var min = Vector2.Min(low, high);
        var size = Vector2.Max(low, high) - min;
        var center = min + size * 0.5f;

        // Content smaller than the view counts as view-sized, placed by its pivot (a short list stays at the top).
        var viewSize = _viewMax - _viewMin;
        var excess = viewSize - size;
        var pivot = content.Pivot;
        if (excess.X > 0f)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewSize.X;
        }

        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewSize.Y;
        }

        _contentMin = center - size * 0.5f;
        _contentMax = center + size * 0.5f;

        var parent = content.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        _unitRatio = parent == null || parent == view ? Vector2.One : SafeRatio(view.ScreenScale, parent.ScreenScale);
    }

    private static Vector2 SafeRatio(Vector2 a, Vector2 b) =>
        new(MathF.Abs(b.X) < 1e-6f ? 1f : a.X / b.X, MathF.Abs(b.Y) < 1e-6f ? 1f : a.Y / b.Y);

    /// <summary>The move that would bring the content (shifted by delta) back inside its ends.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }

        var min = _contentMin + delta;
        var max = _contentMax + delta;
        if (Horizontal)
        {
            if (min.X > _viewMin.X)
            {
                offset.X = _viewMin.X - min.X;
            }
            else if (max.X < _viewMax.X)
            {
                offset.X = _viewMax.X - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < _viewMax.Y)
            {
                offset.Y = _viewMax.Y - max.Y;
            }
            else if (min.Y > _viewMin.Y)
            {
                offset.Y = _viewMin.Y - min.Y;
            }
        }

        return offset;
    }

    private void EnsureMask()
    {
        var view = Viewport;
        if (view == null)
        {
            return;
        }

        if (_addedMask != null && _addedMask.GameObjectOrNull != view.GameObject)
        {
            Engine.Destroy(_addedMask);
            _addedMask = null;
        }

        if (view.GetComponent<RectMask>() == null)
        {
            _addedMask = view.GameObject.AddComponent(new RectMask());
        }
    }
}
