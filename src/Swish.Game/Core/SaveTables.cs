using Swish.Engine.Storage;
using Swish.Game.Highlights;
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
}
