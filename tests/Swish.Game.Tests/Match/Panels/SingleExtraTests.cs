/*
 * Covers the offer of an extra chance when a match runs out: its texts, the free video, the price
 * in cash and the count-down that declines by itself. The panel reads the kind of match and the
 * use of the video from the fake controller, so both are arranged before it opens. A test that
 * needs the video gone calls Relive on the fake itself and then clears the recorded calls, which
 * leaves just the panel's own commands to compare. Accepting shows up as a Relive entry and
 * declining as GameOver.
 */
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Match.Panels;

public sealed class SingleExtraTests : PanelTest
{
    private SingleExtraUIManager Extra => Panels.Extra;

    [Theory]
    [InlineData(GameModel.TIME, "Extra Time", "+10 Sec")]
    [InlineData(GameModel.COUNT, "Extra Ball", "+3 Balls")]
    public void The_offer_reads_extra_time_for_a_clock_match_and_extra_balls_for_a_ball_match(GameModel model, string title, string amount)
    {
        // Set before opening, since title, amount and picture are chosen as the panel is shown.
        Controller.Model = model;
        OpenSub(Extra);

        Assert.Equal(title, Extra._titleText!.Value);
        Assert.Equal(amount, Extra._extraText!.Value);
        // Sprite 0 belongs to the clock match and sprite 1 to the ball match.
        Assert.Same(Extra._sprites[model == GameModel.TIME ? 0 : 1], Extra._extraImage!.Sprite);
        Assert.Equal(128f, Extra._extraImage.RectTransform.SizeDelta.X);
        Assert.Equal("10", Extra._costText!.Value);
        Assert.Same(Extra, SingleExtraUIManager.share);
    }

