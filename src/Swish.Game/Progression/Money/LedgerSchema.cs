using Swish.Engine.Storage;

namespace Swish.Game.Progression.Money;

/// <summary>
/// The money's tables in the save file, beside the preferences: <c>ledger</c>, one row per change of coins or
/// cash, and <c>entries</c>, one row per paid court or tournament entry (its fee, then how it ended). Created
/// when missing; both statements are safe to run on every start.
/// </summary>
public static class LedgerSchema
{
    public const string LedgerSql =
        "CREATE TABLE IF NOT EXISTS ledger (" +
        "id INTEGER PRIMARY KEY, " +
        "at TEXT NOT NULL, " +
        "currency TEXT NOT NULL CHECK (currency IN ('coin', 'cash')), " +
        "amount INTEGER NOT NULL, " +
        "balance INTEGER NOT NULL CHECK (balance >= 0), " +
        "reason TEXT NOT NULL, " +
        "entry INTEGER" +
        ")";

    public const string EntriesSql =
        "CREATE TABLE IF NOT EXISTS entries (" +
        "id INTEGER PRIMARY KEY, " +
        "kind TEXT NOT NULL CHECK (kind IN ('classic', 'tournament')), " +
        "court INTEGER NOT NULL, " +
        "fee INTEGER NOT NULL, " +
        "opened TEXT NOT NULL, " +
        "state TEXT NOT NULL CHECK (state IN ('open', 'won', 'lost', 'left')), " +
        "closed TEXT" +
        ")";

    public static SavedTable Ledger { get; } = new("ledger", LedgerSql);

    public static SavedTable Entries { get; } = new("entries", EntriesSql);

    public const string InsertRowSql =
        "INSERT INTO ledger (at, currency, amount, balance, reason, entry) VALUES ($at, $currency, $amount, $balance, $reason, $entry)";

    public static void Create(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RunAtomically(() =>
        {
            store.Execute(LedgerSql);
            store.Execute(EntriesSql);
        });
    }
}
