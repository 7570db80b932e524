/*
 * Fills the shot chart with a small known history and checks what the stats page, its heat map and
 * its score chart make of it, then covers Reset stats and keyboard use of the menus. The chart
 * belongs to the engine and not to a scene, so Fixture can run before the menu scene starts and
 * the page finds the data when it opens. Pages are followed through the panel manager: m_Open is
 * the main page and m_SubOpen the panel over it. Settle lets a page change finish before the next
 * check.
 */
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Menus;
using Swish.Game.Stats;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Scenes;

/// <summary>The stats page of the menu scene over a fixture chart; Reset stats in the settings; the menus from the keyboard.</summary>
public sealed class StatsPageTests : GameSceneTest
{
    /// <summary>
    /// One fixed time for all shots and matches, so the results do not depend on the day of the
    /// run.
    /// </summary>
    private static readonly DateTime When = new(2026, 3, 14, 9, 0, 0);

    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    private StatsPage Page => Parts.Stats.Page;

    private ShotLog Chart => ShotChart.Of(Engine).Shots;

    /// <summary>Two Arcade matches (12 and 30 points) and one Not Miss match, thrown from two spots.</summary>
    private void Fixture()
    {
        var first = Chart.StartMatch(StatsMode.Arcade, 2, When);
        for (var i = 0; i < 6; i++)
        {
            // Six throws from one spot, five of them clean; the null goal of the last is a miss.
            Chart.RecordShot(first, StatsMode.Arcade, 2, new ShootPoint(0f, 3f), i < 5 ? GoalType.CLEAR : null, When);
        }

        Chart.FinishMatch(first, 12);
        var second = Chart.StartMatch(StatsMode.Arcade, 2, When);
        for (var i = 0; i < 4; i++)
        {
            // Four throws from a farther spot with a single ordinary goal, which counts as a goal
            // but not as a clean one.
            Chart.RecordShot(second, StatsMode.Arcade, 2, new ShootPoint(45f, 6f), i == 0 ? GoalType.NORMAL : null, When);
        }

        Chart.FinishMatch(second, 30);
        // A match in another mode, so that figures leaking from one mode into another would change
        // the Arcade totals.
        var other = Chart.StartMatch(StatsMode.NotMiss, 4, When);
        Chart.RecordShot(other, StatsMode.NotMiss, 4, new ShootPoint(0f, 4f), GoalType.HOOP, When);
        Chart.FinishMatch(other, 2);
    }

