using Swish.Engine.Core;

namespace Swish.Engine.Scenes;

/// <summary>
/// Scenes registered by name, each built by code. Loading replaces every object except the persistent ones;
/// a load takes effect at the end of the frame in which it was asked for. A builder may return the handles of what it
/// built (a record of typed references), kept as <see cref="ActiveHandles"/> until the next scene replaces them.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Func<GameEngine, object?>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _async = [];
    private string? _pending;

    internal SceneManager(GameEngine engine) => _engine = engine;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>What the active scene's builder returned, or null for a builder that returns nothing.</summary>
    public object? ActiveHandles { get; private set; }

    /// <summary>Raised after a scene has been built (name of the new scene).</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<GameEngine> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = engine =>
        {
            build(engine);
            return null;
        };
    }

    /// <summary>Registers a scene whose builder returns typed handles to what it built.</summary>
    public void Register<THandles>(string name, Func<GameEngine, THandles> build)
        where THandles : class
    {
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    /// <summary>The active scene's handles as the type its builder returns.</summary>
    /// <exception cref="InvalidOperationException">The active scene's builder returned something else, or nothing.</exception>
    public THandles Handles<THandles>()
        where THandles : class =>
        ActiveHandles as THandles ?? throw new InvalidOperationException(
            $"Scene '{ActiveSceneName}' has no {typeof(THandles).Name}: its builder returned {ActiveHandles?.GetType().Name ?? "nothing"}.");

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void LoadScene(string name)
    {
        EnsureKnown(name);
        _pending = name;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        EnsureKnown(name);
        var op = new SceneLoadOperation(name);
        _async.Add(op);
        return op;
    }

    /// <summary>Builds a scene at once (start-up and tests): the previous scene's objects are destroyed first.</summary>
    public void LoadSceneNow(string name)
    {
        EnsureKnown(name);
        _pending = null;
        Activate(name);
    }

    internal void EndOfFrame()
    {
        for (var i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            if (op.Progress < 0.9f)
            {
                op.Progress = 0.9f;
            }
            else if (op.AllowSceneActivation)
            {
                _async.RemoveAt(i);
                Activate(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
                return; // one scene change per frame
            }
        }

        if (_pending != null)
        {
            var name = _pending;
            _pending = null;
            Activate(name);
        }
    }

    private void Activate(string name)
    {
        _engine.UnloadSceneObjects();
        ActiveHandles = null;
        ActiveSceneName = name;
        _engine.Log.Info($"Scene '{name}' loaded");
        using (_engine.BeginBuild())
        {
            ActiveHandles = _builders[name](_engine);
        }

        SceneLoaded?.Invoke(name);
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }
    }
}
