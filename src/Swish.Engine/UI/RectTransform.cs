using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;

namespace Swish.Engine.UI;

/// <summary>
/// The rectangle of a UI object, placed inside its parent's rectangle by anchors (fractions of the parent),
/// a pivot (fraction of itself), an anchored position (pivot offset from the anchor point) and a size delta
/// (size beyond the anchors' span). Units are canvas units; y grows upward.
/// The transform stays the source of truth for motion: Transform.LocalPosition is the pivot's offset from the
/// parent's pivot, so moving it (tweens) moves the anchored position, and under a root canvas
/// Transform.Position is the pivot in screen pixels. LocalScale and the z turn of LocalRotation scale and
/// rotate the rectangle about its pivot. Results are cached against the transform's, the parent's and the
/// screen's versions.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Canvas? _drivingCanvas;
    private int _ownVersion;

    private bool _parentResolved;
    private Transform? _seenParentTransform;
    private RectTransform? _parentRect;
    private int _seenTransformVersion = -1;
    private int _seenOwnVersion = -1;
    private int _seenParentStamp = -1;
    private bool _synced;
    private Vector2 _syncedLocal;

    private Vector2 _size;
    private Vector2 _anchorOffset;
    private Vector2 _screenPivot;
    private Vector2 _screenScale = Vector2.One;
    private float _screenRotation;
    private float _canvasScale = 1f;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin != value)
            {
                SetField(ref _anchorMin, value);
            }
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax != value)
            {
                SetField(ref _anchorMax, value);
            }
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot != value)
            {
                SetField(ref _pivot, value);
            }
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta != value)
            {
                SetField(ref _sizeDelta, value);
            }
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchoredPosition;
        }

        set => SetField(ref _anchoredPosition, value);
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>Size in own units (before this object's scale).</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    /// <summary>The rectangle in own units, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return LocalRect;
        }
    }

    /// <summary>The unrotated rectangle on screen in pixels (scale applied, rotation in ScreenRotation).</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return ComputeScreenRect();
        }
    }

    /// <summary>ScreenRect in canvas units, measured from the canvas's lower-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            var r = ScreenRect;
            var s = _canvasScale;
            return new Rect(r.X / s, r.Y / s, r.Width / s, r.Height / s);
        }
    }

    public Vector2 ScreenPivot
    {
        get
        {
            Refresh();
            return _screenPivot;
        }
    }

    /// <summary>Degrees counter-clockwise on screen, summed over the ancestors.</summary>
    public float ScreenRotation
    {
        get
        {
            Refresh();
            return _screenRotation;
        }
    }

    /// <summary>Screen pixels per own unit along x and y (canvas scale times every local scale).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            Refresh();
            return _screenScale;
        }
    }

    /// <summary>Bumped each time the rectangle is recomputed; children compare it to know their parent moved.</summary>
    internal int Stamp { get; private set; }

    internal Canvas? DrivingCanvas
    {
        get => _drivingCanvas;
        set
        {
            if (_drivingCanvas != value)
            {
                _drivingCanvas = value;
                _ownVersion++;
            }
        }
    }

    internal Rect LocalRect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    // The cached results as they stand, for the UI walks that refresh each object on the way down.
    internal Rect CachedScreenRect => ComputeScreenRect();
    internal Vector2 CachedScreenPivot => _screenPivot;
    internal float CachedScreenRotation => _screenRotation;
    internal Vector2 CachedScreenScale => _screenScale;
    internal Vector2 CachedSize => _size;

    /// <summary>Makes a UI object with a RectTransform under parent (local values kept), in the parent's engine.</summary>
    public static RectTransform Create(string name, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = Create(parent.Engine, name);
        rect.Transform.SetParent(parent.Transform, false);
        return rect;
    }

    /// <summary>Makes a UI object with a RectTransform at the root of the engine's scene.</summary>
    public static RectTransform Create(GameEngine engine, string name) =>
        new GameObject(engine, name).AddComponent(new RectTransform());

    /// <summary>Stretches over the whole parent.</summary>
    public void FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        Refresh();
        var parentSize = _parentRect != null ? _parentRect._size : Vector2.Zero;
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>A screen point (pixels) in own units relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Refresh();
        var d = UiMath.Rotate(screen - _screenPivot, -_screenRotation);
        return new Vector2(SafeDivide(d.X, _screenScale.X), SafeDivide(d.Y, _screenScale.Y));
    }

    public Vector2 LocalToScreen(Vector2 local)
    {
        Refresh();
        return _screenPivot + UiMath.Rotate(local * _screenScale, _screenRotation);
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        Refresh();
        if (MathF.Abs(_screenScale.X) < 1e-6f || MathF.Abs(_screenScale.Y) < 1e-6f)
        {
            return false;
        }

        return LocalRect.Contains(ScreenToLocal(screen));
    }

    /// <summary>The four corners on screen: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Pass room for four corners.", nameof(corners));
        }

        var r = Rect;
        corners[0] = LocalToScreen(new Vector2(r.X, r.Y));
        corners[1] = LocalToScreen(new Vector2(r.X, r.YMax));
        corners[2] = LocalToScreen(new Vector2(r.XMax, r.YMax));
        corners[3] = LocalToScreen(new Vector2(r.XMax, r.Y));
    }

    /// <summary>Brings the cached rectangle up to date; cheap when nothing changed.</summary>
    internal void Refresh() => Refresh(true);

    /// <summary>
    /// Refresh for a walk down the tree that has just refreshed the parent: checks the parent's stamp without
    /// walking up to the canvas again.
    /// </summary>
    internal void RefreshFromFreshParent() => Refresh(false);

    private void Refresh(bool deep)
    {
        if (GameObjectOrNull == null)
        {
            return;
        }

        var t = Transform;
        if (!_parentResolved || t.Parent != _seenParentTransform)
        {
            ResolveParent(t);
        }

        var parentStamp = 0;
        if (_drivingCanvas != null)
        {
            parentStamp = _drivingCanvas.Refresh();
        }
        else if (_parentRect != null)
        {
            if (deep)
            {
                _parentRect.Refresh(true);
            }

            parentStamp = _parentRect.Stamp;
        }

        if (t.Version == _seenTransformVersion && _ownVersion == _seenOwnVersion && parentStamp == _seenParentStamp)
        {
            return;
        }

        Recompute(t);
        _seenTransformVersion = t.Version;
        _seenOwnVersion = _ownVersion;
        _seenParentStamp = parentStamp;
        Stamp++;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-6f ? 0f : a / b;

    private Rect ComputeScreenRect()
    {
        var w = _size.X * MathF.Abs(_screenScale.X);
        var h = _size.Y * MathF.Abs(_screenScale.Y);
        return new Rect(_screenPivot.X - _pivot.X * w, _screenPivot.Y - _pivot.Y * h, w, h);
    }

    private void SetField(ref Vector2 field, Vector2 value)
    {
        // Take in any move of the transform first, so it is not lost when the layout is redone
        // (and so a stale anchored position is not mistaken for the wanted one).
        Refresh();
        if (field == value)
        {
            return;
        }

        field = value;
        _ownVersion++;
        Refresh();
    }

    private void ResolveParent(Transform t)
    {
        _parentResolved = true;
        _seenParentTransform = t.Parent;
        _parentRect = null;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            var rt = p.GameObject.GetComponent<RectTransform>();
            if (rt != null)
            {
                _parentRect = rt;
                break;
            }
        }

        _ownVersion++;
    }

    private void Recompute(Transform t)
    {
        var lp = t.LocalPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (_drivingCanvas != null)
        {
            var screen = _drivingCanvas.ScreenSize;
            var s = _drivingCanvas.ScaleFactor;
            _size = screen / s;
            _anchorOffset = Vector2.Zero;
            _screenScale = new Vector2(s);
            _screenRotation = 0f;
            _screenPivot = screen * _pivot;
            _canvasScale = s;
            _synced = true;
            _syncedLocal = local;
            return;
        }

        Vector2 parentSize, parentPivot, parentScreenPivot, parentScreenScale;
        float parentRotation;
        if (_parentRect != null)
        {
            parentSize = _parentRect._size;
            parentPivot = _parentRect._pivot;
            parentScreenPivot = _parentRect._screenPivot;
            parentScreenScale = _parentRect._screenScale;
            parentRotation = _parentRect._screenRotation;
            _canvasScale = _parentRect._canvasScale;
        }
        else
        {
            parentSize = parentPivot = parentScreenPivot = Vector2.Zero;
            parentScreenScale = Vector2.One;
            parentRotation = 0f;
            _canvasScale = 1f;
        }

        var anchorLow = parentSize * (_anchorMin - parentPivot);
        var anchorHigh = parentSize * (_anchorMax - parentPivot);
        _size = anchorHigh - anchorLow + _sizeDelta;
        _anchorOffset = anchorLow + (anchorHigh - anchorLow) * _pivot;

        if (_synced && local != _syncedLocal)
        {
            // Someone moved the transform (a tween, a world-position-keeping reparent): that is the new place.
            _anchoredPosition = local - _anchorOffset;
        }
        else
        {
            var wanted = _anchorOffset + _anchoredPosition;
            if (wanted != local)
            {
                t.LocalPosition = new Vector3(wanted, lp.Z);
                local = wanted;
            }
        }

        _synced = true;
        _syncedLocal = local;

        var ls = t.LocalScale;
        _screenScale = parentScreenScale * new Vector2(ls.X, ls.Y);
        _screenRotation = parentRotation + UiMath.ZAngle(t.LocalRotation);
        _screenPivot = parentScreenPivot + UiMath.Rotate(local * parentScreenScale, parentRotation);
    }
}
