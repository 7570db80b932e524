/*
 * Checks that the draw, not the tap on a court, takes the tournament fee, and that the purse is
 * counted again at that moment. Each test opens the courts with a known purse, taps a card through
 * the base class's helpers and steps frames past the search. It then compares the coins left with
 * the rows in the entries table or the ledger.
 */
using Swish.Game.Core;
using Swish.Game.Progression.Money;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>The tournament's fee is checked again when the draw takes it; its entry pays its share once.</summary>
public sealed class TournamentFeeTests : TournamentMenuTest
{
    [Fact]
    public void Spending_during_the_search_calls_the_tournament_off_with_a_notice_and_takes_nothing()
    {
        OpenCourts(0);
        var fee = Data.GetTouramentEntryFee(0);
        Data.AddUserMoney(MoneyType.Coin, fee);
        TapCourt(0);
        Step(30);
        // The purse held exactly the fee at the tap, so spending one coin is enough to make the
        // count at the draw fall short.
        Assert.True(Wallet.Of(Engine).Spend(MoneyType.Coin, 1, "ball Test").IsPaid);

        Step(SearchFrames);

        Assert.False(Bracket.GameObject.ActiveInHierarchy);
        Assert.Null(CSMatchCore.Live);
        Assert.Equal(fee - 1, Coins);
        Assert.Equal(Swish.Game.Localization.GameTexts.Format(Engine, ClassicMatchPanel.NotEnoughAtEntry(fee, fee - 1)), Engine.FindObjectOfType<MessageDialog>()?.message?.Value);
        var entries = 0L;
        Engine.Preferences.Query("SELECT count(*) FROM entries", row => entries = row.GetInt64(0));
        Assert.Equal(0, entries);
    }

    [Fact]
    public void A_court_tapped_twice_quickly_or_left_and_tapped_again_takes_one_fee()
    {
        OpenCourts(5000);
        var fee = Data.GetTouramentEntryFee(0);
        TapCourt(0);
        Step(5);
        Search.Return();
        Step(5);
        TapCourt(0);
        Step(5);
        Courts.SelectScene(0); // a second press that got through under the search panel

        // Three search lengths give a search left over from the first tap time to finish and
        // charge a second fee.
        Step(SearchFrames * 3);

        Assert.Equal(5000 - fee, Coins);
        var entries = 0L;
        Engine.Preferences.Query("SELECT count(*) FROM entries", row => entries = row.GetInt64(0));
        Assert.Equal(1, entries);
    }

    [Fact]
    public void The_draw_takes_the_fee_once_for_its_own_entry()
    {
        OpenCourts(5000);
        var fee = Data.GetTouramentEntryFee(1);
        var core = EnterAndDraw(1);
        Step(30);

        Assert.Equal(5000 - fee, Coins);
        Assert.True(core.Entry > 0);
        var open = "";
        Engine.Preferences.Query("SELECT kind || ' ' || state FROM entries WHERE id = $id", row => open = row.GetString(0), ("$id", core.Entry));
        Assert.Equal("tournament open", open);
        var fees = Ledger.Recent(Engine.Preferences, 50).Where(r => r.Entry == core.Entry).ToList();
        // Single throws unless exactly one ledger row names this entry. The reason counts courts
        // from one, so index 1 reads as court 2.
        Assert.Equal(("tournament fee, court 2", -fee), (fees.Single().Reason, fees.Single().Amount));
    }
}
