using Microsoft.Data.Sqlite;
using Swish.Engine.Core;
using Swish.Engine.Storage;

namespace Swish.Game.Stats;

/// <summary>
/// The engine's one shot chart, opened on first use inside the preference store's file (or in memory when
/// the preferences are not on disk, as in a replay).
/// </summary>
public sealed class ShotChart : IEngineSystem, IDisposable
{
    private readonly GameEngine _engine;
    private ShotLog? _shots;

    private ShotChart(GameEngine engine) => _engine = engine;

    public ShotLog Shots => _shots ??= OpenFor(_engine);

    /// <summary>Why throws wait in memory for the file, or null (also while the chart is not open yet).</summary>
    public SaveTrouble? Trouble => _shots?.Trouble;

    /// <summary>Writes that waited in memory (the file was busy or full) are tried again in their time.</summary>
    public void OnFrame() => _shots?.Tick();

    public static ShotChart Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetOrAddSystem(static e => new ShotChart(e));
    }

    public void Dispose()
    {
        _shots?.Dispose();
        _shots = null;
    }

    private static ShotLog OpenFor(GameEngine engine)
    {
        if (StoreFile.Of(engine.Preferences) is { } store)
        {
            try
            {
                return ShotLog.Open(store.Path, engine.Log, () => engine.Clock.Now);
            }
            catch (SqliteException e)
            {
                engine.Log.Warning($"The shot chart in {store.Path} could not be opened ({e.Message.TrimEnd('.')}); this session's throws are kept in memory only.");
            }
        }

        return ShotLog.InMemory(engine.Log);
    }
}
