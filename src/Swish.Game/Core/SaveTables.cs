using Swish.Engine.Storage;
using Swish.Game.Highlights;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Stats;

namespace Swish.Game.Core;

/// <summary>
/// The game's one registry of the save file's layout: every table it keeps there and every change of one, in
/// order, each step stamping the file with its version. A new table or a change of a table (a column, an index)
/// is one more line at the end, with the next version; a step never drops rows. Files saved before versions
/// were kept are at version 1 (their preferences' old format number), and may already hold the shot chart.
/// </summary>
public static class SaveTables
{
    public static SaveSchema Schema { get; } = new(
    [
        PreferenceSchema.Migration,
        SchemaMigration.CreateTable(2, ShotLogSchema.Shots),
        SchemaMigration.CreateTable(3, ShotLogSchema.Matches),
        SchemaMigration.CreateTable(4, HighlightSchema.Saved),
        SchemaMigration.CreateTable(5, LedgerSchema.Ledger),
        SchemaMigration.CreateTable(6, LedgerSchema.Entries),
    ]);

    /// <summary>Money is never held in memory apart from the file: a write of it that fails, fails.</summary>
    public static IReadOnlySet<string> NeverHeld { get; } = new HashSet<string>(StringComparer.Ordinal) { PrefKeys.CoinCount, PrefKeys.CashCount };

    /// <summary>The store the game plays on: a store on disk gets writes the disk refuses held in memory and retried.</summary>
    public static IPreferenceStore Keep(IPreferenceStore store, Func<DateTime> now) =>
        store is SqlitePreferenceStore ? new RetryingPreferenceStore(store, now, NeverHeld) : store;
}