    [Fact]
    public void The_video_is_offered_once_per_match_and_counts_as_watched_at_once()
    {
        Controller.Model = GameModel.COUNT;
        OpenSub(Extra);
        // While the video is available it replaces the price: the text and the cost background
        // stay hidden.
        Assert.True(Extra._videoImage!.GameObject.ActiveSelf);
        Assert.False(Extra._useText!.GameObject.ActiveSelf);
        Assert.False(Extra._costBg!.GameObject.ActiveSelf);

        Tap(Extra._useButton!);
        Assert.Equal(["Relive 3 True"], Controller.Calls);
        Assert.True(Engine.Log.Contains("+++ SDK ShowVideo(2, 3)"));
        // A single video relive reaches the limit. The fake's Relive does the counting, so the
        // second opening below finds the video spent.
        Assert.True(Controller.IsVideoReliveMax());

        // The next offer of the match is for cash only.
        Manager.CloseSubPanel(Extra.GameObject);
        Settle();
        OpenSub(Extra);
        Assert.False(Extra._videoImage.GameObject.ActiveSelf);
        Assert.True(Extra._useText.GameObject.ActiveSelf);
        Assert.True(Extra._costBg.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The price is 10. Exactly 10 is enough and leaves 0, 25 leaves 15, and 9 is refused with the
    /// purse untouched.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(25, 15, true)]
    [InlineData(9, 9, false)]
    public void Without_a_video_the_extra_chance_costs_its_price_in_cash(int cash, int left, bool relived)
    {
        Money(0, cash);
        GameManager.share!.singleModeType = SingleType.TIME_ATTACK;
        Controller.Model = GameModel.TIME;
        // Spends the free video, so that the button has to charge cash; the clear after it removes
        // this call from the record.
        Controller.Relive(10, true);
        Controller.Calls.Clear();
        OpenSub(Extra);

        Tap(Extra._useButton!);
        Assert.Equal(left, Engine.Preferences.GetInt(PrefKeys.CashCount, -1));
        Assert.Equal(relived ? ["Relive 10 False"] : [], Controller.Calls);
        Assert.Equal(relived, Engine.Log.Contains("+++ SDK UmengOnEventValue(cashrevive, TIME_ATTACK, 10, 1)"));
    }

    [Fact]
    public void Short_of_cash_with_no_shop_in_the_scene_a_notice_says_what_is_missing_and_the_offer_waits()
    {
        Money(0, 4);
        Controller.Relive(3, true);
        Controller.Calls.Clear();
        OpenSub(Extra);

        Tap(Extra._useButton!);
        var notice = Extra.GetComponentInChildren<TextDialogPanel>();
        Assert.NotNull(notice);
        Assert.Equal(Said(SingleExtraUIManager.NotEnoughCashText(10, 4)), notice.tipsText!.Value);
        // The refusal stops the count-down, so the match can't end while the player reads the
        // notice.
        Assert.False(Extra.IsCounting);

        // It no longer runs down: the player decides.
        Step(400);
        Assert.Empty(Controller.Calls);
        Assert.True(Extra.GameObject.ActiveSelf);
        Tap(notice.okButton!);
        Tap(Extra._noUseButton!);
        Assert.Equal(["GameOver"], Controller.Calls);
    }

    [Fact]
    public void Escape_on_the_offer_declines_it_and_Enter_takes_it()
    {
        Controller.Model = GameModel.COUNT;
        OpenSub(Extra);
        // Back takes the decline path and Enter, further down, the accept path, with the same
        // recorded calls as the two buttons.
        PressKey(Swish.Engine.Input.Key.Back);
        Step();
        Assert.Equal(["GameOver"], Controller.Calls);

        Controller.Calls.Clear();
        Manager.CloseSubPanel(Extra.GameObject);
        Settle();
        OpenSub(Extra);
        PressKey(Swish.Engine.Input.Key.Enter);
        Step();
        Assert.Equal(["Relive 3 True"], Controller.Calls);
    }

    [Fact]
    public void Short_of_cash_the_shop_under_the_canvas_opens()
    {
        // A hidden object named Shop under the canvas is all the panel needs to find; its being
        // activated is the evidence that it was opened.
        var shop = RectTransform.Create("Shop", CanvasRect).GameObject;
        shop.SetActive(false);
        Money(0, 0);
        Controller.Relive(3, true);
        Controller.Calls.Clear();

        // The panel looks for the shop when it is first shown.
        OpenSub(Extra);
        Extra.Use();
        Assert.True(shop.ActiveSelf);
        Assert.Empty(Controller.Calls);
        // The notice is the fallback for a scene without a shop, so it must not appear along with
        // one.
        Assert.Null(Extra.GetComponentInChildren<TextDialogPanel>());
    }

    [Fact]
    public void Left_alone_the_ring_runs_down_for_five_seconds_and_then_the_match_ends_once()
    {
        OpenSub(Extra);
        Assert.True(Extra.IsCounting);
        // Half of five seconds is 150 frames at 60 a second. Twenty fewer are stepped because
        // OpenSub has already used some, and the range below absorbs the difference.
        Step(150 - 20);
        Assert.InRange(Extra._progressImage!.FillAmount, 0.45f, 0.55f);
        Assert.Empty(Controller.Calls);

        // Goes well past the end, which would also expose a second GameOver from a count-down that
        // didn't stop.
        Step(150);
        Assert.Equal(["GameOver"], Controller.Calls);
        Settle();
        Assert.False(Extra.GameObject.ActiveSelf);
        Assert.Null(Manager.m_SubOpen);
    }

    [Fact]
    public void Taking_the_extra_chance_stops_the_count_down()
    {
        OpenSub(Extra);
        // The choice falls inside the count-down; the 300 frames after it pass the moment at which
        // the match would otherwise have ended.
        Step(200);
        Extra.Use();
        Step(300);
        Assert.Equal(["Relive 3 True"], Controller.Calls);

        // Declining after choosing does nothing.
        Extra.NoUse();
        Assert.Equal(["Relive 3 True"], Controller.Calls);
    }
}
