/*
 * Performs one named money operation on a save file and prints its outcome on a "done" line. `Run`
 * opens the store, builds an engine around it, lets the game start up, and hands that engine to
 * the code `what` selects. The shop and reward helpers build just the components they need and
 * call the method behind the button, while other paths call the game's money classes directly. An
 * unknown name or a failed balance check throws, so no "done" line appears.
 */
using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Engine.Timing;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Money;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Tutorial;
using Swish.Game.UI;

namespace Swish.WalletProbe;

/// <summary>The game-wide object on the save (opened and kept as the game does), on a fixed clock, and the component each path's button calls.</summary>
internal static class ProbeGame
{
    /// <summary>
    /// The same starting instant for every run, so runs do not differ by the time of day.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);

    public static int Run(string path, string what)
    {
        var store = new SqlitePreferenceStore(path, SaveTables.Schema);
        // The store the game plays on: the disk's, with writes it refuses outside a change held and retried.
        var engine = new GameEngine(new EngineOptions { Clock = new ManualClock(s_now), Seed = 1 }) { Preferences = SaveTables.Keep(store, () => s_now) };
        engine.Log.AddSink(new ConsoleSink());
        GameScenes.RegisterAll(engine, new GameSceneOptions());
        GlobalObject.Ensure(engine);
        // Start-up work has to finish before a path runs; `Check` in particular judges the save as
        // start-up leaves it.
        engine.RunFrames(2);

        // An unknown name is rejected only here, after the save has been opened and start-up has
        // run on it.
        var outcome = what switch
        {
            "seed" => Seed(engine),
            "check" => Check(engine),
            "energy" => Energy(engine),
            "skip" => TaskManager.SkipTask(engine, Swish.Game.Progression.Task.all[1]).ToString(),
            "collect" => TaskManager.GetReward(engine, Swish.Game.Progression.Task.all[2]).ToString(),
            "coin" => Bonus(engine, 0),
            "cash" => Bonus(engine, 1),
            "energybonus" => EnergyBonus(engine),
            "ball" => BuyBall(engine),
            "classicfee" => Fee(engine, CourtEntries.Classic, 2, 300),
            "classicprize" => Prize(engine, CourtEntries.Classic, 2, 300, 600),
            "tournamentfee" => Fee(engine, CourtEntries.Tournament, 1, 100),
            "tournamentprize" => Prize(engine, CourtEntries.Tournament, 1, 100, 400),
            "guide" => Guide(engine),
            "level" => SingleModelController.PayLevelReward(engine, Level.all[1], Level.all[1].bonusCount).ToString(),
            "extra" => Wallet.Of(engine).Spend(MoneyType.Cash, 5, "extra chance").Outcome.ToString(),
            "retry" => Wallet.Of(engine).Spend(MoneyType.Cash, 5, "challenge retry").Outcome.ToString(),
            _ => throw new ArgumentException($"Unknown path \"{what}\"."),
        };

        engine.RunFrames(1);
        Console.Out.WriteLine("done " + outcome);
        // Flushed before the store closes, so the line is out even if the process dies while
        // closing.
        Console.Out.Flush();
        store.Dispose();
        return 0;
    }

    /// <summary>Money, a finished mission, a classic and a tournament entry played, the guide still to do.</summary>
    private static string Seed(GameEngine engine)
    {
        // Money comes first, because the two entry fees below are paid from the wallet.
        var wallet = Wallet.Of(engine);
        wallet.Earn(MoneyType.Coin, 5000, "probe seed");
        wallet.Earn(MoneyType.Cash, 50, "probe seed");
        // This is the mission the "collect" path later claims; "skip" uses number 1, which is not
        // marked here.
        Swish.Game.Progression.Task.all[2].SetFinished(engine.Preferences, true);
        // `PayFee` hands back the entry that `Close` needs. Both entries are closed at once: the
        // classic one lost with no prize, the tournament one won with 200.
        CourtEntries.PayFee(engine, CourtEntries.Classic, 1, 100, out var classic);
        CourtEntries.Close(engine, classic, won: false, prize: 0);
        CourtEntries.PayFee(engine, CourtEntries.Tournament, 3, 200, out var tournament);
        CourtEntries.Close(engine, tournament, won: true, prize: 200);
        // A negative amount takes energy away, so the energy paths start from a lowered level.
        EnergyManager.AddEnergy(engine, -100);
        engine.Preferences.SetInt(PrefKeys.NewGuide, 1);
        return "seeded";
    }

