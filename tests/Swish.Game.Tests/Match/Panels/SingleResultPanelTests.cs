/*
 * Covers the game over panel and the pause panel, with figures set straight on the fake
 * controller's player and best scores written to the preferences. State is prepared before
 * opening, since the panels read it as they are shown. Buttons are judged by the recorded calls,
 * the scene and the time scale. The last test checks the success rate on its own, apart from a
 * panel.
 */
using System.Globalization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Scenes.MatchPanels;

namespace Swish.Game.Tests.Match.Panels;

public sealed class SingleResultPanelTests : PanelTest
{
    /// <summary>
    /// A score equal to the best counts, as in 12 against 12, and 11 against 12 doesn't. The pair 0
    /// and 0 is equal too but stays untagged.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(12, 12, true)]
    [InlineData(30, 12, true)]
    [InlineData(11, 12, false)]
    public void The_high_score_tag_shows_after_the_entry_for_a_new_or_equal_best_but_never_for_0(int score, int best, bool tag)
    {
        Engine.Preferences.SetInt(PrefKeys.RecordArcade, best);
        Controller.Player.Score = score;
        // Opened through the manager and not OpenMain, which would settle the panel and skip the
        // moment when the tag is still hidden.
        Manager.OpenPanel(Panels.GameOver.GameObject);
        Step();
        var shown = Panels.GameOver._highScoreTag!.GameObject;
        Assert.False(shown.ActiveSelf);
        Settle();
        Assert.Equal(tag, shown.ActiveSelf);
        Assert.True(Engine.Log.Contains("+++ SingleGameOverUIManager"));
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(39)]
    public void The_game_over_panel_shows_the_reward_with_digit_grouping(int reward)
    {
        Controller.Reward = reward;
        OpenMain(Panels.GameOver);
        var text = Panels.GameOver._rewardText!.Value;
        Assert.Equal(reward.ToString("N0", CultureInfo.CurrentCulture), text);
        // Makes sure that grouping really happened: 1234 gains a separator and so grows longer
        // than its plain digits, while 39 keeps its length.
        Assert.Equal(reward >= 1000, text.Length > reward.ToString(CultureInfo.InvariantCulture).Length);
    }

    [Fact]
    public void Game_over_Replay_starts_the_match_again_and_Home_goes_to_the_main_menu()
    {
        OpenMain(Panels.GameOver);
        Tap(Panels.GameOver._replayButton!);
        Assert.Equal(["StartGame"], Controller.Calls);
        Tap(Panels.GameOver._homeButton!);
        Assert.Equal("MenuScene", Scene);
    }

    [Fact]
    public void The_pause_panel_shows_the_figures_and_stops_time_until_Continue()
    {
        // The stored best must belong to the mode set on the next line, or the second figure would
        // not read 60.
        Engine.Preferences.SetInt(PrefKeys.RecordFreeThrow, 60);
        Controller.SingleType = SingleType.FREE_THROW;
        Fill(Controller.Player, score: 47, shots: 9, goals: 7, clear: 3, combos: 4);
        OpenSub(Panels.Pause);

        var labels = Panels.Pause._infoTexts;
        // In order: score, best, shots, goals, clear goals, 7 of 9 truncated to 77%, the score
        // again, and the longest combo.
        string[] expected = ["47", "60", "9", "7", "3", "77%", "47", "4"];
        Assert.Equal(expected, labels.Select(t => t!.Value));
        Assert.Equal(0f, Engine.Time.TimeScale);
        // Opening the panel is enough to pause the match; no separate call to Pause is made here.
        Assert.True(Controller.IsPause);
        Assert.True(Engine.Log.Contains("+++ Pause"));

        Tap(Panels.Pause._continueButton!);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Controller.IsPause);
        Settle();
        Assert.False(Panels.Pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void Resuming_restores_the_time_scale_of_the_match_s_first_frame_and_no_shots_read_0_percent()
    {
        // Set after the fixture's first frame, so the controller's own start can't overwrite it. A
        // scale other than 1 tells restoring apart from simply setting 1.
        Controller._timeScale = 0.5f;
        OpenSub(Panels.Pause);
        // No shots have been made, so the rate has to avoid dividing by zero and reads 0%.
        Assert.Equal("0%", Panels.Pause._infoTexts[MatchFigures.SuccessRate]!.Value);
        Tap(Panels.Pause._homeButton!);
        // Leaving for the menu also resumes, otherwise the next scene would start with time
        // stopped.
        Assert.Equal(0.5f, Engine.Time.TimeScale);
        Assert.Equal("MenuScene", Scene);
    }

    /// <summary>
    /// Without a level Replay asks for StartGame. The level has id 4 and the call is still Retry 1,
    /// so the argument is not the level's id.
    /// </summary>
    [Theory]
    [InlineData(false, "StartGame")]
    [InlineData(true, "Retry 1")]
    public void Replay_on_the_pause_panel_restarts_a_free_match_or_shows_the_level(bool level, string call)
    {
        Controller.Level = level ? new LevelProfile { id = 4 } : null;
        OpenSub(Panels.Pause);
        Tap(Panels.Pause._replayButton!);
        Assert.Equal([call], Controller.Calls);
        Settle();

        // A level's detail panel opens over the pause panel, which stays (the match stays paused beneath it).
        Assert.Equal(level, Panels.Pause.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 2 of 3 is 66.67 and reads 66%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%")]
    [InlineData(3, 1, "33%")]
    [InlineData(3, 2, "66%")]
    [InlineData(7, 7, "100%")]
    public void The_success_rate_is_truncated(int shots, int goals, string text) =>
        Assert.Equal(text, Said(MatchFigures.RateText(goals, shots)));

    private static void Fill(GamePlayer player, int score, int shots, int goals, int clear, int combos)
    {
        player.Score = score;
        player.Shots = shots;
        player.Goals = goals;
        player.ClearGoals = clear;
        player.MaxCombs = combos;
    }
}
