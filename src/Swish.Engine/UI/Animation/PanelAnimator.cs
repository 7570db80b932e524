using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.UI.Animation;

/// <summary>
/// The open/close state machine of a panel. Its boolean parameter "Open" drives it: set true, the panel is
/// activated and plays in (scale from ClosedScale with a slight overshoot, alpha 0 to 1 through the object's
/// CanvasGroup) to the state "Open"; set false, it plays the same curve backwards to the state "Closed"
/// (optionally deactivating the object). While playing, the states are "Opening" and "Closing" and the layer is
/// in transition. Reversing midway carries on from where it is. Runs on unscaled time, so menus animate while
/// the game is paused. A closing panel lets the pointer through. OnOpened / OnClosed and AnimationEvent
/// ("Opened", "Closed") report the ends.
/// </summary>
public sealed class PanelAnimator : Component
{
    public const string OpenParameter = "Open";
    public const string ClosedState = "Closed";
    public const string OpeningState = "Opening";
    public const string OpenState = "Open";
    public const string ClosingState = "Closing";

    private static readonly int OpenId = StringToHash(OpenParameter);

    private readonly Dictionary<int, bool> _bools = [];
    private float _progress;
    private bool _open;
    private bool _playing;
    private bool _hasPose;
    private Vector3 _restScale = Vector3.One;
    private CanvasGroup? _group;

    public float OpenDuration { get; set; } = 0.2f;
    public float CloseDuration { get; set; } = 0.2f;

    /// <summary>Scale of the fully closed panel, relative to its resting scale.</summary>
    public float ClosedScale { get; set; } = 0.8f;

    public bool DeactivateWhenClosed { get; set; }

    public string CurrentStateName => _playing ? (_open ? OpeningState : ClosingState) : (_open ? OpenState : ClosedState);

    /// <summary>0 closed … 1 open.</summary>
    public float Progress => _progress;

    public event Action? OnOpened;

    public event Action? OnClosed;

    /// <summary>Named moments of the animation ("Opened", "Closed").</summary>
    public event Action<string>? AnimationEvent;

    /// <summary>A stable id for a parameter name (ids and names may be used alike).</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: the same id in every run, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash = (hash ^ ch) * 16777619u;
        }

        return (int)hash;
    }

    public bool IsInState(string name) => CurrentStateName == name;

    public bool IsInTransition(int layer = 0) => _playing;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => id == OpenId ? _open : _bools.GetValueOrDefault(id);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value)
    {
        if (id != OpenId)
        {
            _bools[id] = value;
            return;
        }

        if (_open == value)
        {
            return;
        }

        _open = value;
        if (!_hasPose)
        {
            // The first opening starts from fully closed; the resting scale is whatever the scene gave it.
            _restScale = Transform.LocalScale;
            _hasPose = true;
            _progress = 0f;
        }

        if (value && !GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }

        _playing = true;
        ApplyPose();
        if (!value && !GameObject.ActiveInHierarchy)
        {
            // Nothing to watch while hidden: closing a hidden panel lands on "Closed" at once.
            Finish();
        }
    }

    /// <summary>Jumps to the end of the current animation (raising its events).</summary>
    public void Finish()
    {
        if (_playing)
        {
            _progress = _open ? 1f : 0f;
            Arrive();
        }
    }

    /// <summary>A panel hidden while it closes has closed: whoever waits for "Closed" is not left waiting.</summary>
    protected override void OnDisable()
    {
        if (_playing && !_open)
        {
            Finish();
        }
    }

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (_open)
        {
            _progress = OpenDuration > 0f ? MathF.Min(1f, _progress + dt / OpenDuration) : 1f;
        }
        else
        {
            _progress = CloseDuration > 0f ? MathF.Max(0f, _progress - dt / CloseDuration) : 0f;
        }

        ApplyPose();
        if (_progress == (_open ? 1f : 0f))
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        _playing = false;
        ApplyPose();
        if (_open)
        {
            OnOpened?.Invoke();
            AnimationEvent?.Invoke("Opened");
        }
        else
        {
            OnClosed?.Invoke();
            AnimationEvent?.Invoke("Closed");
            if (DeactivateWhenClosed && !_open)
            {
                GameObject.SetActive(false);
            }
        }
    }

    private void ApplyPose()
    {
        _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent(new CanvasGroup());
        _group.Alpha = PanelEasing.OutQuad(_progress);
        _group.BlocksRaycasts = _open;
        var s = ClosedScale + (1f - ClosedScale) * PanelEasing.OutBack(_progress);
        Transform.LocalScale = _restScale * new Vector3(s, s, 1f);
    }
}
