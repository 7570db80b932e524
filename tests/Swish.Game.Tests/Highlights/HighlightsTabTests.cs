/*
 * Drives the stats page's Highlights tab by taps, from the main menu through the list to a replay
 * and back. Shots go into the store before the menu scene starts, and the rows are then read as
 * the player would see them. The second test fills the rows with extreme texts and hands their
 * pieces to a layout check. Settle after each tap lets the screen come to rest before anything is
 * read.
 */
using Swish.Game.Core;
using Swish.Game.Highlights;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Highlights;
using Swish.Game.Scenes.Menus;
using Swish.Game.Stats;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Highlights;

/// <summary>The stats page's Highlights tab over kept shots: the mode's best listed, one watched on its court and back.</summary>
public sealed class HighlightsTabTests : GameSceneTest
{
    /// <summary>
    /// Looked up on each use instead of being held in a field, because the replay leaves the menu
    /// scene and the handles must be those of the scene now loaded.
    /// </summary>
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    private HighlightsPage Tab => Parts.Stats.HighlightsTab.Page;

    [Fact]
    public void A_kept_shot_is_listed_under_its_mode_watched_on_its_court_and_the_tab_opens_on_that_mode_again()
    {
        var store = HighlightLibrary.Of(Engine).Store;
        store.Keep(HighlightFixtures.Shot(StatsMode.TimeAttack, points: 6, distance: 5.5f));
        store.Keep(HighlightFixtures.Shot(StatsMode.TimeAttack, points: 3, distance: 6.5f));
        store.Keep(HighlightFixtures.Shot(StatsMode.Arcade, points: 2, distance: 2f));

        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Stats);
        Settle();
        Tap(Parts.Stats.Highlights.Button);
        Settle();
        Assert.Equal(StatsMode.Arcade, Tab.Mode);
        // One Arcade shot was kept, so the first row shows and the second is hidden.
        Assert.Equal([true, false], Tab.rows.Take(2).Select(r => r.Root.ActiveSelf));

        Tap(Parts.Stats.HighlightsTab.NextMode);
        Settle();
        Assert.Equal(StatsMode.TimeAttack, Tab.Mode);
        // The 5.5 m shot comes before the 6.5 m one because points outrank distance, 6 against 3.
        // A CLEAR goal reads as "Swish".
        Assert.Equal(["5.5 m · Swish", "6.5 m · Swish"], Tab.rows.Take(2).Select(r => r.Facts.Value));
        Assert.Equal(["6 points", "3 points"], Tab.rows.Take(2).Select(r => r.Points.Value));
        Assert.Equal("14 Mar 2026", Tab.rows[0].Date.Value);
        Assert.False(Tab.emptyText!.GameObject.ActiveSelf);

        Tap(Tab.rows[0].Watch);
        // Waits for the scene and the running player together, since the scene's name alone does
        // not prove that the replay has begun.
        Assert.True(RunUntil(() => Scene == HighlightScene.Name && Engine.FindObjectOfType<HighlightPlayer>() is { IsPlaying: true }, 300), $"stuck in {Scene}");
        Assert.Equal(6, Engine.FindObjectOfType<HighlightPlayer>()!.Playing!.Info.Points);
        // No key or tap is sent here: the replay has to end by itself and lead back to the menu
        // within 1200 steps.
        Assert.True(RunUntil(() => Scene == "MenuScene", 60 * 20), $"stuck in {Scene}");
        Settle();
        // The way back must land on the open stats page and not on the main menu, with the tab
        // still showing the mode that was watched.
        Assert.Same(Parts.Stats.Page.GameObject, Menus.m_Open);
        Assert.True(Tab.GameObject.ActiveSelf);
        Assert.Equal(StatsMode.TimeAttack, Tab.Mode);
    }

    /// <summary>
    /// A row with the longest facts (off the board, on fire, from far) keeps its two lines clear of WATCH and SAVE,
    /// all of it on screen, in both languages, on the laptop's window and a tall one.
    /// </summary>
    [Theory]
    [InlineData("en", 367, 652)]
    [InlineData("fr", 367, 652)]
    [InlineData("en", 640, 960)]
    [InlineData("fr", 489, 870)]
    public void A_row_s_texts_and_buttons_never_overlap(string code, int width, int height)
    {
        // Size and language are set before the scene starts, so the page is built with them from
        // the beginning.
        Engine.Screen.SetSize(width, height);
        var store = HighlightLibrary.Of(Engine).Store;
        store.Keep(HighlightFixtures.Shot(StatsMode.Arcade, points: 12, distance: 12.5f, type: GoalType.HOOP, fire: true));
        // A one-point shot brings out the singular wording, which is checked against the text in
        // the chosen language.
        store.Keep(HighlightFixtures.Shot(StatsMode.Arcade, points: 1, distance: 2f));
        Swish.Engine.Localization.Localizer.Of(Engine).Use(code);

        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Stats);
        Settle();
        Tap(Parts.Stats.Highlights.Button);
        Settle();
        Assert.Equal(Said(HighlightTexts.Points(1)), Tab.rows[1].Points.Value);
        var row = Tab.rows[0];
        // Texts are added as pieces and the two buttons as controls; nothing is judged until
        // AssertApart runs, so a new element of the row has to be added to this chain to be
        // covered.
        new LayoutCheck(Engine)
            .Piece("Rank", row.Rank.GameObject)
            .Piece("Date", row.Date.GameObject)
            .Piece("Points", row.Points.GameObject)
            .Piece("Facts", row.Facts.GameObject)
            .Control("Watch", row.Watch.GameObject)
            .Control("Save", row.Save.GameObject)
            .AssertApart();
    }
}
