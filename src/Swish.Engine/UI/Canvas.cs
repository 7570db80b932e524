using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the whole screen. The layout is designed at ReferenceResolution and scaled
/// to the screen by matching its width (0), its height (1) or a blend in between (a geometric mean, so a
/// blend of 0.5 treats a screen twice as wide and half as tall like the reference). Canvases draw in
/// SortOrder (higher on top), ties in the order they were enabled. Its transform is driven: placed at the
/// screen centre and scaled by ScaleFactor, so children's world positions are screen pixels.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(640f, 960f);
    private float _match;
    private int _sortOrder;
    private int _settingsVersion;
    private int _seenSettingsVersion = -1;
    private int _seenScreenVersion = -1;
    private int _version;
    private float _scaleFactor = 1f;
    private Vector2 _screenSize;
    private RectTransform? _rect;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"A canvas reference resolution must be positive, got {value}.");
            }

            if (_referenceResolution != value)
            {
                _referenceResolution = value;
                _settingsVersion++;
            }
        }
    }

    /// <summary>0 scales with the screen width, 1 with its height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_match != value)
            {
                _match = value;
                _settingsVersion++;
            }
        }
    }

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                if (GameObjectOrNull != null)
                {
                    Engine.GetSystem<UiSystem>()?.MarkCanvasOrderDirty();
                }
            }
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            Refresh();
            return _scaleFactor;
        }
    }

    /// <summary>The screen in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _screenSize / _scaleFactor;
        }
    }

    public Vector2 ScreenSize
    {
        get
        {
            Refresh();
            return _screenSize;
        }
    }

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
            {
                _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());
                _rect.DrivingCanvas = this;
            }

            return _rect;
        }
    }

    internal int EnableSequence { get; set; }

    /// <summary>Scale factor for a screen and reference (log-space blend of the width and height ratios).</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }

    /// <summary>Recomputes the scale when the screen or the settings changed; returns a version for caches.</summary>
    internal int Refresh()
    {
        if (GameObjectOrNull == null)
        {
            return _version;
        }

        var screen = Engine.Screen;
        if (screen.Version == _seenScreenVersion && _settingsVersion == _seenSettingsVersion)
        {
            return _version;
        }

        _seenScreenVersion = screen.Version;
        _seenSettingsVersion = _settingsVersion;
        _screenSize = new Vector2(screen.Width, screen.Height);
        _scaleFactor = ComputeScaleFactor(_screenSize, _referenceResolution, _match);
        _version++;

        var t = Transform;
        if (t.Parent == null)
        {
            var pivot = _rect?.Pivot ?? new Vector2(0.5f);
            var position = new Vector3(_screenSize * pivot, 0f);
            var scale = new Vector3(_scaleFactor, _scaleFactor, 1f);
            if (t.LocalPosition != position)
            {
                t.LocalPosition = position;
            }

            if (t.LocalScale != scale)
            {
                t.LocalScale = scale;
            }
        }

        return _version;
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        _ = RectTransform;
        Refresh();
        UiSystem.Of(Engine).Register(this);
    }

    protected override void OnDisable() => Engine.GetSystem<UiSystem>()?.Unregister(this);

    protected override void OnDestroy()
    {
        if (_rect != null && _rect.DrivingCanvas == this)
        {
            _rect.DrivingCanvas = null;
        }
    }
}
