using Swish.Engine.Core;
using Swish.Engine.Storage;

namespace Swish.Game.Progression;

/// <summary>
/// The saved energy: a count of points (capacity 10) and the moment it will be full again, from which the count
/// refills one point every 20 seconds. This holds only the bookkeeping a match needs (granting and spending a
/// point); the keeper that derives the count from the refill time every frame sits on the menus.
/// </summary>
public static class EnergyManager
{
    public const int EnergyMax = 10;

    /// <summary>Seconds to refill one point.</summary>
    public const int RefillSeconds = 20;

    public static int GetCount(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.GetInt(PrefKeys.EnergyCount, EnergyMax);
    }

    /// <summary>
    /// Changes the count by num (negative to spend) and moves the full-again time by as many refills: later when
    /// spending, earlier when granting. Reaching the capacity clears the refill; a grant past it is lost.
    /// </summary>
    public static void AddEnergy(GameEngine engine, int num)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var store = engine.Preferences;
        var count = GetCount(store) + num;
        if (count < EnergyMax)
        {
            store.SetInt(PrefKeys.EnergyCount, count);
            MoveFullTime(store, engine.Clock.Now, num);
            return;
        }

        store.SetInt(PrefKeys.EnergyCount, EnergyMax);
        store.SetString(PrefKeys.EnergyCDEnd, "");
    }

    private static void MoveFullTime(IPreferenceStore store, DateTime now, int points)
    {
        var from = now;
        if (StoredDate.TryParse(store.GetString(PrefKeys.EnergyCDEnd, ""), out var end) && (long)(end - now).TotalSeconds > 0)
        {
            from = end;
        }

        StoredDate.Write(store, PrefKeys.EnergyCDEnd, from.AddSeconds(-points * RefillSeconds));
    }
}