    private void OpenStats()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Stats);
        Settle();
        Assert.Same(Page.GameObject, Menus.m_Open);
    }

    private void TapObject(GameObject go)
    {
        // Asks the UI first what lies at the centre. A covered or unreachable object then fails
        // with the name of what is in the way, instead of the click landing elsewhere.
        var center = go.GetComponent<RectTransform>()!.ScreenRect.Center;
        var hit = UiSystem.Of(Engine).Raycast(center);
        Assert.True(hit != null && hit.Transform.IsChildOf(go.Transform), $"'{go.Name}' is covered by '{hit?.GameObject.Name}'");
        Click(center.X, center.Y);
    }

    /// <summary>
    /// Single throws when a mode has no row or more than one, so each lookup also checks the list.
    /// </summary>
    private StatsRowView Row(StatsMode mode) => Page.rows.Single(r => r.Mode == mode);

    [Fact]
    public void The_stats_page_shows_each_mode_s_figures_and_the_chosen_mode_s_spots_and_scores()
    {
        Fixture();
        OpenStats();
        var arcade = Row(StatsMode.Arcade);
        // Two matches, the better one 30; 6 + 4 = 10 shots; 5 + 1 = 6 goals; and 5 clean goals out
        // of 10 shots give 50%. The share is of shots, not of goals.
        Assert.Equal(["2", "30", "10", "6", "50%"], new[] { arcade.Matches, arcade.Best, arcade.Shots, arcade.Goals, arcade.Clean }.Select(t => t.Value));
        var classic = Row(StatsMode.Classic);
        // Without shots there is nothing to divide by, so the clean share is a dash and not 0%.
        Assert.Equal(["0", "0", "0", "0", "-"], new[] { classic.Matches, classic.Best, classic.Shots, classic.Goals, classic.Clean }.Select(t => t.Value));
        Assert.Equal(StatsPage.ChosenRowColor, arcade.Back.Color);

        // Arcade first: a hot spot under the hoop, a cold one of four throws (grey), and two scores.
        var map = Page.heatMap!;
        // Five goals in six throws make the first spot hot. The second has four throws, too few to
        // be rated, whatever went in.
        Assert.Equal([HeatBucket.Hot, HeatBucket.TooFew], map.Shown.Select(s => s.Bucket));
        Assert.Equal([HeatColors.For(HeatBucket.Hot), HeatColors.TooFew], map.Dots.Take(2).Select(d => d.Color));
        Assert.True(map.Dots[0].RectTransform.AnchoredPosition.Y > map.Dots[1].RectTransform.AnchoredPosition.Y, "the nearer spot sits nearer the hoop");
        var chart = Page.chart!;
        // One point per finished match in playing order, so point 0 is the 12 and point 1 the 30.
        Assert.Equal(2, chart.PointCount);
        Assert.True(chart.PointAt(1).Y > chart.PointAt(0).Y, "30 sits above 12");
        Assert.Equal("30", chart.topLabel!.Value);

        // Choosing Not Miss redraws for it; a mode never played says so.
        TapObject(Row(StatsMode.NotMiss).Button.GameObject);
        Assert.Equal(StatsMode.NotMiss, Page.Chosen);
        Assert.Equal(StatsPage.RowColor, arcade.Back.Color);
        Assert.Single(map.Shown);
        // Dots are switched off and not removed, so the active ones are counted: the second Arcade
        // dot must be gone.
        Assert.Equal(1, map.Dots.Count(d => d.GameObject.ActiveSelf));
        TapObject(Row(StatsMode.Tournament).Button.GameObject);
        Assert.Empty(map.Shown);
        Assert.Equal(0, chart.PointCount);
        Assert.True(chart.emptyLabel!.GameObject.ActiveSelf);
        Assert.Equal(Said(StatsPageBuilder.NoMatches), chart.emptyLabel.Value);

        Tap(Parts.Stats.Back);
        Settle();
        Assert.Same(Parts.MainMenu.Panel.GameObject, Menus.m_Open);
    }

    [Fact]
    public void Reset_stats_asks_first_and_only_yes_forgets_the_chart()
    {
        Fixture();
        // A saved value outside the chart, there to prove that the reset touches nothing else.
        Engine.Preferences.SetInt("CoinCount", 700);
        StartAt("MenuScene");
        Settle();
        Tap(Parts.Settings);
        Settle();
        var settings = Parts.SettingPanel.Panel;

        Tap(Parts.SettingPanel.ResetStats);
        var question = settings.ResetQuestionDialog!.GetComponent<ConfirmDialog>()!;
        Assert.Equal(Said(SettingPanel.ResetQuestion), question.content!.Value);
        Tap(question.cancelButton!);
        Assert.Null(settings.ResetQuestionDialog);
        // Index 0 is Arcade, whose 6 + 4 shots must have survived the No.
        Assert.Equal(10, Chart.ReadFigures()[0].Shots);

        Tap(Parts.SettingPanel.ResetStats);
        Tap(settings.ResetQuestionDialog!.GetComponent<ConfirmDialog>()!.confirmButton!);
        Assert.Null(settings.ResetQuestionDialog);
        // Neither count can be negative, so a sum of zero means that both are zero.
        Assert.All(Chart.ReadFigures(), f => Assert.Equal(0, f.Shots + f.Matches));
        Assert.Equal(700, Engine.Preferences.GetInt("CoinCount"));
        Assert.True(Engine.Log.Contains("+++ Stats reset"));

        Tap(Parts.SettingPanel.Done);
        Settle();
        Tap(Parts.MainMenu.Stats);
        Settle();
        // The page is opened after the reset, so this shows that it reads the emptied chart.
        Assert.Equal("0", Row(StatsMode.Arcade).Shots.Value);
    }

    [Fact]
    public void The_settings_list_every_key()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.Settings);
        Settle();
        var rows = Parts.SettingPanel.KeyRows;
        // Equal lengths come first, so that the loop can compare row by row and no extra row goes
        // unnoticed.
        Assert.Equal(SettingPanelBuilder.Keys.Length, rows.Length);
        for (var i = 0; i < SettingPanelBuilder.Keys.Length; i++)
        {
            Assert.Equal(Said(SettingPanelBuilder.Keys[i].Key), rows[i].Value);
            Assert.True(rows[i].GameObject.ActiveInHierarchy);
        }

        Assert.Contains(SettingPanelBuilder.Keys, k => Said(k.Key).Contains("F11", StringComparison.Ordinal) && Said(k.Key).Contains("Alt+Enter", StringComparison.Ordinal));
        Assert.Contains(SettingPanelBuilder.Keys, k => Said(k.Key) == "Escape" && Said(k.Action) == "back");
    }

    [Fact]
    public void The_menus_work_from_the_keyboard_arrows_and_enter_in_and_escape_back_out()
    {
        StartAt("MenuScene");
        Settle();

        // Journey, Single player, Classic, Tournament, Missions, then the bottom row's first: Stats.
        for (var i = 0; i < 6; i++)
        {
            PressKey(Key.Down);
            Step();
        }

        Assert.Same(Parts.MainMenu.Stats.GameObject, UiSystem.Of(Engine).CurrentSelected);
        PressKey(Key.Enter);
        Step();
        Settle();
        Assert.Same(Page.GameObject, Menus.m_Open);

        // On the page the arrows walk the tabs (Shots, Coins, Highlights), then the mode rows, and Space chooses one.
        PressKey(Key.Down);
        Step();
        PressKey(Key.Down);
        Step();
        PressKey(Key.Down);
        Step();
        PressKey(Key.Down);
        Step();
        PressKey(Key.Down);
        Step();
        PressKey(Key.Space);
        Step();
        Assert.Equal(StatsModes.All[1], Page.Chosen);

        PressKey(Key.Back);
        Step();
        Settle();
        Assert.Same(Parts.MainMenu.Panel.GameObject, Menus.m_Open);
        // Back on a page returns to the main menu; it must not go on to quit the game.
        Assert.False(Engine.QuitRequested);
    }

    [Fact]
    public void Escape_over_the_reset_question_answers_no_and_leaves_the_settings_open()
    {
        Fixture();
        StartAt("MenuScene");
        Settle();
        Tap(Parts.Settings);
        Settle();
        var settings = Parts.SettingPanel.Panel;
        Tap(Parts.SettingPanel.ResetStats);
        Assert.NotNull(settings.ResetQuestionDialog);

        // One Back closes one layer. The question goes, the settings stay as the open sub-panel,
        // and the 10 shots show that the answer counted as No.
        PressKey(Key.Back);
        Step();
        Settle();
        Assert.Null(settings.ResetQuestionDialog);
        Assert.Same(settings.GameObject, Menus.m_SubOpen);
        Assert.Equal(10, Chart.ReadFigures()[0].Shots);

        // With the question gone, the same key now reaches the settings and closes them.
        PressKey(Key.Back);
        Step();
        Settle();
        Assert.Null(Menus.m_SubOpen);
    }

    [Fact]
    public void Escape_closes_the_settings_before_anything_else()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.Settings);
        Settle();
        PressKey(Key.Back);
        Step();
        Settle();
        Assert.Null(Menus.m_SubOpen);
        // The main menu stayed open beneath the settings, so closing them leads straight back to
        // it.
        Assert.Same(Parts.MainMenu.Panel.GameObject, Menus.m_Open);
        Assert.False(Engine.QuitRequested);
    }
}
