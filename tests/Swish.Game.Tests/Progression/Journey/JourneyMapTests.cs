/*
 * Checks the journey map inside the running menu scene, from the state of its level buttons to the
 * match a level starts. OpenMap saves the current level, prepares the game-wide objects, loads the
 * scene and leaves the map open. Tests then press a button in Map.Buttons, keyed by level number
 * from 1, and work with the detail card that opens over the map. Starting a level passes the
 * choice on through GameManager.share, which the tests read after the scene has changed.
 */
using Swish.Game.Core;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Shop;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;

namespace Swish.Game.Tests.Progression.Journey;

/// <summary>The journey map of the menu scene with the authored levels.</summary>
public sealed class JourneyMapTests : GameSceneTest
{
    private JourneyPanel Map => JourneyPanel.share!;

    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    /// <summary>The level detail open over the map.</summary>
    private LevelDetailPanel Detail()
    {
        // Call this only after a level was pressed and a frame has run, since until then there is
        // no open detail.
        var detail = Map.OpenDetail!;
        Assert.True(detail.Transform.IsChildOf(Parts.Journey.Journey.Transform), "the level detail is not over the map");
        return detail;
    }

    /// <summary>
    /// Opens the map at the given current level. A positive from means the player returns from that
    /// level's match: the menu then opens the map itself. With -1 the map is opened by its button
    /// in the main menu.
    /// </summary>
    private void OpenMap(int current = 1, int from = -1)
    {
        Engine.Preferences.SetInt(PrefKeys.JourneyLevel, current);
        // Preparing comes before the next lines because they need GameManager.share, and the
        // return levels have to be set before the menu scene loads and reads them.
        GameScenes_Prepare();
        GameManager.share!.fromLevel = from;
        GameManager.share.toLevel = -1;
        Engine.Scenes.LoadSceneNow("MenuScene");
        Step();
        if (from <= 0)
        {
            Tap(Parts.MainMenu.Journey);
        }

        Settle();
    }

    private void GameScenes_Prepare() => Swish.Game.Scenes.GameScenes.PrepareDirectStart(Engine, "MenuScene", Options);

    [Fact]
    public void The_map_s_ranking_button_shows_the_leaderboard()
    {
        OpenMap();
        Tap(Parts.Journey.Ranking);
        Step();
        Assert.True(Parts.Ranking.Layer.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]  // at a bend: the stop two steps up stands right above
    [InlineData(9)]
    [InlineData(29)]
    [InlineData(30)] // the first of a mirrored page
    public void The_marker_over_the_current_level_stays_clear_of_every_other_stop_as_it_bobs(int current)
    {
        OpenMap(current);
        var marker = Map.currentTag!;
        Assert.True(marker.GameObject.ActiveSelf);
        // From its rest over its own stop to the top of its bob.
        var scale = marker.Transform.LossyScale.Y;
        var own = Map.Buttons[current].GetComponent<Swish.Engine.UI.RectTransform>()!.ScreenRect.Center;
        var half = JourneyPanel.MarkerSize * 0.5f * scale;
        var rest = own.Y + JourneyPanel.MarkerLift * scale;
        Assert.Equal(own.X, marker.ScreenRect.Center.X, 0.5f);
        Assert.InRange(marker.ScreenRect.Center.Y, rest - 0.5f, rest + JourneyPanel.BobHeight * scale + 0.5f);
        // The whole area the marker sweeps, from the bottom edge at rest to the top edge at the
        // highest point. With half 20, rest 100 and a bob of 10 at scale 1 it runs from 80 to 130,
        // a height of 2 * 20 + 10.
        var reach = new Swish.Engine.Mathematics.Rect(own.X - half, rest - half, 2f * half, 2f * half + JourneyPanel.BobHeight * scale);
        foreach (var (level, button) in Map.Buttons)
        {
            var r = button.GetComponent<Swish.Engine.UI.RectTransform>()!.ScreenRect;
            // Two rectangles are apart as soon as one lies fully to one side of the other; edges
            // that just touch count as apart.
            var apart = reach.XMax <= r.X || r.XMax <= reach.X || reach.YMax <= r.Y || r.YMax <= reach.Y;
            Assert.True(level == current || apart, $"the marker over level {current} {reach} covers level {level} {r}");
        }
    }

    /// <summary>
    /// The page count rounds up: 29 levels fill one page, the 30th starts a second, 58 fill two,
    /// and 60 need a third.
    /// </summary>
    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(58, 2)]
    [InlineData(60, 3)]
    public void The_map_has_one_page_per_29_levels(int levels, int pages) => Assert.Equal(pages, JourneyPanel.PageCount(levels));

