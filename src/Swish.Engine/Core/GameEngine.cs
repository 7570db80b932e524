/*
 * Runs the frame loop over a list of live components and manages when objects are created and
 * destroyed. A new component arrives through OnComponentAdded, which refreshes it at once or holds
 * it until the outermost build ends; going live puts it in the live list and, if needed, in the
 * start queue. Callbacks go through Call, which applies the error policy. During a frame Destroy
 * queues its work, and EndFrame flushes the queues and then compacts the live list. BeginFrame and
 * EndFrame must be paired, with drawing in between.
 */
using Swish.Engine.Diagnostics;
using Swish.Engine.Events;
using Swish.Engine.Input;
using Swish.Engine.Routines;
using Swish.Engine.Scenes;
using Swish.Engine.Storage;
using Swish.Engine.Timing;

namespace Swish.Engine.Core;

/// <summary>
/// The component engine: owns the objects, the frame loop and the services components use.
/// One frame runs: time; physics steps (physics-step callbacks, simulation and contact reports, physics-step
/// routines); pointer; first-frame callbacks; frame callbacks; routines; tweens; late callbacks; drawing;
/// end-of-frame routines; deferred destruction; a pending scene load.
/// </summary>
public sealed class GameEngine
{
    private readonly List<GameObject> _roots = [];
    /// <summary>
    /// In the order components went live. A component that stops being live leaves a null, so
    /// indices stay valid while callbacks enable and disable others; CompactLive closes the gaps.
    /// </summary>
    private readonly List<Component?> _live = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<Component> _heldForBuild = [];
    private readonly List<IEngineSystem> _systems = [];
    private readonly bool _catchErrors;
    private int _buildDepth;
    private int _liveHoles;
    /// <summary>
    /// Game time not yet used up by physics steps, carried from frame to frame.
    /// </summary>
    private double _fixedAccumulator;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        StaticState.ResetAll();
        _catchErrors = options.CatchCallbackErrors;
        Clock = options.Clock ?? new ManualClock();
        Random = new GameRandom(options.Seed);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
    }

    public GameTime Time { get; } = new();
    public PointerInput Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public GameRandom Random { get; }
    public EngineLog Log { get; } = new();
    public IClock Clock { get; set; }

    /// <summary>The persistent key-value store (in memory unless the host opens the saved one).</summary>
    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();
    public SceneManager Scenes { get; }
    public TemplateLibrary Templates { get; } = new();
    public RoutineScheduler Routines { get; }
    public IFrameRenderer? Renderer { get; set; }
    public bool QuitRequested { get; private set; }
    public bool InFrame { get; private set; }
    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Errors caught in callbacks when the engine runs with CatchCallbackErrors (crash reporting listens).</summary>
    public event Action<string, Exception>? UnhandledError;

    public void Quit()
    {
        Log.Info("Quit requested");
        QuitRequested = true;
    }

    // ---- systems ----

    public T AddSystem<T>(T system)
        where T : class, IEngineSystem
    {
        // Systems are called in the order they were added; nothing here rejects a second one of
        // the same type, and GetSystem returns the first match.
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>()
        where T : class, IEngineSystem
    {
        for (var si = 0; si < _systems.Count; si++)
        {
            var s = _systems[si];
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T GetOrAddSystem<T>(Func<GameEngine, T> create)
        where T : class, IEngineSystem => GetSystem<T>() ?? AddSystem(create(this));

    // ---- the frame ----

    /// <summary>Runs one whole frame of realDelta seconds.</summary>
    public void Frame(float realDelta)
    {
        BeginFrame(realDelta);
        Renderer?.Render(this);
        EndFrame();
    }

    /// <summary>Runs frames of exactly 1/60 s (tests and replays).</summary>
    public void RunFrames(int count, float delta = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(delta);
        }
    }

    public void BeginFrame(float realDelta)
    {
        InFrame = true;
        Time.BeginFrame(realDelta);

        _fixedAccumulator += Time.FrameDeltaTime;
        var step = Time.FixedDeltaTime;
        // Runs as many whole steps as fit and keeps the rest. With a step of 0.02 and frames of
        // 0.05, the first frame runs two steps and keeps 0.01, the second runs three and keeps
        // about zero. The small tolerance stops rounding from delaying a step that is due. The
        // step must be positive or the loop would not end.
        while (_fixedAccumulator >= step - 1e-7)
        {
            _fixedAccumulator -= step;
            FixedStep(step);
        }

        Input.BeginFrame();
        for (var si = 0; si < _systems.Count; si++)
        {
            var s = _systems[si];
            s.OnPointer();
        }

        RunStarts();
        // The count is fixed up front, so a component that goes live during this pass is appended
        // beyond it and not visited. Slots cannot shift meanwhile, since compaction waits for
        // EndFrame.
        for (int i = 0, n = _live.Count; i < n; i++)
        {
            var c = _live[i];
            if (c != null && (c.Calls & FrameCalls.Update) != 0 && c.Started && c.IsLive)
            {
                Call(c, static x => x.RunUpdate(), "Update");
            }
        }

        Routines.RunFrame();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnFrame();
        }

        // Counts again, so an already started component that was re-enabled during Update does get
        // LateUpdate in this frame.
        for (int i = 0, n = _live.Count; i < n; i++)
        {
            var c = _live[i];
            if (c != null && (c.Calls & FrameCalls.LateUpdate) != 0 && c.Started && c.IsLive)
            {
                Call(c, static x => x.RunLateUpdate(), "LateUpdate");
            }
        }

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnLateFrame();
        }
    }

    public void EndFrame()
    {
        // End-of-frame routines come first so that what they destroy is flushed in this same
        // frame. Compaction comes after the flush and the scene work, because both can leave holes
        // in the live list.
        Routines.RunEndOfFrame();
        FlushDestroyed();
        Scenes.EndOfFrame();
        CompactLive();
        InFrame = false;
    }

    private void FixedStep(float step)
    {
        Time.InFixedStep = true;
        for (int i = 0, n = _live.Count; i < n; i++)
        {
            var c = _live[i];
            // Physics steps precede RunStarts in a frame, so the Started test keeps FixedUpdate
            // from running before Start.
            if (c != null && (c.Calls & FrameCalls.FixedUpdate) != 0 && c.Started && c.IsLive)
            {
                Call(c, static x => x.RunFixedUpdate(), "FixedUpdate");
            }
        }

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnFixedStep(step);
        }

        // Cleared before the routines run, so physics-step routines see the flag off and run after
        // AdvanceFixed.
        Time.InFixedStep = false;
        Time.AdvanceFixed();
        Routines.RunFixed();
    }

    private void RunStarts()
    {
        // Start may enable more components; they start next frame.
        var n = _startQueue.Count;
        if (n == 0)
        {
            return;
        }

        for (var i = 0; i < n; i++)
        {
            var c = _startQueue[i];
            // A component disabled and enabled again before its Start is queued twice; Started
            // makes the second entry do nothing. One that is not live now is dropped here, and
            // MakeLive queues it again later.
            if (c.IsLive && !c.Started)
            {
                // Set before the call, so a component whose Start throws still counts as started
                // when errors are caught, and goes on to receive updates.
                c.Started = true;
                Call(c, static x => x.RunStart(), "Start");
            }
        }

        // Removes just the entries handled above; those added by Start callbacks stay for the next
        // frame.
        _startQueue.RemoveRange(0, n);
    }

    // ---- objects ----

    public GameObject Instantiate(Template template, Transform? parent = null, bool worldPositionStays = false)
    {
        GameObject go;
        // The scope covers the parenting too, so Awake and OnEnable see the object in its final
        // place. Inside another build they wait until that one ends.
        using (BeginBuild())
        {
            go = template.Build(this);
            if (parent != null)
            {
                go.Transform.SetParent(parent, worldPositionStays);
            }
        }

        return go;
    }

    /// <summary>Instantiates the template registered at a resource path, or returns null with a log line.</summary>
    public GameObject? Instantiate(string resourcePath, Transform? parent = null)
    {
        var template = Templates.Load(resourcePath);
        if (template == null)
        {
            Log.Error($"No template at '{resourcePath}'");
            return null;
        }

        return Instantiate(template, parent);
    }

    /// <summary>Destroys at the end of the frame (at once when called outside a frame).</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed)
        {
            return;
        }

        // Within a frame the object stays active and usable until EndFrame, so callbacks running
        // now do not lose it midway.
        if (!InFrame)
        {
            DestroyImmediate(go);
            return;
        }

        if (!_destroyQueue.Contains(go))
        {
            _destroyQueue.Add(go);
        }
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed)
        {
            return;
        }

        if (!InFrame)
        {
            DestroyComponentNow(component);
            return;
        }

        // Repeated requests are not filtered out here; DestroyNow returns at once for a component
        // already destroyed.
        _componentDestroyQueue.Add(component);
    }

    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Children first, then this object's components.
        var children = go.Transform.Children;
        // Backwards, because each child detaches itself from this parent, which would shift the
        // indices of a forward loop.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            DestroyImmediate(children[i].GameObject);
        }

        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            comps[i].DestroyNow();
        }

        // Marked and taken out of the tree after the callbacks, so OnDisable and OnDestroy still
        // find the object in place.
        go.IsDestroyed = true;
        if (go.Transform.Parent != null)
        {
            go.Transform.Parent.DetachChildForDestroy(go.Transform);
        }
        else
        {
            _roots.Remove(go);
        }
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        // UnloadSceneObjects checks persistence on root objects alone, so a child must become a
        // root for the flag to protect it.
        if (go.Transform.Parent != null)
        {
            go.Transform.SetParent(null);
        }

        go.IsPersistent = true;
    }

    /// <summary>First active object with that name, searching the whole tree.</summary>
    public GameObject? Find(string name)
    {
        // Depth first: a root, then everything below it, then the next root. An inactive object
        // ends the descent, so its whole subtree is skipped.
        foreach (var root in _roots)
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }

            if (root.Name == name)
            {
                return root;
            }

            var t = FindActive(root.Transform, name);
            if (t != null)
            {
                return t;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindTag(root, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>First live component of type T anywhere (active objects only).</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetApplicationPaused(bool paused)
    {
        // Started is not checked, so a component can hear of a pause before its Start. The two
        // static lambdas avoid capturing the flag, which would allocate.
        for (var i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c != null)
            {
                Call(c, paused ? static x => x.RunApplicationPause(true) : static x => x.RunApplicationPause(false), "OnApplicationPause");
            }
        }
    }

    /// <summary>
    /// Builds nest by counting. Each scope must be disposed exactly once, since every Dispose
    /// lowers the count; a missed one would hold back all later Awake calls.
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>
    /// Logging and the event come first, so listeners hear of the error even when it is then thrown
    /// on, wrapped with the original as inner exception. Call does not come here in that mode: it
    /// lets the exception through unwrapped.
    /// </summary>
    public void ReportError(string where, Exception e)
    {
        Log.Error($"{where}: {e}");
        UnhandledError?.Invoke(where, e);
        if (!_catchErrors)
        {
            throw new InvalidOperationException($"{where} failed: {e.Message}", e);
        }
    }

    // ---- internal bookkeeping ----

    internal void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        // Awake/OnEnable of everything the build created, in creation order.
        for (var i = 0; i < _heldForBuild.Count; i++)
        {
            // An Awake may run a build of its own. Its EndBuild then walks this same list from the
            // start, completes it and clears it, after which this loop finds nothing left; a
            // foreach would throw on that change.
            var c = _heldForBuild[i];
            c.WaitingForBuild = false;
            c.RefreshState();
        }

        _heldForBuild.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (_buildDepth > 0)
        {
            c.WaitingForBuild = true;
            _heldForBuild.Add(c);
            return;
        }

        c.RefreshState();
    }

    /// <summary>
    /// A component enabled again goes to the end of the list, so its place in the call order is not
    /// kept.
    /// </summary>
    internal void MakeLive(Component c)
    {
        c.LiveIndex = _live.Count;
        _live.Add(c);
        if (!c.Started)
        {
            _startQueue.Add(c);
        }
    }

    internal void MakeDormant(Component c)
    {
        // Confirms the slot still belongs to this component, then blanks it. Removing the entry
        // would shift running loops and make the LiveIndex of later components wrong.
        if (c.LiveIndex >= 0 && c.LiveIndex < _live.Count && _live[c.LiveIndex] == c)
        {
            _live[c.LiveIndex] = null;
            _liveHoles++;
        }

        c.LiveIndex = -1;
    }

    internal void Invoke(Component c, Action<Component> call, string what) => Call(c, call, what);

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int GetRootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        // Removed first, so the index counts positions without this object. With roots A, B, C,
        // moving A to 5 leaves two entries, clamps to 2 and puts A last.
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    internal void UnloadSceneObjects()
    {
        for (var si = 0; si < _systems.Count; si++)
        {
            var s = _systems[si];
            s.OnSceneUnloading();
        }

        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            // Destroying one root can run callbacks that destroy others, so the index may have
            // passed the end by now.
            if (i < _roots.Count && !_roots[i].IsPersistent)
            {
                DestroyImmediate(_roots[i]);
            }
        }

        _destroyQueue.Clear();
    }

    private void Call(Component c, Action<Component> call, string what)
    {
        if (!_catchErrors)
        {
            call(c);
            return;
        }

        try
        {
            call(c);
        }
        catch (Exception e)
        {
            // Uses GameObjectOrNull because GameObject throws when nothing is attached, which
            // would hide the real error.
            ReportError($"{what} of {c.GetType().Name} on '{c.GameObjectOrNull?.Name}'", e);
        }
    }

    private void FlushDestroyed()
    {
        // The count is read each time and InFrame is still true, so components that callbacks
        // queue during this loop are destroyed in it too. One queued during the object loop below
        // waits for the next flush.
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            DestroyComponentNow(_componentDestroyQueue[i]);
        }

        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyImmediate(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
    }

    private void DestroyComponentNow(Component c)
    {
        // Callbacks run before the removal, so OnDisable and OnDestroy can still find the
        // component on its object.
        c.DestroyNow();
        c.GameObjectOrNull?.RemoveComponent(c);
    }

    private void CompactLive()
    {
        // Waits until there are 64 holes or a quarter of the list is empty, to avoid a full pass
        // each frame. Of 100 slots, 10 holes are left alone (40 < 100) and 25 are closed (100 is
        // not below 100).
        if (_liveHoles < 64 && _liveHoles * 4 < _live.Count)
        {
            return;
        }

        var w = 0;
        for (var r = 0; r < _live.Count; r++)
        {
            var c = _live[r];
            if (c != null)
            {
                // The write position never passes the read position, so no unread entry is
                // overwritten and the order stays. LiveIndex must follow each move, or MakeDormant
                // would miss the slot.
                c.LiveIndex = w;
                _live[w++] = c;
            }
        }

        _live.RemoveRange(w, _live.Count - w);
        _liveHoles = 0;
    }

    private static GameObject? FindActive(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            // ActiveSelf is enough here: the search comes down from an active root and stops at
            // inactive objects, so the ancestors are known to be active.
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child.GameObject;
            }

            var found = FindActive(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindTag(GameObject go, string tag)
    {
        // Tests the object itself before its children, so FindWithTag can hand over roots without
        // checking them first.
        if (!go.ActiveSelf)
        {
            return null;
        }

        if (go.Tag == tag)
        {
            return go;
        }

        foreach (var child in go.Transform.Children)
        {
            var found = FindTag(child.GameObject, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
