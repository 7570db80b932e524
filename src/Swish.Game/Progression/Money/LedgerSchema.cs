using Swish.Engine.Storage;

namespace Swish.Game.Progression.Money;

/// <summary>
/// The money's tables in the save file, beside the preferences: <c>ledger</c>, one row per change of coins or
/// cash, and <c>entries</c>, one row per paid court or tournament entry (its fee, then how it ended). Both are
/// steps of the save's layout (<c>SaveTables</c>); a store opened without it (in memory, a test's file) gets
/// them from <see cref="Create"/>.
/// </summary>
public static class LedgerSchema
{
    public const string InsertRowSql =
        "INSERT INTO ledger (at, currency, amount, balance, reason, entry) VALUES ($at, $currency, $amount, $balance, $reason, $entry)";

    public static SavedTable Ledger { get; } = new("ledger",
        "CREATE TABLE ledger (" +
        "id INTEGER PRIMARY KEY, " +
        "at TEXT NOT NULL, " +
        "currency TEXT NOT NULL CHECK (currency IN ('coin', 'cash')), " +
        "amount INTEGER NOT NULL, " +
        "balance INTEGER NOT NULL CHECK (balance >= 0), " +
        "reason TEXT NOT NULL, " +
        "entry INTEGER" +
        ")",
        "CREATE INDEX ledger_by_currency ON ledger (currency, id)");

    public static SavedTable Entries { get; } = new("entries",
        "CREATE TABLE entries (" +
        "id INTEGER PRIMARY KEY, " +
        "kind TEXT NOT NULL CHECK (kind IN ('classic', 'tournament')), " +
        "court INTEGER NOT NULL, " +
        "fee INTEGER NOT NULL, " +
        "opened TEXT NOT NULL, " +
        "state TEXT NOT NULL CHECK (state IN ('open', 'won', 'lost', 'left')), " +
        "closed TEXT" +
        ")");

    /// <summary>Makes the tables where they are missing, in the store's own change.</summary>
    public static void Create(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RunAtomically(() =>
        {
            foreach (var table in (SavedTable[])[Ledger, Entries])
            {
                store.Execute(table.CreateSql.Replace("CREATE TABLE ", "CREATE TABLE IF NOT EXISTS ", StringComparison.Ordinal));
                foreach (var index in table.IndexSql)
                {
                    store.Execute(index.Replace("CREATE INDEX ", "CREATE INDEX IF NOT EXISTS ", StringComparison.Ordinal));
                }
            }
        });
    }
}
