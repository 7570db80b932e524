/*
 * Audits a save by reading it through the store and returns one readable sentence per broken rule,
 * so an empty list means every check held. Problems first replays the ledger of each currency,
 * then runs count queries that join ledger rows to entries, then compares bonus claims and stored
 * counters with the limits from RewardTable. Add turns a count query into a problem line. The row
 * callbacks write into captured locals, so the code relies on Query having run them before it
 * returns.
 */
using System.Globalization;
using Swish.Engine.Storage;
using Swish.Game.Data;
using Swish.Game.Progression;

namespace Swish.Soak;

/// <summary>
/// The money's invariants on a save: each balance equals its ledger (row by row) and is never below 0, each fee
/// row has its entry (the match or tournament it paid for), no prize comes without a finished, won entry or
/// twice for one, and no free bonus is claimed past its daily count.
/// </summary>
public static class MoneyCheck
{
    public static List<string> Problems(IPreferenceStore store, out long rows)
    {
        var problems = new List<string>();
        rows = 0;
        foreach (var (currency, key) in (ReadOnlySpan<(string, string)>)[("coin", PrefKeys.CoinCount), ("cash", PrefKeys.CashCount)])
        {
            long running = 0;
            long count = 0;
            var first = "";
            store.Query("SELECT id, amount, balance FROM ledger WHERE currency = $c ORDER BY id", row =>
            {
                running += row.GetInt64(1);
                count++;
                // The sum is built from the amounts alone: +100 then -30 must carry balances 100
                // and 70. If the second row says 80 it is kept in first, and later rows stay
                // silent because one slip usually repeats down the ledger.
                if ((row.GetInt64(2) != running || row.GetInt64(2) < 0) && first.Length == 0)
                {
                    first = $"{currency} row {row.GetInt64(0)} says {row.GetInt64(2)} after it, the rows add up to {running}";
                }
            }, ("$c", currency));
            rows += count;
            var balance = store.GetInt(key, 0);
            if (first.Length > 0)
            {
                problems.Add(first);
            }

            // With no ledger rows running stays 0, so a balance without any history is reported
            // too.
            if (balance < 0 || balance != running)
            {
                problems.Add($"the {currency} balance is {balance}, its ledger adds up to {running}");
            }
        }

        // Fees are stored as negative amounts, hence the minus: a fee of 50 needs a row of -50
        // whose reason matches the entry's kind and court.
        Add(problems, store, "fee rows without their entry (or with another fee)",
            "SELECT count(*) FROM ledger l WHERE l.reason LIKE '% fee, court %' AND NOT EXISTS " +
            "(SELECT 1 FROM entries e WHERE e.id = l.entry AND e.fee = -l.amount AND l.reason = e.kind || ' fee, court ' || e.court)");
        // Looks from the entry's side, catching a fee never charged (0 rows) or charged twice,
        // which the query above cannot see.
        Add(problems, store, "entries with a fee but not one fee row",
            "SELECT count(*) FROM entries e WHERE e.fee > 0 AND (SELECT count(*) FROM ledger l WHERE l.entry = e.id AND l.reason LIKE '% fee, %') <> 1");
        Add(problems, store, "prize rows without a finished, won entry",
            "SELECT count(*) FROM ledger l WHERE l.reason LIKE '% prize, court %' AND NOT EXISTS " +
            "(SELECT 1 FROM entries e WHERE e.id = l.entry AND e.state = 'won' AND e.closed IS NOT NULL)");
        Add(problems, store, "entries paid more than one prize",
            "SELECT count(*) FROM (SELECT entry FROM ledger WHERE reason LIKE '% prize, court %' GROUP BY entry HAVING count(*) > 1)");

        var limits = RewardTable.Create();
        foreach (var (reason, limit) in (ReadOnlySpan<(string, int)>)[("free coin bonus", limits.CoinDailyLimit), ("free cash bonus", limits.CashDailyLimit)])
        {
            var days = "";
            // The first ten characters of the timestamp serve as the day; exactly the limit
            // passes, one more is listed.
            store.Query("SELECT substr(at, 1, 10), count(*) FROM ledger WHERE reason = $r GROUP BY 1 HAVING count(*) > $limit", row =>
                days += $" {row.GetString(0)} ({row.GetInt64(1)})", ("$r", reason), ("$limit", limit));
            if (days.Length > 0)
            {
                problems.Add($"{reason} claimed past its daily count of {limit} on{days}");
            }
        }

        foreach (var (key, limit) in (ReadOnlySpan<(string, int)>)[(PrefKeys.CoinVideoTimes, limits.CoinDailyLimit),
            (PrefKeys.CashVideoTimes, limits.CashDailyLimit), (PrefKeys.EnergyVideoTimes, limits.EnergyDailyLimit)])
        {
            if (store.GetInt(key, 0) > limit)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{key} is {store.GetInt(key, 0)}, past its daily count of {limit}"));
            }
        }

        return problems;
    }

    /// <summary>
    /// The query must yield a count in its first column; zero adds nothing.
    /// </summary>
    private static void Add(List<string> problems, IPreferenceStore store, string what, string sql)
    {
        long count = 0;
        store.Query(sql, row => count = row.GetInt64(0));
        if (count > 0)
        {
            problems.Add($"{count} {what}");
        }
    }
}
