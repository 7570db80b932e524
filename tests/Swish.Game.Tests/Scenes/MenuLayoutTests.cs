/*
 * Measures crowded menu states with LayoutCheck. Each test sets the screen size and any saved
 * amounts before starting the menu scene, lets the panels come to rest, then registers what is
 * drawn. LayoutCheck fails at once on a piece off screen or a covered control, and its final
 * AssertApart compares every pair. Names must be unique within one check, because a repeated name
 * is merged into one larger rectangle.
 */
using Swish.Engine.Input;
using Swish.Engine.UI.Controls;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Menus;
using Swish.Game.Stats;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Scenes;

/// <summary>The money bar at its fullest, the Stats page and a toast over the settings, laid out on each portrait screen.</summary>
public sealed class MenuLayoutTests : GameSceneTest
{
    /// <summary>
    /// Width, then height. The shapes run from 1:2 (600×1200) to 2:3 (640×960), and the widths from
    /// 367 to 1032, so both proportion and scale vary.
    /// </summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 540, 960 },
        { 367, 652 },   // the first window on a 1366×768 monitor
        { 640, 960 },
        { 600, 1200 },
        { 1032, 1836 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_money_bar_at_99_999_999_keeps_every_amount_clear_of_its_plus_button(int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        Engine.Preferences.SetInt(PrefKeys.CoinCount, 99_999_999);
        Engine.Preferences.SetInt(PrefKeys.CashCount, 99_999_999);
        StartAt("MenuScene");
        Settle();
        var parts = Handles<MenuSceneHandles>();
        var check = new LayoutCheck(Engine).Control("Settings", parts.Settings.GameObject);
        var bar = parts.TopBar;
        foreach (var (name, chip) in new[] { ("Coins", bar.Coins), ("Cash", bar.Cash), ("Energy", bar.Energy) })
        {
            // Icon, amount and button are registered apart, not as one chip, so an amount growing
            // into its own plus button is caught. With Settings that makes up to 10 pieces, or 45
            // pairs.
            check.Piece(name + " Icon", chip.Icon.GameObject)
                .Piece(name + " Amount", chip.Amount.GameObject)
                .Control(name + " Plus", chip.Add.GameObject);
        }

        check.AssertApart();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_stats_page_s_table_map_and_chart_are_on_screen_and_apart(int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        StartAt("MenuScene");
        Settle();
        var parts = Handles<MenuSceneHandles>();
        Tap(parts.MainMenu.Stats);
        Settle();
        var page = parts.Stats;
        var check = new LayoutCheck(Engine)
            .Control("Back", page.Back.GameObject)
            .Control("Shots Tab", page.Shots.Button.GameObject)
            .Control("Coins Tab", page.Coins.Button.GameObject)
            .Piece("Header", page.Header.GameObject)
            .Piece("Court", page.Court.GameObject)
            .Piece("Scores", page.Scores.GameObject)
            .Piece("Coins Chip", parts.TopBar.Coins.Chip.GameObject)
            .Control("Settings", parts.Settings.GameObject);
        // Single throws unless the page has exactly one row for the mode, so a missing row fails
        // here before any measuring.
        foreach (var mode in new[] { StatsMode.Arcade, StatsMode.TimeAttack, StatsMode.NotMiss, StatsMode.FreeThrow, StatsMode.ThreePoint })
        {
            check.Control(StatsModes.Title(mode), page.Page.rows.Single(r => r.Mode == mode).Button.GameObject);
        }

        check.AssertApart();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_stats_reset_toast_settles_clear_of_every_button_of_the_settings(int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        StartAt("MenuScene");
        Settle();
        var settings = Handles<MenuSceneHandles>().SettingPanel;
        Tap(Handles<MenuSceneHandles>().Settings);
        Settle();
        Tap(settings.ResetStats);
        Settle();
        Tap(Engine.FindObjectOfType<ConfirmDialog>()!.confirmButton!);
        // Turns the slide time into frames at 60 a second. The cast drops any fraction and the 2
        // extra frames cover it: a slide of 0.25 s would give 17 steps.
        Step(2 + (int)(MessageDialog.SlideSeconds * 60f));

        var toast = Engine.FindObjectOfType<MessageDialog>()!;
        Assert.Equal(Said("Settings.ResetDone"), toast.message!.Value);
        var check = new LayoutCheck(Engine).Piece("Toast", toast.dialog!.GameObject);
        var buttons = new List<Selectable>();
        settings.Box.GameObject.GetComponentsInChildren(buttons);
        // Guards the loop below, which would pass without checking anything if the search found no
        // buttons.
        Assert.Contains(settings.ResetStats, buttons);
        foreach (var b in buttons)
        {
            // The index keeps equally named buttons apart; under one name LayoutCheck would join
            // their rectangles and never compare them with each other.
            check.Control(b.GameObject.Name + " " + buttons.IndexOf(b), b.GameObject);
        }

        check.AssertApart();
        PressKey(Key.Back);
    }
}
