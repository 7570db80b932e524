using Microsoft.Data.Sqlite;
using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Game.Stats;

namespace Swish.Game.Highlights;

/// <summary>
/// The engine's kept highlights: the store, opened on first use inside the preference store's file (in memory
/// when the preferences are not on disk, as in a replay), and the shot the highlight scene is to play next.
/// </summary>
public sealed class HighlightLibrary : IEngineSystem, IDisposable
{
    private readonly GameEngine _engine;
    private HighlightStore? _store;

    private HighlightLibrary(GameEngine engine) => _engine = engine;

    public HighlightStore Store => _store ??= OpenFor(_engine);

    /// <summary>The shot the highlight scene plays when it loads (set by the stats page).</summary>
    public Highlight? ToWatch { get; set; }

    /// <summary>The mode the highlights page showed when a shot was watched, so it opens on it again.</summary>
    public StatsMode? ReturnMode { get; set; }

    public static HighlightLibrary Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetOrAddSystem(static e => new HighlightLibrary(e));
    }

    /// <summary>Keeps a match's best shot in the save, logging how it went.</summary>
    public void Keep(Highlight highlight)
    {
        var kept = Store.Keep(highlight);
        var info = highlight.Info;
        _engine.Log.Info(kept
            ? $"+++ Highlight kept: {info.Mode}, {info.Points} points from {info.Distance:F1} m"
            : $"+++ Highlight not among the {HighlightSchema.KeptPerMode} best of {info.Mode}");
    }

    public void Dispose()
    {
        _store?.Dispose();
        _store = null;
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