    /// <summary>After the game's own start-up check: each balance equals its ledger and none is below 0.</summary>
    private static string Check(GameEngine engine)
    {
        foreach (var currency in new[] { MoneyType.Coin, MoneyType.Cash })
        {
            var rows = Ledger.History(engine.Preferences, currency);
            var balance = engine.Preferences.GetInt(currency == MoneyType.Coin ? PrefKeys.CoinCount : PrefKeys.CashCount, 0);
            // Amounts are summed as `long`, so a large ledger cannot overflow `int`. Rows of +5000
            // and −100 need a balance of 4900; an empty ledger needs 0, which is also what a
            // missing key reads as. No row may record a running balance below zero, even if later
            // rows made up for it.
            if (rows.Sum(r => (long)r.Amount) != balance || balance < 0 || rows.Any(r => r.Balance < 0))
            {
                throw new InvalidOperationException($"The {currency} balance {balance} does not match its ledger.");
            }
        }

        return "consistent";
    }

    /// <summary>
    /// The returned word is fixed and says only that the steps ran; the save shows what the
    /// purchase changed.
    /// </summary>
    private static string Energy(GameEngine engine)
    {
        var item = new GameObject(engine, "Offer").AddComponent<EnergyItem>();
        // Gives the new component a frame to start before it is filled in and used.
        engine.RunFrames(1);
        item.InitItem(Swish.Game.Progression.Energy.all[1]);
        item.Buy();
        Confirm(engine);
        return "bought";
    }

    private static string Bonus(GameEngine engine, int type)
    {
        var go = new GameObject(engine, "Rewards");
        var rewards = Swish.Game.Data.RewardTable.Create();
        // The fields are set before the component is attached, so they are in place when it
        // starts. `RewardCenter` is given both cooldowns, whichever `type` is asked for.
        var freeCoin = go.AddComponent(new CDManager { _CD = rewards.CoinCooldownSeconds, _name = PrefKeys.FreeCoinCD });
        var cash = go.AddComponent(new CDManager { _CD = rewards.CashCooldownSeconds, _name = PrefKeys.VideoCashCD });
        var center = go.AddComponent(new RewardCenter { _freeCoinCD = freeCoin, _videoCD = cash });
        engine.RunFrames(1);
        return center.VideoCallback(type).ToString();
    }

    private static string EnergyBonus(GameEngine engine)
    {
        var go = new GameObject(engine, "Free energy");
        var rewards = Swish.Game.Data.RewardTable.Create();
        var cd = go.AddComponent(new CDManager { _CD = rewards.EnergyCooldownSeconds, _name = PrefKeys.VideoEnergyCD });
        var shelf = go.AddComponent<EnergyStore>();
        var free = go.AddComponent(new FreeEnergy { _store = shelf, _cd = cd });
        engine.RunFrames(1);
        return free.VideoCallback_Energy().ToString();
    }

    private static string BuyBall(GameEngine engine)
    {
        // Picks the first ball not yet owned that costs coins and is not free; `First` throws if
        // the save has none left.
        var ball = Ball.all.Values.First(b => !b.IsBuy(engine.Preferences) && b.costType == MoneyType.Coin && b.price > 0);
        var go = new GameObject(engine, "Balls");
        var shop = go.AddComponent<BallStore>();
        var row = new GameObject(engine, "Row").AddComponent<BallItem>();
        row.pf = ball;
        engine.RunFrames(1);
        shop.BuyCallBack(row);
        Confirm(engine);
        // Ownership is read again from the preferences, so the outcome tells whether the purchase
        // was recorded.
        return ball.name + " " + ball.IsBuy(engine.Preferences);
    }

    /// <summary>Answers yes to the question a dear or overflowing purchase asks first, as the player would.</summary>
    private static void Confirm(GameEngine engine)
    {
        // One frame lets a dialog appear. Inactive objects are searched too, and roots without a
        // dialog are skipped, so the call does no harm when no question was asked.
        engine.RunFrames(1);
        foreach (var root in engine.RootObjects)
        {
            root.GetComponentInChildren<Swish.Game.UI.Panels.ConfirmDialog>(includeInactive: true)?.ConfirmCallback();
        }
    }

    /// <summary>
    /// The left operand is evaluated first, so `entry` is already set when it is joined to the
    /// text.
    /// </summary>
    private static string Fee(GameEngine engine, string kind, int court, int fee) =>
        CourtEntries.PayFee(engine, kind, court, fee, out var entry).Outcome + " " + entry;

    /// <summary>A whole entry as the game plays it: the fee (one change), the match, then the prize (another).</summary>
    private static string Prize(GameEngine engine, string kind, int court, int fee, int prize)
    {
        // A kill between these two calls leaves the fee taken and the entry open. With a fee of
        // 300 and a prize of 600, the whole path gains 300.
        CourtEntries.PayFee(engine, kind, court, fee, out var entry);
        return CourtEntries.Close(engine, entry, won: true, prize).ToString();
    }

    /// <summary>
    /// As in `Energy`, the word is fixed and reports only that the call returned.
    /// </summary>
    private static string Guide(GameEngine engine)
    {
        NewGuideController.PayReward(engine, 500, 5);
        return "paid";
    }
}
