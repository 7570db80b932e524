/*
 * Keeps a component's lifecycle state and turns changes to it into callbacks. Setting Enabled,
 * being added to an object and the end of a build lead to RefreshState, which compares the
 * object's activity and the enabled flag with IsLive and runs the callbacks for the difference;
 * DestroyNow makes the final transition. Both register the change with the engine through MakeLive
 * or MakeDormant, and the engine reaches the protected methods through the internal Run wrappers.
 * Attach has to come before any use of Engine, Transform and the other shortcuts, so a constructor
 * cannot use them.
 */
using System.Collections;
using Swish.Engine.Diagnostics;
using Swish.Engine.Events;
using Swish.Engine.Input;
using Swish.Engine.Routines;
using Swish.Engine.Timing;

namespace Swish.Engine.Core;

/// <summary>
/// Behaviour attached to a game object. The engine calls, in this order over a component's life:
/// Awake (creation, once the object is active), OnEnable, Start (before the first Update), then every frame
/// FixedUpdate per physics step, Update, LateUpdate; OnDisable when disabled, deactivated or destroyed;
/// OnDestroy once. Disabling stops the component's routines.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;
    /// <summary>
    /// May still hold finished routines; TrackRoutine drops them when the next one starts.
    /// </summary>
    private List<Routine>? _routines;
    private EventListening? _listening;

    /// <summary>
    /// GetType() gives the concrete class, so the flags tell which per-frame methods that class or
    /// its bases override; the engine skips the others.
    /// </summary>
    protected Component() => Calls = FrameCallTable.Of(GetType());

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public GameEngine Engine => GameObject.Engine;
    public GameTime Time => Engine.Time;
    public PointerInput Input => Engine.Input;
    public GameRandom Random => Engine.Random;
    public EngineLog Log => Engine.Log;
    public string Name => GameObject.Name;

    private EventListening Listening => _listening ??= new EventListening();
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                RefreshState();
            }
        }
    }

    /// <summary>
    /// Follows the last completed transition, so during a build it is still false for an enabled
    /// component on an active object.
    /// </summary>
    public bool IsActiveAndEnabled => IsLive;
    public bool IsDestroyed { get; private set; }

    internal GameObject? GameObjectOrNull => _gameObject;
    internal FrameCalls Calls { get; }
    internal bool Awoken { get; private set; }
    /// <summary>
    /// Set just before Start runs and kept through disabling, so enabling again does not repeat
    /// Start.
    /// </summary>
    internal bool Started { get; set; }
    internal bool IsLive { get; private set; }
    /// <summary>
    /// Slot in the engine's live list, or -1 outside it; it lets MakeDormant clear the slot without
    /// a search.
    /// </summary>
    internal int LiveIndex { get; set; } = -1;
    internal bool WaitingForBuild { get; set; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines == null)
        {
            return;
        }

        foreach (var r in _routines)
        {
            r.Stop();
        }

        _routines.Clear();
    }

    /// <summary>Listens to a game event while this component is enabled (call it from the constructor or Awake).</summary>
    protected void ListenWhileEnabled(GameEvent gameEvent, Action listener)
    {
        ArgumentNullException.ThrowIfNull(gameEvent);
        ArgumentNullException.ThrowIfNull(listener);
        // Both closures capture the same delegate, so the removal matches the addition. Hooked
        // while already listening, the event is added at once.
        Listening.Hook(() => gameEvent.Add(listener), () => gameEvent.Remove(listener));
    }

    /// <inheritdoc cref="ListenWhileEnabled(GameEvent, Action)"/>
    protected void ListenWhileEnabled<T>(GameEvent<T> gameEvent, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(gameEvent);
        ArgumentNullException.ThrowIfNull(listener);
        Listening.Hook(() => gameEvent.Add(listener), () => gameEvent.Remove(listener));
    }

    /// <inheritdoc cref="ListenWhileEnabled(GameEvent, Action)"/>
    protected void ListenWhileEnabled<T1, T2>(GameEvent<T1, T2> gameEvent, Action<T1, T2> listener)
    {
        ArgumentNullException.ThrowIfNull(gameEvent);
        ArgumentNullException.ThrowIfNull(listener);
        Listening.Hook(() => gameEvent.Add(listener), () => gameEvent.Remove(listener));
    }

    /// <inheritdoc cref="ListenWhileEnabled(GameEvent, Action)"/>
    protected void ListenWhileEnabled<T1, T2, T3>(GameEvent<T1, T2, T3> gameEvent, Action<T1, T2, T3> listener)
    {
        ArgumentNullException.ThrowIfNull(gameEvent);
        ArgumentNullException.ThrowIfNull(listener);
        Listening.Hook(() => gameEvent.Add(listener), () => gameEvent.Remove(listener));
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    internal void RunAwake() => Awake();

    internal void RunOnEnable()
    {
        // Listening starts first, so an event raised inside OnEnable already reaches this
        // component; RunOnDisable mirrors the order.
        _listening?.Start();
        OnEnable();
    }

    internal void RunStart() => Start();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable()
    {
        OnDisable();
        _listening?.Stop();
    }

    internal void RunOnDestroy() => OnDestroy();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void TrackRoutine(Routine routine)
    {
        _routines ??= [];
        // Pruning at each start keeps the list from growing over a long life of short routines.
        _routines.RemoveAll(static r => r.IsDone);
        _routines.Add(routine);
    }

    /// <summary>Brings the callbacks in line with the object's activity and the enabled flag.</summary>
    internal void RefreshState()
    {
        // While a build holds the component, changes to it just accumulate; EndBuild clears the
        // flag and calls again, acting on the final state.
        if (_gameObject == null || IsDestroyed || WaitingForBuild)
        {
            return;
        }

        var active = _gameObject.ActiveInHierarchy;
        if (active && !Awoken)
        {
            // Set before the call, because Awake may change Enabled and so re-enter this method,
            // which would otherwise run Awake again. The enabled flag is not checked: a disabled
            // component on an active object still awakes.
            Awoken = true;
            Engine.Invoke(this, static c => c.RunAwake(), "Awake");
            if (IsDestroyed)
            {
                return;
            }
        }

        // Reads the flag after Awake, so a component that disables itself there gets no OnEnable.
        var shouldLive = active && _enabled;
        if (shouldLive && !IsLive)
        {
            // State and registration change before the callback. If OnEnable sets Enabled to
            // false, the nested call finds IsLive true and runs the matching OnDisable.
            IsLive = true;
            Engine.MakeLive(this);
            Engine.Invoke(this, static c => c.RunOnEnable(), "OnEnable");
        }
        else if (!shouldLive && IsLive)
        {
            IsLive = false;
            Engine.MakeDormant(this);
            StopAllRoutines();
            Engine.Invoke(this, static c => c.RunOnDisable(), "OnDisable");
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Repeats the shutdown from RefreshState, which would do nothing here while the object is
        // still active and enabled.
        if (IsLive)
        {
            IsLive = false;
            Engine.MakeDormant(this);
            StopAllRoutines();
            Engine.Invoke(this, static c => c.RunOnDisable(), "OnDisable");
        }

        // Set before OnDestroy, so a nested DestroyNow or RefreshState from that callback returns
        // at once.
        IsDestroyed = true;
        // A component whose object was never active had no Awake, so it gets no OnDestroy either.
        if (Awoken)
        {
            Engine.Invoke(this, static c => c.RunOnDestroy(), "OnDestroy");
        }
    }
}