    [Fact]
    public void A_new_player_can_play_level_1_only_and_the_last_page_holds_the_remainder()
    {
        OpenMap();
        Assert.True(Level.all.Count >= 60);
        Assert.Equal(Level.all.Count, Map.Buttons.Count);
        Assert.Equal(LevelStatus.UNLOCK, Map.Buttons[1].Status);
        for (var l = 2; l <= Level.all.Count; l++)
        {
            Assert.Equal(LevelStatus.LOCK, Map.Buttons[l].Status);
            Assert.False(Map.Buttons[l].Button!.Interactable);
        }

        var last = Map.Pages[^1];
        // The last page shows only the levels left over: 60 levels fill two pages of 29 and leave
        // 2 active buttons.
        Assert.Equal(Level.all.Count % LevelPage.ButtonsPerPage, last._buttons.Count(b => b.GameObject.ActiveSelf));
        Assert.True(Map.currentTag!.GameObject.ActiveSelf);
        Assert.Null(Map.OpenDetail);
    }

    [Fact]
    public void Levels_before_the_current_one_are_passed_and_pressing_one_opens_its_detail()
    {
        // Only level 3 is marked as finished, yet levels 1 to 7 all show as passed, because the
        // status follows from the current level. The flag decides the reward text instead, which
        // is why the card offers a replay reward.
        StoredBool.Set(Engine.Preferences, PrefKeys.LevelPrefix + "3", true);
        OpenMap(current: 8);
        Assert.All(Enumerable.Range(1, 7), l => Assert.Equal(LevelStatus.PASSED, Map.Buttons[l].Status));
        Assert.Equal(LevelStatus.UNLOCK, Map.Buttons[8].Status);
        Assert.Equal(LevelStatus.LOCK, Map.Buttons[9].Status);

        Map.Buttons[3].Click();
        Step();
        Assert.Equal(3, Map.OpenDetail!.Profile!.id);
        Assert.Equal("Stage 3", Map.OpenDetail.stageText!.Value);
        Assert.StartsWith("Replay reward", Map.OpenDetail.rewardText!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Coming_back_after_completing_the_current_level_walks_the_marker_on_and_opens_the_next()
    {
        OpenMap(current: 8, from: 7);
        // While the marker walks, the mask is up and no card is open; both change once the walk
        // has ended.
        Assert.True(Map.maskPanel!.ActiveSelf);
        Assert.Null(Map.OpenDetail);
        // A little over two seconds of frames at 60 a second, enough for the walk to finish and
        // the next card to open.
        Step(60 * 2 + 5);
        Assert.Equal(8, Map.OpenDetail!.Profile!.id);
        Assert.False(Map.maskPanel.ActiveSelf);
        Assert.Equal(Map.MarkerPosition(8).X, Map.currentTag!.AnchoredPosition.X, 1f);
    }

    [Theory]
    [InlineData(8, 3)]  // a replayed level did not move the journey
    [InlineData(61, 60)] // every level completed: no marker, no panel
    public void Coming_back_without_advancing_opens_no_panel(int current, int from)
    {
        OpenMap(current, from);
        // Longer than the 125 frames the walk test needs, so a card opened by mistake would be
        // there by now.
        Step(150);
        Assert.Null(Map.OpenDetail);
        // The marker needs a level to stand on: it shows for level 8, but not when the current
        // level lies beyond the last one.
        Assert.Equal(current <= Level.all.Count, Map.currentTag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_s_shop_button_opens_the_shop_s_main_page_and_back_returns_to_the_map()
    {
        OpenMap();
        Tap(Parts.Journey.Shop);
        Settle();
        var shop = ShopPanel.Find(Engine)!;
        Assert.Equal(ShopBuilder.MainName, shop.OpenPage!.Name);
        Tap(Parts.Shop.Back);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(Map.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Play_spends_one_energy_and_loads_the_level_s_match_scene()
    {
        OpenMap(current: 2);
        Map.Buttons[2].Click();
        Step();
        var level = Level.all[2];
        Map.OpenDetail!.Play();
        Step();
        // Nothing was saved, so the player starts with the full 10 points and has 9 after paying
        // for the match.
        Assert.Equal(9, EnergyManager.GetCount(Engine.Preferences));
        Assert.Equal("LoadingScene", Scene);
        var context = GameManager.share!;
        // The mode, court and level must already be in the shared context while the loading scene
        // is up, since the match scene is chosen from them: its name is S followed by the court
        // number.
        Assert.Equal((ControllerMode.Single, level.singleType, Swish.Game.Match.Core.MatchStarter.CourtOf(level.singleType), SingleTargetType.Level),
            (context.playMode, context.singleModeType, context.sceneID, context.singleTargetType));
        Assert.Same(level, context.currentLevel);
        Assert.True(RunUntil(() => Scene == "S" + Swish.Game.Match.Core.MatchStarter.CourtOf(level.singleType), 200));
    }

    [Fact]
    public void Back_closes_a_level_s_card_first_then_leaves_the_map()
    {
        OpenMap();
        Map.Buttons[1].Click();
        Settle();
        var card = Detail();
        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        // The card may be destroyed or merely hidden; either counts as closed.
        Assert.True(card.IsDestroyed || !card.GameObject.ActiveInHierarchy, "Back left the level's card open");
        Assert.Same(Parts.Journey.Journey.GameObject, Parts.Manager.m_Open);

        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        Assert.Same(Parts.MainMenu.Panel.GameObject, Parts.Manager.m_Open);
    }

    /// <summary>The level card's limit row: where a goal keeps its ball the count says only misses use them, by a
    /// ball; a clock's limit by a stopwatch.</summary>
    [Theory]
    [InlineData(SingleType.ARCADE, 10, "10 balls, a miss costs one", false)]
    [InlineData(SingleType.FREE_THROW, 1, "1 ball, a miss costs it", false)]
    [InlineData(SingleType.NOT_MISS, 3, "3 misses and out", false)]
    [InlineData(SingleType.TIME_ATTACK, 60, "60 seconds", true)]
    [InlineData(SingleType.THREE_POINT, 45, "45 seconds", true)]
    public void A_level_card_says_what_limits_the_match_with_its_picture(SingleType type, int limit, string said, bool clock)
    {
        OpenMap();
        Map.Buttons[1].Click();
        Step();
        var panel = Detail();
        // Init swaps the open card's profile, so the test does not depend on what level 1 really
        // is. Both limits get the same number, and the mode decides whether it is read as balls,
        // misses or seconds.
        panel.Init(new LevelProfile { id = 1, singleType = type, targetType = LevelTargetType.ScoreAtLeast, target = 10, limitBall = limit, limitTime = limit });
        Step();
        Assert.Equal(said, panel.limitText!.Value);
        Assert.Same(Swish.Game.Art.IconArt.Get(clock ? Swish.Game.Art.IconKind.Timer : Swish.Game.Art.IconKind.Basketball), panel.limitIcon!.Sprite);
    }

    [Theory]
    [InlineData(SingleType.CHALLENGE)]
    [InlineData(SingleType.ARCADE)]
    [InlineData(SingleType.TIME_ATTACK)]
    [InlineData(SingleType.NOT_MISS)]
    [InlineData(SingleType.FREE_THROW)]
    [InlineData(SingleType.THREE_POINT)]
    public void A_level_of_every_mode_reaches_that_mode_s_scene_and_controller(SingleType type)
    {
        OpenMap();
        Map.Buttons[1].Click();
        Step();
        var panel = Detail();
        panel.Init(new LevelProfile { id = 1, singleType = type, targetType = LevelTargetType.ScoreAtLeast, target = 10 });
        panel.StartGame();
        var scene = "S" + Swish.Game.Match.Core.MatchStarter.CourtOf(type);
        Assert.True(RunUntil(() => Scene == scene, 200), $"stuck in {Scene}");
        // The scene's name changes before its match is necessarily ready, so a second wait looks
        // for an active single-player controller that runs the requested mode.
        Assert.True(RunUntil(() => Swish.Game.Match.GameController.share is Swish.Game.Match.SingleModelController { IsActiveAndEnabled: true } c && c.SingleType == type, 30),
            $"no {type} match in {scene}");
    }

    [Fact]
    public void A_level_without_a_mode_is_refused_with_a_line_in_the_log_and_the_menu_stays()
    {
        OpenMap();
        Map.Buttons[1].Click();
        Step();
        var panel = Detail();
        panel.Init(new LevelProfile { id = 9, singleType = SingleType.NONE });
        panel.StartGame();
        // These frames give a scene change time to show itself before the test concludes that the
        // menu stayed.
        Step(30);
        Assert.Equal("MenuScene", Scene);
        Assert.True(Engine.Log.Contains("Level 9 has no mode to play"));
    }

    [Fact]
    public void Play_without_energy_opens_the_energy_page_and_changes_nothing()
    {
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, 0);
        // An empty tank gains a point every 20 s, so being full in 200 s means that all ten points
        // are missing. An earlier time would already read as some energy and let the match start.
        StoredDate.Write(Engine.Preferences, PrefKeys.EnergyCDEnd, Clock.Now.AddSeconds(200));
        OpenMap();
        Map.Buttons[1].Click();
        Step();
        Tap(Detail().playButton!);
        Settle();
        Assert.Equal(0, EnergyManager.GetCount(Engine.Preferences));
        // The refused start must leave the energy, the journey level and the scene as they were;
        // the energy page of the shop opens instead.
        Assert.Equal(1, GlobalData.share!.GetCurrentJourneyLevel());
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(ShopBuilder.EnergyName, ShopPanel.Find(Engine)!.OpenPage!.Name);
    }
}
