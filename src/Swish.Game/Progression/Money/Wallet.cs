using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Game.Core;

namespace Swish.Game.Progression.Money;

/// <summary>
/// The only code that changes coins and cash. <see cref="Spend"/> checks the balance at that moment, takes the
/// price and runs the grant (the item, mark, count or rest that was paid for) in one change of the save, with its
/// ledger row: all of it is saved, or none. <see cref="Earn"/> pays in the same way. A balance never goes below 0,
/// and a refusal changes nothing.
/// </summary>
public sealed class Wallet : IEngineSystem
{
    private readonly GameEngine _engine;
    private IPreferenceStore? _ready;

    private Wallet(GameEngine engine) => _engine = engine;

    public static Wallet Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetOrAddSystem(static e => new Wallet(e));
    }

    public int Balance(MoneyType currency) => Math.Max(0, _engine.Preferences.GetInt(KeyOf(currency), 0));

    /// <summary>
    /// Takes <paramref name="price"/> and runs <paramref name="grant"/> as one saved change, with a ledger row
    /// saying <paramref name="reason"/> ("ball Fire"). Short of money at this moment, nothing changes and the
    /// result says how much is missing. The grant may write to the store and run more of the wallet (all joins
    /// the same change); if it throws, nothing is kept and the exception comes back out.
    /// </summary>
    public SpendResult Spend(MoneyType currency, int price, string reason, Action? grant = null, long? entry = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        var key = KeyOf(currency);
        var result = SpendResult.Paid(currency);
        var failure = Run(currency, () =>
        {
            var store = _engine.Preferences;
            var have = Math.Max(0, store.GetInt(key, 0));
            if (have < price)
            {
                result = SpendResult.Short(currency, price - have);
                return;
            }

            Move(store, currency, key, have, -price, reason, entry);
            grant?.Invoke();
        });
        return failure ?? result;
    }

    /// <summary>
    /// Pays <paramref name="amount"/> in, with <paramref name="alongside"/> (the mark or count that goes with it)
    /// in the same saved change. A balance stops at the largest number the save holds.
    /// </summary>
    public SpendResult Earn(MoneyType currency, int amount, string reason, Action? alongside = null, long? entry = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        var key = KeyOf(currency);
        var failure = Run(currency, () =>
        {
            var store = _engine.Preferences;
            var have = Math.Max(0, store.GetInt(key, 0));
            var after = (int)Math.Min(int.MaxValue, (long)have + amount);
            Move(store, currency, key, have, after - have, reason, entry);
            alongside?.Invoke();
        });
        return failure ?? SpendResult.Paid(currency);
    }

    /// <summary>
    /// Makes sure the save holds the money's tables and that each balance equals its ledger (an opening row for a
    /// save from before the ledger, a correcting row for one that does not add up). Run once per store, at start.
    /// </summary>
    public void Open()
    {
        var store = _engine.Preferences;
        if (ReferenceEquals(store, _ready))
        {
            return;
        }

        try
        {
            LedgerSchema.Create(store);
            new LedgerCheck(store, _engine.Clock.Now, _engine.Log).Run();
            _ready = store;
        }
        catch (IOException e)
        {
            _engine.Log.Warning($"The coin ledger could not be checked ({e.Message.TrimEnd('.')}); it is checked again at the next change.");
        }
    }

    internal static string KeyOf(MoneyType currency) => currency switch
    {
        MoneyType.Coin => PrefKeys.CoinCount,
        MoneyType.Cash => PrefKeys.CashCount,
        _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "Only coins and cash are kept in the wallet."),
    };

    internal static string NameOf(MoneyType currency) => currency == MoneyType.Cash ? "cash" : "coin";

    internal static void Move(IPreferenceStore store, MoneyType currency, string key, int have, int amount, string reason, long? entry, DateTime at)
    {
        if (amount == 0)
        {
            return;
        }

        var after = have + amount;
        store.SetInt(key, after);
        store.Execute(LedgerSchema.InsertRowSql,
            ("$at", StoredDate.Format(at)), ("$currency", NameOf(currency)), ("$amount", amount),
            ("$balance", after), ("$reason", reason), ("$entry", entry));
    }

    private void Move(IPreferenceStore store, MoneyType currency, string key, int have, int amount, string reason, long? entry) =>
        Move(store, currency, key, have, amount, reason, entry, _engine.Clock.Now);

    private SpendResult? Run(MoneyType currency, Action change)
    {
        Open();
        try
        {
            _engine.Preferences.RunAtomically(change);
        }
        catch (IOException e)
        {
            _engine.Log.Warning($"A change of {NameOf(currency)} was not saved, and nothing of it was kept: {e.Message}");
            return SpendResult.Failed(currency, e.Message);
        }

        return null;
    }
}
