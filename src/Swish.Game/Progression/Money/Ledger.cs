using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression.Money;

/// <summary>Reads the ledger back: the latest rows, and a currency's balance after each change, oldest first.</summary>
public static class Ledger
{
    private const string RecentSql =
        "SELECT id, at, currency, amount, balance, reason, entry FROM ledger ORDER BY id DESC LIMIT $count";

    private const string HistorySql =
        "SELECT id, at, currency, amount, balance, reason, entry FROM ledger WHERE currency = $currency ORDER BY id";

    /// <summary>The last <paramref name="count"/> rows, newest first; none when the save has no ledger yet.</summary>
    public static IReadOnlyList<LedgerRow> Recent(IPreferenceStore store, int count)
    {
        ArgumentNullException.ThrowIfNull(store);
        var rows = new List<LedgerRow>(count);
        Read(store, RecentSql, rows, ("$count", count));
        return rows;
    }

    /// <summary>Every row of one currency, oldest first.</summary>
    public static IReadOnlyList<LedgerRow> History(IPreferenceStore store, MoneyType currency)
    {
        ArgumentNullException.ThrowIfNull(store);
        var rows = new List<LedgerRow>();
        Read(store, HistorySql, rows, ("$currency", Wallet.NameOf(currency)));
        return rows;
    }

    private static void Read(IPreferenceStore store, string sql, List<LedgerRow> rows, (string, object?) parameter)
    {
        try
        {
            store.Query(sql, row => rows.Add(new LedgerRow(
                row.GetInt64(0),
                StoredDate.TryParse(row.GetString(1), out var at) ? at : DateTime.MinValue,
                row.GetString(2) == "cash" ? MoneyType.Cash : MoneyType.Coin,
                (int)Math.Clamp(row.GetInt64(3), int.MinValue, int.MaxValue),
                (int)Math.Clamp(row.GetInt64(4), 0, int.MaxValue),
                row.GetString(5),
                row.IsDBNull(6) ? null : row.GetInt64(6))), parameter);
        }
        catch (IOException)
        {
            // No ledger table yet (a store the wallet has not opened): no rows.
        }
    }
}
