using Microsoft.Data.Sqlite;
using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Game.Stats;

namespace Swish.Game.Highlights;

/// <summary>
/// The engine's kept highlights: the store, opened on first use inside the preference store's file (in memory
/// when the preferences are not on disk, as in a replay), and the shot the highlight scene is to play next.
/// A shot to keep is packed on a worker thread and written on a later frame, as the shot chart's writes are: a
/// write the file refuses for now waits in memory and is tried again every <see cref="ShotLog.RetrySeconds"/> s.
/// </summary>
public sealed class HighlightLibrary : IEngineSystem, IDisposable
{
    private readonly GameEngine _engine;
    private readonly Queue<(Highlight Shot, Task<byte[]> Packing)> _pending = new();
    private HighlightStore? _store;
    private long _retryAt;
    private bool _refused;

    private HighlightLibrary(GameEngine engine) => _engine = engine;

    /// <summary>The store, with every shot kept so far written first (packing still running is waited for).</summary>
    public HighlightStore Store
    {
        get
        {
            var store = _store ??= OpenFor(_engine);
            Flush(wait: true);
            return store;
        }
    }

    /// <summary>Shots waiting to be packed or written.</summary>
    public int PendingKeeps => _pending.Count;

    /// <summary>The shot the highlight scene plays when it loads (set by the stats page).</summary>
    public Highlight? ToWatch { get; set; }

    /// <summary>The mode the highlights page showed when a shot was watched, so it opens on it again.</summary>
    public StatsMode? ReturnMode { get; set; }

    public static HighlightLibrary Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetOrAddSystem(static e => new HighlightLibrary(e));
    }

    /// <summary>Keeps a match's best shot in the save: packed off the frame (its tape is its own copy), written on a later one.</summary>
    public void Keep(Highlight highlight)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        _pending.Enqueue((highlight, Task.Run(() => HighlightCodec.Encode(highlight))));
    }

    /// <summary>Writes the shots whose packing is done, when the file is not refusing them for now.</summary>
    public void OnFrame()
    {
        if (_pending.Count > 0 && (!_refused || Environment.TickCount64 >= _retryAt))
        {
            Flush(wait: false);
        }
    }

    public void Dispose()
    {
        if (_pending.Count > 0)
        {
            // The last shots are written before the file closes.
            Flush(wait: true);
        }

        _store?.Dispose();
        _store = null;
    }

    private void Flush(bool wait)
    {
        while (_pending.Count > 0)
        {
            var (shot, packing) = _pending.Peek();
            if (!packing.IsCompleted && !wait)
            {
                return;
            }

            byte[] states;
            try
            {
                states = packing.GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _pending.Dequeue();
                _engine.Log.Error($"A highlight could not be packed ({e.Message}); it is not kept.");
                continue;
            }

            var store = _store ??= OpenFor(_engine);
            if (!store.TryKeep(shot, states, out var kept))
            {
                _retryAt = Environment.TickCount64 + (long)(ShotLog.RetrySeconds * 1000);
                if (!_refused)
                {
                    _refused = true;
                    _engine.Log.Warning($"A highlight could not be written to the save for now; {_pending.Count} wait(s) in memory and are tried again every {ShotLog.RetrySeconds} s.");
                }

                return;
            }

            _pending.Dequeue();
            if (_refused)
            {
                _refused = false;
                _engine.Log.Info("The highlights are written again; the shots that waited are kept.");
            }

            var info = shot.Info;
            _engine.Log.Info(kept
                ? $"+++ Highlight kept: {info.Mode}, {info.Points} points from {info.Distance:F1} m"
                : $"+++ Highlight not among the {HighlightSchema.KeptPerMode} best of {info.Mode}");
        }
    }

    private static HighlightStore OpenFor(GameEngine engine)
    {
        if (StoreFile.Of(engine.Preferences) is { } store)
        {
            try
            {
                return HighlightStore.Open(store.Path, engine.Log);
            }
            catch (SqliteException e)
            {
                engine.Log.Warning($"The highlights in {store.Path} could not be opened ({e.Message.TrimEnd('.')}); this session's are kept in memory only.");
            }
        }

        return HighlightStore.InMemory(engine.Log);
    }
}
