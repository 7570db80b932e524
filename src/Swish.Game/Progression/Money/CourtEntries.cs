using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression.Money;

/// <summary>
/// Paid entries to a classic court or a tournament. An entry's fee and its row in <c>entries</c> are saved
/// together, so each fee has its match or tournament; the prize is paid only while the entry is open, and
/// closes it in the same change, so no entry pays twice and no prize comes without a finished match.
/// </summary>
public static class CourtEntries
{
    public const string Classic = "classic";
    public const string Tournament = "tournament";

    /// <summary>
    /// Takes the fee of a new entry, checking the balance at this moment. Paid, <paramref name="entry"/> is the
    /// new entry's id; otherwise it is 0 and nothing changed.
    /// </summary>
    public static SpendResult PayFee(GameEngine engine, string kind, int court, int fee, out long entry)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var store = engine.Preferences;
        var wallet = Wallet.Of(engine);
        wallet.Open();
        var result = SpendResult.Short(MoneyType.Coin, fee);
        long id = 0;
        try
        {
            store.RunAtomically(() =>
            {
                store.Query("SELECT coalesce(max(id), 0) + 1 FROM entries", row => id = row.GetInt64(0));
                result = wallet.Spend(MoneyType.Coin, fee, $"{kind} fee, court {court}", () => store.Execute(
                    "INSERT INTO entries (id, kind, court, fee, opened, state) VALUES ($id, $kind, $court, $fee, $at, 'open')",
                    ("$id", id), ("$kind", kind), ("$court", court), ("$fee", fee), ("$at", StoredDate.Format(engine.Clock.Now))), id);
            });
        }
        catch (IOException e)
        {
            result = SpendResult.Failed(MoneyType.Coin, e.Message);
        }

        entry = result.IsPaid ? id : 0;
        return result;
    }

    /// <summary>
    /// Ends an open entry: won, it pays <paramref name="prize"/> in the same change. An entry already closed (or
    /// none, 0) pays nothing and changes nothing; the result is then false.
    /// </summary>
    public static bool Close(GameEngine engine, long entry, bool won, int prize)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (entry <= 0)
        {
            return false;
        }

        var store = engine.Preferences;
        var wallet = Wallet.Of(engine);
        wallet.Open();
        var closed = false;
        try
        {
            store.RunAtomically(() =>
            {
                string? kind = null;
                var court = 0;
                store.Query("SELECT kind, court FROM entries WHERE id = $id AND state = 'open'", row =>
                {
                    kind = row.GetString(0);
                    court = row.GetInt32(1);
                }, ("$id", entry));
                if (kind == null)
                {
                    return;
                }

                store.Execute("UPDATE entries SET state = $state, closed = $at WHERE id = $id",
                    ("$state", won ? "won" : "lost"), ("$at", StoredDate.Format(engine.Clock.Now)), ("$id", entry));
                if (won && prize > 0)
                {
                    var paid = wallet.Earn(MoneyType.Coin, prize, $"{kind} prize, court {court}", entry: entry);
                    if (!paid.IsPaid)
                    {
                        throw new IOException(paid.Failure);
                    }
                }

                closed = true;
            });
        }
        catch (IOException e)
        {
            engine.Log.Warning($"The end of entry {entry} was not saved ({e.Message.TrimEnd('.')}); it stays open and is closed as left at the next start.");
            return false;
        }

        return closed;
    }

    /// <summary>The player left an open entry (the match or tournament was given up): its fee stays paid.</summary>
    public static void Leave(GameEngine engine, long entry)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (entry <= 0)
        {
            return;
        }

        try
        {
            engine.Preferences.Execute("UPDATE entries SET state = 'left', closed = $at WHERE id = $id AND state = 'open'",
                ("$at", StoredDate.Format(engine.Clock.Now)), ("$id", entry));
        }
        catch (IOException e)
        {
            engine.Log.Warning($"Leaving entry {entry} was not saved ({e.Message.TrimEnd('.')}); it is closed at the next start.");
        }
    }
}
