/*
 * Exercises the wallet against a real store, where a balance and its ledger rows have to agree
 * after every kind of change. WalletTests drives earning, spending and court entries, and several
 * tests end in AssertLedgerAddsUp, which sums the rows and compares them with the balance.
 * LedgerCheckTests covers the check run by Open at start-up: it closes and reopens one save file,
 * changes balances behind the ledger's back, and looks at the rows and warnings that follow.
 */
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Money;

namespace Swish.Game.Tests.Progression.Money;

/// <summary>The wallet: the price, the grant and the ledger row are one change; a refusal changes nothing.</summary>
public sealed class WalletTests : GlobalDataTest
{
    /// <summary>
    /// The property shares its name with its type, so Wallet.Of below is the static call while
    /// Wallet.Earn or Wallet.Balance goes to this engine's wallet.
    /// </summary>
    private Wallet Wallet => Wallet.Of(Engine);

    private int Coins => Wallet.Balance(MoneyType.Coin);

    [Fact]
    public void A_payment_takes_the_price_runs_the_grant_and_writes_one_row_saying_why()
    {
        Wallet.Earn(MoneyType.Coin, 1500, "test");
        // 1500 - 1200 leaves 300; the row holds the signed amount -1200 and the balance after it.
        var result = Wallet.Spend(MoneyType.Coin, 1200, "ball Fire", () => Store.SetString("Ball_Fire", "True"));

        Assert.True(result.IsPaid);
        Assert.Equal(300, Coins);
        Assert.Equal("True", Store.GetString("Ball_Fire"));
        var last = Ledger.Recent(Store, 1).Single();
        Assert.Equal((MoneyType.Coin, -1200, 300, "ball Fire"), (last.Currency, last.Amount, last.Balance, last.Reason));
        AssertLedgerAddsUp();
    }

    [Fact]
    public void Short_of_money_nothing_changes_and_the_result_says_what_is_missing()
    {
        Wallet.Earn(MoneyType.Cash, 4, "test");
        // Counted after the Earn, whose own row would otherwise look like a change made by the
        // refused payment.
        var rows = Ledger.Recent(Store, 50).Count;
        var granted = false;

        var result = Wallet.Spend(MoneyType.Cash, 10, "extra chance", () => granted = true);

        // The result carries the missing part, not the price: 10 - 4 = 6.
        Assert.Equal(SpendResult.Short(MoneyType.Cash, 6), result);
        Assert.False(granted);
        Assert.Equal(4, Wallet.Balance(MoneyType.Cash));
        Assert.Equal(rows, Ledger.Recent(Store, 50).Count);

        // The old entry point refuses the same way: a balance never goes below 0.
        Assert.False(Data.AddUserMoney(MoneyType.Cash, -5));
        Assert.Equal(4, Data.GetUserMoney(MoneyType.Cash));
    }

    [Fact]
    public void A_grant_that_throws_takes_nothing_and_keeps_no_row()
    {
        Wallet.Earn(MoneyType.Coin, 500, "test");

        Assert.Throws<InvalidOperationException>(() => Wallet.Spend(MoneyType.Coin, 200, "energy offer 1", () =>
        {
            // The grant writes before it throws, so the missing key below proves that its write
            // was rolled back, not merely that it never ran.
            Store.SetInt("Energy_Count", 10);
            throw new InvalidOperationException("no room");
        }));

        Assert.Equal(500, Coins);
        Assert.False(Store.HasKey("Energy_Count"));
        // The one row left is that of the Earn.
        Assert.Single(Ledger.Recent(Store, 50));
    }

    [Fact]
    public void A_change_that_cannot_be_saved_fails_whole_and_says_so()
    {
        Wallet.Earn(MoneyType.Coin, 500, "test");
        // The trigger makes SQLite abort inserts into the ledger, which stands in for a full disk.
        // It comes after the first Earn, which still needs to write its row.
        Store.Execute("CREATE TRIGGER full BEFORE INSERT ON ledger BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

        var result = Wallet.Spend(MoneyType.Coin, 200, "ball Fire", () => Store.SetString("Ball_Fire", "True"));

        Assert.Equal(SpendOutcome.Failed, result.Outcome);
        Assert.Contains("disk is full", result.Failure);
        Assert.Equal(500, Coins);
        Assert.False(Store.HasKey("Ball_Fire"));
        // Earning fails the same way, through the result and not through an exception.
        Assert.False(Wallet.Earn(MoneyType.Coin, 1, "test").IsPaid);
        Assert.Equal(500, Coins);
    }

    [Fact]
    public void A_balance_stops_at_the_largest_number_the_save_holds()
    {
        Wallet.Earn(MoneyType.Coin, int.MaxValue - 10, "test");
        // The sum would overflow an int. Only the 10 that still fit are credited, and the row
        // records 10, not 100, so the ledger keeps adding up.
        Wallet.Earn(MoneyType.Coin, 100, "test");

        Assert.Equal(int.MaxValue, Coins);
        Assert.Equal(10, Ledger.Recent(Store, 1).Single().Amount);
        AssertLedgerAddsUp();
    }

    [Fact]
    public void An_entry_pays_its_prize_once_and_a_left_entry_pays_none()
    {
        Wallet.Earn(MoneyType.Coin, 1000, "test");
        // Two fees leave 1000 - 300 - 100 = 600; the ids handed out through the out parameters are
        // what closes each entry later.
        Assert.True(CourtEntries.PayFee(Engine, CourtEntries.Classic, 2, 300, out var won).IsPaid);
        Assert.True(CourtEntries.PayFee(Engine, CourtEntries.Tournament, 1, 100, out var left).IsPaid);
        Assert.Equal(600, Coins);

        // The first Close pays 600, bringing the balance to 1200. A second Close on that id, or
        // one after Leave, returns false and pays nothing.
        Assert.True(CourtEntries.Close(Engine, won, won: true, prize: 600));
        Assert.False(CourtEntries.Close(Engine, won, won: true, prize: 600));
        CourtEntries.Leave(Engine, left);
        Assert.False(CourtEntries.Close(Engine, left, won: true, prize: 400));
        // 0 is the id PayFee hands out when it refuses, so closing it must not pay.
        Assert.False(CourtEntries.Close(Engine, 0, won: true, prize: 400));

        Assert.Equal(1200, Coins);
        // The fee of 1500 against 1200 coins is 300 short.
        Assert.Equal(SpendResult.Short(MoneyType.Coin, 300), CourtEntries.PayFee(Engine, CourtEntries.Classic, 5, 1500, out var none));
        Assert.Equal(0, none);
        AssertLedgerAddsUp();
    }

    private void AssertLedgerAddsUp()
    {
        foreach (var currency in new[] { MoneyType.Coin, MoneyType.Cash })
        {
            var rows = Ledger.History(Store, currency);
            // Summed as long because Sum over int throws on overflow, and amounts near
            // int.MaxValue occur in these tests.
            Assert.Equal(Wallet.Balance(currency), rows.Sum(r => (long)r.Amount));
            Assert.All(rows, r => Assert.True(r.Balance >= 0));
        }
    }
}

/// <summary>The start-up check on a real save file: an opening row, a correcting row, never a crash.</summary>
public sealed class LedgerCheckTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("swish-ledger-");

