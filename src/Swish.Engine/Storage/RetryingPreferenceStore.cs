using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// The game's store over the one on disk: a write the disk refuses (full, locked by another program, read-only)
/// is held in memory instead of failing, reads see it, and <see cref="Retry"/> writes everything held as one
/// change once the disk takes it again. While writes are held, new ones are held too, without touching the disk
/// every frame. What is never held: a change made in <see cref="RunAtomically"/> or a batch (the disk's own
/// change rolls it back whole, file and memory, and the exception comes back out: a purchase is refused, not
/// half kept) and the keys of <c>neverHeld</c> (money), which fail as the disk does: so what the game shows
/// of money is always what the file holds. <see cref="Trouble"/> says why and since when, for the player.
/// </summary>
public sealed class RetryingPreferenceStore : IPreferenceStore
{
    private readonly Func<DateTime> _now;
    private readonly IReadOnlySet<string> _neverHeld;
    private readonly Dictionary<string, PreferenceValue?> _held = new(StringComparer.Ordinal);
    private readonly HashSet<string> _writtenInChange = new(StringComparer.Ordinal);
    private bool _deleteAllHeld;
    private int _depth;

    public RetryingPreferenceStore(IPreferenceStore disk, Func<DateTime> now, IReadOnlySet<string>? neverHeld = null)
    {
        Disk = disk ?? throw new ArgumentNullException(nameof(disk));
        _now = now ?? throw new ArgumentNullException(nameof(now));
        _neverHeld = neverHeld ?? new HashSet<string>();
    }

    public IPreferenceStore Disk { get; }

    /// <summary>Why writes are failing and since when; null while the disk takes them.</summary>
    public SaveTrouble? Trouble { get; private set; }

    /// <summary>Keys whose latest value waits in memory for the disk.</summary>
    public int Held => _held.Count + (_deleteAllHeld ? 1 : 0);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (_held.TryGetValue(key, out var held))
        {
            return held is { Kind: PreferenceKind.Int } value ? value.Int : defaultValue;
        }

        return _deleteAllHeld ? defaultValue : Disk.GetInt(key, defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (_held.TryGetValue(key, out var held))
        {
            return held is { Kind: PreferenceKind.Text } value ? value.Text! : defaultValue;
        }

        return _deleteAllHeld ? defaultValue : Disk.GetString(key, defaultValue);
    }

    public bool HasKey(string key)
    {
        if (_held.TryGetValue(key, out var held))
        {
            return held is not null;
        }

        return !_deleteAllHeld && Disk.HasKey(key);
    }

    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.FromText(value));
    }

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        if (_depth == 0 && Trouble != null)
        {
            _held.Clear();
            _deleteAllHeld = true;
            return;
        }

        try
        {
            Disk.DeleteAll();
            _held.Clear();
            _deleteAllHeld = false;
        }
        catch (IOException e)
        {
            Report(e);
            if (_depth > 0)
            {
                throw;
            }

            _held.Clear();
            _deleteAllHeld = true;
        }
    }

    public void RunAtomically(Action block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (Locked() is { } locked)
        {
            Report(locked);
            throw locked;
        }

        Enter();
        var failed = true;
        try
        {
            Disk.RunAtomically(block);
            failed = false;
        }
        catch (IOException e)
        {
            Report(e);
            throw;
        }
        finally
        {
            Leave(failed);
        }
    }

    public IDisposable BeginBatch()
    {
        var inner = Disk.BeginBatch();
        Enter();
        return new Batch(this, inner);
    }

    public int Execute(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        try
        {
            return Disk.Execute(sql, parameters);
        }
        catch (IOException e)
        {
            Report(e);
            throw;
        }
    }

    public void Query(string sql, Action<System.Data.IDataRecord> row, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        Disk.Query(sql, row, parameters);

    /// <summary>
    /// Writes what is held as one change. True when nothing is held any more (the trouble is over); false when
    /// the disk still refuses, with everything still held.
    /// </summary>
    public bool Retry()
    {
        if (_depth > 0)
        {
            return false;
        }

        if (Held == 0)
        {
            Trouble = null;
            return true;
        }

        try
        {
            if (Locked() is { } locked)
            {
                throw locked;
            }

            Disk.RunAtomically(() =>
            {
                if (_deleteAllHeld)
                {
                    Disk.DeleteAll();
                }

                foreach (var (key, value) in _held)
                {
                    WriteToDisk(key, value);
                }
            });
        }
        catch (IOException e)
        {
            var now = SaveTrouble.Of(e, Trouble?.Since ?? _now());
            Trouble = Trouble is { } was && was.Kind == now.Kind ? was : now;
            return false;
        }

        _held.Clear();
        _deleteAllHeld = false;
        Trouble = null;
        return true;
    }

    /// <summary>Tries once more to write what is held (the game is closing), then closes the disk's store.</summary>
    public void Dispose()
    {
        if (Held > 0)
        {
            Retry();
        }

        Disk.Dispose();
    }

    private void Write(string key, PreferenceValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_depth > 0)
        {
            // Part of the disk's own change: all of it is saved or none, and a failure comes back out.
            WriteToDisk(key, value);
            _writtenInChange.Add(key);
            return;
        }

        var never = _neverHeld.Contains(key);
        if (Trouble != null && !never)
        {
            // Already failing: hold it without asking the disk again (this may be called every frame).
            _held[key] = value;
            return;
        }

        try
        {
            if (Locked() is { } locked)
            {
                throw locked;
            }

            WriteToDisk(key, value);
            _held.Remove(key);
        }
        catch (IOException e)
        {
            Report(e);
            if (never)
            {
                throw;
            }

            _held[key] = value;
        }
    }

    private void WriteToDisk(string key, PreferenceValue? value)
    {
        if (value is not { } v)
        {
            Disk.DeleteKey(key);
        }
        else if (v.Kind == PreferenceKind.Int)
        {
            Disk.SetInt(key, v.Int);
        }
        else
        {
            Disk.SetString(key, v.Text!);
        }
    }

    private void Report(Exception e) => Trouble ??= SaveTrouble.Of(e, _now());

    /// <summary>Another program holds the file's lock: said as the disk would say it, without waiting for it.</summary>
    private IOException? Locked() =>
        _depth == 0 && Disk is SqlitePreferenceStore file && !file.WriteLockFree()
            ? new IOException($"Could not save to {file.Path} (database is locked).", new SqliteException("database is locked", 5))
            : null;

    private void Enter()
    {
        if (_depth++ == 0)
        {
            _writtenInChange.Clear();
        }
    }

    private void Leave(bool failed)
    {
        if (--_depth > 0)
        {
            return;
        }

        if (!failed)
        {
            // The change is on disk and newer than what was held for those keys.
            foreach (var key in _writtenInChange)
            {
                _held.Remove(key);
            }
        }

        _writtenInChange.Clear();
    }

    private sealed class Batch(RetryingPreferenceStore owner, IDisposable inner) : IDisposable
    {
        private RetryingPreferenceStore? _owner = owner;

        public void Dispose()
        {
            var store = _owner;
            if (store == null)
            {
                return;
            }

            _owner = null;
            var failed = true;
            try
            {
                inner.Dispose();
                failed = false;
            }
            catch (IOException e)
            {
                store.Report(e);
                throw;
            }
            finally
            {
                store.Leave(failed);
            }
        }
    }
}
