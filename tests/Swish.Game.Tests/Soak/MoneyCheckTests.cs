/*
 * Plays a fixed round of earning, paying an entry fee, winning and spending, then asks the money
 * checker what is wrong with the store. The untouched round must give no problem, while each fault
 * is laid over the same round and must be named.
 */
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;
using Swish.Game.Tests.Progression;
using Swish.Soak;

namespace Swish.Game.Tests.Soak;

/// <summary>The soak's money invariants hold after real wallet use and catch each kind of fault.</summary>
public sealed class MoneyCheckTests : GlobalDataTest
{
    [Fact]
    public void Wallet_use_keeps_every_invariant()
    {
        Play();
        Assert.Empty(MoneyCheck.Problems(Store, out var rows));
        // Six movements make six rows: two earnings, the fee, the prize and two spends.
        Assert.Equal(6, rows);
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "", "coin balance is 9999" },
        { "INSERT INTO ledger (at, currency, amount, balance, reason, entry) VALUES ('2026-03-14 10:00:00', 'cash', -1, 0, 'x', NULL)", "cash row" },
        { "UPDATE entries SET fee = 1", "fee rows without their entry" },
        { "UPDATE entries SET state = 'open', closed = NULL", "prize rows without a finished, won entry" },
        { "INSERT INTO ledger (at, currency, amount, balance, reason, entry) SELECT at, currency, 0, balance, reason, entry FROM ledger WHERE reason LIKE '%prize%'", "more than one prize" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_found(string sql, string said)
    {
        Play();
        if (sql.Length == 0)
        {
            Store.SetInt(PrefKeys.CoinCount, 9999); // a balance changed behind the wallet's back
        }
        else
        {
            Store.Execute(sql);
        }

        // One fault may upset several rules, so a single matching problem is enough.
        Assert.Contains(MoneyCheck.Problems(Store, out _), p => p.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bonus_claimed_past_its_daily_count_is_found()
    {
        // Six claims against a limit of five put exactly one over. Play is not called here, as it
        // makes a claim of its own.
        for (var i = 0; i < 6; i++)
        {
            Wallet.Of(Engine).Earn(MoneyType.Coin, 200, "free coin bonus");
        }

        Assert.Contains(MoneyCheck.Problems(Store, out _), p => p.StartsWith("free coin bonus claimed past its daily count of 5", StringComparison.Ordinal));
    }

    private void Play()
    {
        // Order matters: the earnings cover what follows, and Close needs the entry that PayFee
        // hands out. The won entry also gives the prize and fee rows that the fault cases damage.
        var wallet = Wallet.Of(Engine);
        wallet.Earn(MoneyType.Coin, 1000, "free coin bonus");
        wallet.Earn(MoneyType.Cash, 3, "free cash bonus");
        CourtEntries.PayFee(Engine, CourtEntries.Classic, 2, 300, out var entry);
        Assert.True(CourtEntries.Close(Engine, entry, won: true, prize: 600));
        wallet.Spend(MoneyType.Cash, 3, "extra chance");
        wallet.Spend(MoneyType.Coin, 100, "ball Street");
    }
}