    private string FilePath => Path.Combine(_folder.FullName, DataFolder.PreferencesFileName);

    /// <summary>
    /// Runs after the test method, whose using declarations have closed the store by then; an open
    /// file could keep the folder from being deleted.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_save_from_before_the_ledger_gets_an_opening_row_with_its_balances()
    {
        using (var old = new SqlitePreferenceStore(FilePath))
        {
            // Written straight to the keys, past the wallet, so the save has balances but no
            // ledger rows.
            old.SetInt(PrefKeys.CoinCount, 12500);
            old.SetInt(PrefKeys.CashCount, 30);
        }

        using var store = new SqlitePreferenceStore(FilePath);
        var game = new Game(store);

        Assert.Equal(12500, game.Coins);
        var rows = Ledger.Recent(store, 50);
        Assert.Equal(2, rows.Count);
        Assert.All(rows, r => Assert.Equal("opening balance", r.Reason));
        // Sorted by amount, so the test does not depend on which currency gets its row first.
        Assert.Equal([30, 12500], rows.Select(r => r.Amount).Order());
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// The ledger adds up to 300 when the balance is edited. 900 is kept and closed with a row of
    /// +600; -40 is raised to 0 and closed with -300.
    /// </summary>
    [Theory]
    [InlineData(900, 900)]
    [InlineData(-40, 0)]
    public void A_balance_that_does_not_match_its_ledger_is_logged_and_closed_with_a_correcting_row(int edited, int balance)
    {
        // Each block closes its store before the next one opens the file, as separate runs of the
        // game would.
        using (var store = new SqlitePreferenceStore(FilePath))
        {
            var game = new Game(store);
            Wallet.Of(game.Engine).Earn(MoneyType.Coin, 300, "test");
        }

        using (var edit = new SqlitePreferenceStore(FilePath))
        {
            edit.SetInt(PrefKeys.CoinCount, edited);
        }

        using var reopened = new SqlitePreferenceStore(FilePath);
        var next = new Game(reopened);

        Assert.Equal(balance, next.Coins);
        // A mismatch has to leave a warning, unlike the opening row above, which is written
        // silently.
        Assert.Contains(next.Warnings, w => w.Contains("does not match its ledger", StringComparison.Ordinal));
        var rows = Ledger.History(reopened, MoneyType.Coin);
        Assert.Equal(balance, rows.Sum(r => r.Amount));
        Assert.Equal(balance - 300, rows[^1].Amount);
        Assert.StartsWith("correction", rows[^1].Reason, StringComparison.Ordinal);

        // Checked once more at the next start: it adds up now, nothing more is written.
        var again = new Game(reopened);
        Assert.Empty(again.Warnings);
        Assert.Equal(rows.Count, Ledger.History(reopened, MoneyType.Coin).Count);
    }

    /// <summary>A fresh start of the game on the store: the wallet's start-up check, with the warnings it logs.</summary>
    private sealed class Game : ILogSink
    {
        public Game(IPreferenceStore store)
        {
            Engine = new Swish.Engine.Core.GameEngine(new Swish.Engine.Core.EngineOptions { Seed = 1 }) { Preferences = store };
            // The sink must be added before Open, or the warnings of the start-up check would be
            // missed.
            Engine.Log.AddSink(this);
            Wallet.Of(Engine).Open();
        }

        public Swish.Engine.Core.GameEngine Engine { get; }

        public List<string> Warnings { get; } = [];

        public int Coins => Wallet.Of(Engine).Balance(MoneyType.Coin);

        public void Write(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning)
            {
                Warnings.Add(line);
            }
        }
    }
}
