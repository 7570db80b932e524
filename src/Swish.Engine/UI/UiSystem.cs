using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Engine.UI.Events;

namespace Swish.Engine.UI;

/// <summary>
/// The UI's engine service: keeps the live canvases in draw order, routes the pointer to UI handlers right
/// after the pointer updates (the event system: press, click, drag, the selected control), and after the
/// late callbacks rebuilds DrawList, which the host draws over the 3D scene.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly UiRaycaster _raycaster = new();
    private readonly UiDrawBuilder _builder = new();
    private readonly PointerRouter _router;
    private readonly List<KeyboardNavigator> _navigators = [];
    private int _keysUsedFrame = -1;
    private IFontMetrics _fontMetrics = EstimatedFontMetrics.Instance;
    private bool _orderDirty;
    private int _enableSequence;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    public UiSystem(GameEngine engine)
    {
        _engine = engine;
        _router = new PointerRouter(engine, this);
    }

    /// <summary>The host's font measurements (an estimate until it sets them); texts lay out again when it changes.</summary>
    public IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set => _fontMetrics = value ?? EstimatedFontMetrics.Instance;
    }

    /// <summary>This frame's UI, rebuilt after the late callbacks.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Enabled canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The control that holds the selection (the last pressed one), or none.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>Whether the pressed pointer is over a graphic that takes raycasts this frame (so swipes can ignore it).</summary>
    public bool IsPointerOverUi => _router.IsPointerOverUi;

    /// <summary>The interactable control under the pointer, or none (the pressed one while a press lasts).</summary>
    public Selectable? Hovered => _router.Hovered;

    /// <summary>Whether the pointer is over something that answers a click (the desktop shows the hand cursor).</summary>
    public bool IsPointerOverClickable => _router.IsOverClickable;

    /// <summary>
    /// Whether the selected control shows its highlight: true once the keyboard moved the selection, false again
    /// when the pointer presses or moves onto a control, so a clicked button does not stay lit after the pointer
    /// left it. While false the control under the pointer is the one lit.
    /// </summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The current press, for code that wants to look outside the handlers.</summary>
    public PointerEventData PointerData => _router.Data;

    /// <summary>Pixels the pointer must travel from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    public static UiSystem Of(GameEngine engine) => engine.GetOrAddSystem(static e => new UiSystem(e));

    public void SetSelectedGameObject(GameObject? selected) =>
        CurrentSelected = selected != null && selected.IsDestroyed ? null : selected;

    /// <summary>The navigator that answers the arrow keys and Enter now: the one enabled last.</summary>
    public KeyboardNavigator? TopNavigator => _navigators.Count > 0 ? _navigators[^1] : null;

    /// <summary>Whether a navigator already used this frame's keys.</summary>
    public bool KeysUsedThisFrame => _keysUsedFrame == _engine.Time.FrameCount;

    public void UseKeysThisFrame() => _keysUsedFrame = _engine.Time.FrameCount;

    internal void PushNavigator(KeyboardNavigator navigator)
    {
        _navigators.Remove(navigator);
        _navigators.Add(navigator);
    }

    internal void RemoveNavigator(KeyboardNavigator navigator) => _navigators.Remove(navigator);

    /// <summary>Selects from the keyboard: the selection shows its highlight until the pointer is pressed.</summary>
    public void SelectFromKeyboard(GameObject? selected)
    {
        SetSelectedGameObject(selected);
        FocusVisible = CurrentSelected != null;
    }

    /// <summary>The topmost graphic taking raycasts at a screen point (pixels), or none.</summary>
    public Graphic? Raycast(Vector2 screen) => _raycaster.Raycast(Canvases, screen);

    /// <summary>Writes the UI's draw commands into list, back to front.</summary>
    public void Build(UiDrawList list)
    {
        var screen = new Rect(0f, 0f, _engine.Screen.Width, _engine.Screen.Height);
        _builder.Build(list, Canvases, screen, _fontMetrics);
    }

    void IEngineSystem.OnPointer()
    {
        if (CurrentSelected != null && CurrentSelected.IsDestroyed)
        {
            CurrentSelected = null;
        }

        if (_engine.Input.PointerDown)
        {
            FocusVisible = false;
        }

        _router.Process();
        FollowPointer();
    }

    /// <summary>
    /// The pointer moving onto a control takes the focus, so hover and the keyboard never light two controls:
    /// the arrows then go on from where the pointer is.
    /// </summary>
    private void FollowPointer()
    {
        var input = _engine.Input;
        var pos = input.PointerPosition;
        if (!input.HasPointer || pos == _lastPointer)
        {
            return;
        }

        _lastPointer = pos;
        if (!_router.IsPressing && Hovered is { } over)
        {
            CurrentSelected = over.GameObject;
            FocusVisible = false;
        }
    }

    /// <summary>Whether a control shows the highlight: the keyboard's choice while it leads, else the one under the pointer.</summary>
    public bool IsLit(Selectable control) =>
        FocusVisible ? CurrentSelected == control.GameObject : Hovered == control;

    void IEngineSystem.OnLateFrame() => Build(DrawList);

    void IEngineSystem.OnSceneUnloading()
    {
        _router.Reset();
        CurrentSelected = null;
        FocusVisible = false;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.EnableSequence = ++_enableSequence;
            _canvases.Add(canvas);
            _orderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
    }

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    private void SortCanvases()
    {
        if (!_orderDirty)
        {
            return;
        }

        _orderDirty = false;

        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSequence < b.EnableSequence);
}
