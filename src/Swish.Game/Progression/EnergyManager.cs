using Swish.Engine.Core;
using Swish.Engine.Storage;

namespace Swish.Game.Progression;

/// <summary>
/// The rules of saved energy, written once: a count of points and the local time at which it will be full again,
/// from which the count refills one point per refill length. Whatever the clock or the save says, the count stays
/// between 0 and the capacity and the wait is never longer than the refill of the missing points: a full-again time
/// further off (the clock was set back) or one that cannot be read is pulled in to now + missing × refill length.
/// </summary>
public static class EnergyManager
{
    public const int EnergyMax = EnergySettings.HardCap;

    /// <summary>Seconds to refill one point.</summary>
    public const int RefillSeconds = 20;

    /// <summary>The saved count as it stands, within 0 … capacity (the refill is not applied).</summary>
    public static int GetCount(IPreferenceStore store) => GetCount(store, EnergySettings.Default);

    public static int GetCount(IPreferenceStore store, EnergySettings settings)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Math.Clamp(store.GetInt(settings.CountKey, settings.Capacity), 0, settings.Capacity);
    }

    /// <summary>
    /// Applies the refill up to now and saves the result: the count derived from the full-again time, the time
    /// cleared once full. Returns the count. Writes only what changed; a write the save refuses (a full disk)
    /// is left for the next refresh, which derives the same count: the menus call this every frame, and a
    /// failing save must not fail every frame.
    /// </summary>
    public static int Refresh(IPreferenceStore store, DateTime now, EnergySettings settings)
    {
        ArgumentNullException.ThrowIfNull(store);
        var max = settings.Capacity;
        var stored = store.GetInt(settings.CountKey, max);
        var count = Math.Clamp(stored, 0, max);
        var text = store.GetString(settings.FullAtKey, "");
        if (count < max)
        {
            var latest = now.AddSeconds((max - count) * settings.Cd);
            if (!StoredDate.TryParse(text, out var fullAt) || fullAt > latest)
            {
                fullAt = latest;
                text = StoredDate.Format(fullAt);
                TrySave(store, settings.FullAtKey, text);
            }

            var r = SecondsUntil(fullAt, now);
            count = r <= 0 ? max : max - (int)((r + settings.Cd - 1) / settings.Cd);
        }

        if (count != stored)
        {
            TrySave(store, settings.CountKey, count);
        }

        if (count >= max && text.Length > 0)
        {
            TrySave(store, settings.FullAtKey, "");
        }

        return count;
    }

    // The store has said why a write failed; the same count is derived again next time.
    private static void TrySave(IPreferenceStore store, string key, string text)
    {
        try
        {
            store.SetString(key, text);
        }
        catch (IOException)
        {
        }
    }

    private static void TrySave(IPreferenceStore store, string key, int value)
    {
        try
        {
            store.SetInt(key, value);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Whole seconds until energy is full (0 when full), after the refill up to now.</summary>
    public static int SecondsToFull(IPreferenceStore store, DateTime now, EnergySettings settings)
    {
        if (Refresh(store, now, settings) >= settings.Capacity)
        {
            return 0;
        }

        return StoredDate.TryParse(store.GetString(settings.FullAtKey, ""), out var fullAt)
            ? (int)Math.Max(0, SecondsUntil(fullAt, now))
            : 0;
    }

    /// <summary>Changes the count by num (negative to spend) with the game's clock and the default settings.</summary>
    public static void AddEnergy(GameEngine engine, int num)
    {
        ArgumentNullException.ThrowIfNull(engine);
        AddEnergy(engine.Preferences, engine.Clock.Now, num, EnergySettings.Default);
    }

    /// <summary>
    /// Changes the count by num and moves the full-again time by the points actually changed: later when spending,
    /// earlier when granting. The count never leaves 0 … capacity; a grant past the capacity is lost.
    /// </summary>
    public static void AddEnergy(IPreferenceStore store, DateTime now, int num, EnergySettings settings)
    {
        var max = settings.Capacity;
        var before = Refresh(store, now, settings);
        var count = Math.Clamp(before + num, 0, max);
        store.SetInt(settings.CountKey, count);
        if (count >= max)
        {
            store.SetString(settings.FullAtKey, "");
            return;
        }

        var from = now;
        if (StoredDate.TryParse(store.GetString(settings.FullAtKey, ""), out var fullAt) && SecondsUntil(fullAt, now) > 0)
        {
            from = fullAt;
        }

        var moved = from.AddSeconds(-(count - before) * settings.Cd);
        var latest = now.AddSeconds((max - count) * settings.Cd);
        StoredDate.Write(store, settings.FullAtKey, moved > latest ? latest : moved);
    }

    private static long SecondsUntil(DateTime fullAt, DateTime now) => (long)(fullAt - now).TotalSeconds;
}
