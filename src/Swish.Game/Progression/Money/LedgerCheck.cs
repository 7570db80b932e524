using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression.Money;

/// <summary>
/// The start-up check of the money: each balance must equal the sum of its ledger rows. A save from before the
/// ledger gets an opening row with its balance; one that does not add up (edited by hand, an older game, a
/// negative balance) is logged and closed with a correcting row, so the game goes on from the balance it shows.
/// Entries left open by a game that was closed or killed mid-match are closed as left.
/// </summary>
internal sealed class LedgerCheck(IPreferenceStore store, DateTime now, EngineLog log)
{
    public void Run()
    {
        store.RunAtomically(() =>
        {
            Check(MoneyType.Coin);
            Check(MoneyType.Cash);
            var left = store.Execute("UPDATE entries SET state = 'left', closed = $at WHERE state = 'open'",
                ("$at", StoredDate.Format(now)));
            if (left > 0)
            {
                log.Info($"{left} court or tournament entry(ies) left open by an earlier session were closed as left; their fees stay paid.");
            }
        });
    }

    private void Check(MoneyType currency)
    {
        var key = Wallet.KeyOf(currency);
        var name = Wallet.NameOf(currency);
        long sum = 0;
        var rows = 0L;
        store.Query("SELECT count(*), coalesce(sum(amount), 0) FROM ledger WHERE currency = $currency", row =>
        {
            rows = row.GetInt64(0);
            sum = row.GetInt64(1);
        }, ("$currency", name));

        var saved = store.GetInt(key, 0);
        var balance = Math.Max(0, saved);
        if (saved != balance)
        {
            log.Warning($"The saved {name} balance was {saved}; a balance is never below 0, so it is set to 0.");
            store.SetInt(key, balance);
        }

        if (rows == 0)
        {
            Wallet.Move(store, currency, key, 0, balance, "opening balance", null, now);
            return;
        }

        if (sum != balance)
        {
            log.Warning($"The {name} balance ({balance}) does not match its ledger ({sum}); a correcting row of {balance - sum} closes the difference.");
            InsertCorrection(name, balance, balance - sum);
        }
    }

    private void InsertCorrection(string name, int balance, long amount)
    {
        // The amount can be past a 32-bit number when the ledger itself was edited; the row keeps it as it is.
        store.Execute(LedgerSchema.InsertRowSql,
            ("$at", StoredDate.Format(now)), ("$currency", name), ("$amount", amount),
            ("$balance", balance), ("$reason", "correction: the save did not match its ledger"), ("$entry", null));
    }
}
