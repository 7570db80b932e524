/*
 * Runs the panels against the real controller, so shots, running out, relives and pausing drive
 * them instead of scripted state. The base class starts a mode and plays shots, where a null goal
 * type stands for a miss. Time has to be advanced after the last shot before the end of the match
 * shows, and panels are settled before their buttons are tapped. Outcomes are read from the open
 * menus, the score sheet, the purse and the time scale.
 */
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.MatchPanels;

namespace Swish.Game.Tests.Match.Panels;

/// <summary>The panels in the real single-player match, opened by the real controller.</summary>
public sealed class SingleMatchPanelFlowTests : SingleMatchTest
{
    [Fact]
    public void A_ball_match_that_runs_out_offers_extra_balls_once_and_a_video_relive_keeps_the_score()
    {
        StartPlaying(SingleType.ARCADE);
        // Switches the offer on for this match, before the shots that run it out.
        Controller._offerExtraChance = true;
        // One clear goal puts 3 points on the sheet, so that the check after the relive can tell a
        // kept score from a reset one.
        Shot(GoalType.CLEAR);
        Shots(SingleModeTable.Authored.ArcadeBalls, null);
        // The offer doesn't come up on the last miss itself; a little over a second has to pass
        // first.
        Seconds(1.1f);

        var extra = Controller._extraMenu!.GetComponent<SingleExtraUIManager>()!;
        Assert.Same(extra.GameObject, Menus.m_SubOpen);
        Assert.Equal("Extra Ball", extra._titleText!.Value);
        Assert.Equal("+3 Balls", extra._extraText!.Value);
        Settle();
        Tap(extra._useButton!);

        // The relive grants exactly the three balls that the panel promised.
        Assert.Equal(3, Controller.LeftBall);
        Assert.Equal(3, Sheet.Score);
        Assert.True(Controller.IsVideoReliveMax());
        RunCountDown();
        Assert.False(extra.GameObject.ActiveSelf);

        // The match runs out again: no second offer, the match ends and pays.
        Shots(3, null);
        Seconds(1.1f);
        Assert.Null(Menus.m_SubOpen);
        Assert.Equal("ArcadeResults", Menus.m_Open!.Name);
        Assert.Equal(Controller.GetReward(), Data.GetUserMoney(MoneyType.Coin));
    }

    [Fact]
    public void Left_alone_the_offer_ends_the_match_after_its_stay()
    {
        StartPlaying(SingleType.NOT_MISS);
        Controller._offerExtraChance = true;
        Shots(SingleModeTable.Authored.NotMissBalls, null);
        Seconds(1.1f);
        Assert.Equal(SingleExtraBuilder.Name, Menus.m_SubOpen!.Name);
        // Still open after 4.5 seconds; the further 0.6 makes 5.1 and passes the five-second stay,
        // so the two checks enclose the moment of closing.
        Seconds(4.5f);
        Assert.Equal(SingleExtraBuilder.Name, Menus.m_SubOpen!.Name);
        Seconds(0.6f);
        Assert.Equal("NotMissResults", Menus.m_Open!.Name);
        Settle();
        Assert.False(Controller._extraMenu!.ActiveSelf);
    }

    [Fact]
    public void The_pause_button_shows_the_match_figures_and_the_best_score_of_the_mode()
    {
        // The best score is stored under the key of the mode being played, which is where the
        // second figure, 21, comes from.
        Engine.Preferences.SetInt(PrefKeys.RecordAttack, 21);
        StartPlaying(SingleType.TIME_ATTACK);
        Shots(2, GoalType.CLEAR);
        Shot(null);
        Tap(Hud.pauseButton!);
        Settle();

        var pause = Pause;
        // Two clear goals and a miss: score 6, best 21, 3 shots, 2 goals, 2 of them clear, 2 of 3
        // truncated to 66%, the score again, and a longest run of 2.
        string[] expected = ["6", "21", "3", "2", "2", "66%", "6", "2"];
        Assert.Equal(expected, pause._infoTexts.Select(t => t!.Value));
        Assert.Equal(0f, Engine.Time.TimeScale);
        Tap(Pause._continueButton!);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData("the P key")]
    [InlineData("Escape")]
    [InlineData("the window going to the background")]
    public void The_match_pauses_on_the_pause_panel_from_the_keyboard_or_when_the_window_goes_to_the_background(string how)
    {
        StartPlaying(SingleType.ARCADE);
        Shots(1, GoalType.CLEAR);
        // The three causes share the checks below, because each must end in the same paused state.
        switch (how)
        {
            case "the P key":
                PressKey(Swish.Engine.Input.Key.Pause);
                break;
            case "Escape":
                PressKey(Swish.Engine.Input.Key.Back);
                break;
            default:
                Engine.SetApplicationPaused(true);
                break;
        }

        Step();
        Settle();
        Assert.True(Pause.GameObject.ActiveInHierarchy, how);
        Assert.Equal(0f, Engine.Time.TimeScale);

        // Coming back to the window leaves the match paused until the player chooses to go on.
        Engine.SetApplicationPaused(false);
        // Gives an unwanted automatic resume half a second's worth of frames to show itself.
        Step(30);
        Assert.Equal(0f, Engine.Time.TimeScale);
        Tap(Pause._continueButton!);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void Enter_on_the_pause_panel_goes_on_with_the_match()
    {
        StartPlaying(SingleType.ARCADE);
        PressKey(Swish.Engine.Input.Key.Pause);
        Step();
        Settle();
        Assert.Equal(0f, Engine.Time.TimeScale);
        // Enter acts as Continue while the pause panel is up, and time runs again without a tap.
        PressKey(Swish.Engine.Input.Key.Enter);
        Step();
        Settle();
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Pause.GameObject.ActiveInHierarchy);
    }
}
