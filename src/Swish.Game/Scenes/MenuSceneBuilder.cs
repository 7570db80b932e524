using Swish.Engine.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Journey;
using Swish.Game.Scenes.Menus;
using Swish.Game.Scenes.Shop;
using Swish.Game.Scenes.Social;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes;

/// <summary>
/// The menu scene: the money bar over the menu panels (main menu, single-player page, journey map, missions, stats
/// page, the classic match's courts and stake panel, the tournament's courts and bracket), the shop, the reward
/// centre, settings, rating, the friends leaderboard and the social dialogs.
/// </summary>
public static class MenuSceneBuilder
{
    public const string MenuManagerName = "MenuManager";

    public static MenuSceneHandles Build(GameEngine engine)
    {
        var canvas = ScreenCanvas.WithBackground(engine);
        var manager = new GameObject(engine, MenuManagerName).AddComponent(new PanelManager());
        var core = new GameObject(engine, nameof(MenuSceneCore)).AddComponent(new MenuSceneCore { menuManager = manager });

        // The menu panels share one layer, so bringing one to the front keeps it under the bar and the dialogs.
        var menus = UiKit.Stretch(canvas, "Menus");
        var ranking = SocialPanelsBuilder.BuildRankLayer(canvas);
        core.friendsLayer = ranking.Layer;
        var single = SinglePlayerPageBuilder.Build(menus, manager, () => core.mainMenu);
        core.singlePlayerMenu = single.Page.GameObject;
        var stats = StatsPageBuilder.Build(menus, manager, () => core.mainMenu);
        core.statsPage = stats.Page;
        var journey = JourneyBuilder.Build(menus, manager, () => core.mainMenu);
        core.journeyMenu = journey.Journey.GameObject;
        journey.Ranking.OnClick.AddListener(() => ranking.Layer.GameObject.SetActive(true));
        var classic = ClassicSelectBuilder.Build(menus, manager, canvas.Transform, () => core.mainMenu);
        core.classicSelectMenu = classic.Courts.GameObject;
        var tournament = TournamentMenuBuilder.Build(menus, manager, () => core.mainMenu);
        core.championshipsMenu = tournament.Panel.GameObject;
        core.tournamentCourts = tournament.Courts;
        var rewardCenter = RewardCenterBuilder.Build(canvas, manager);
        var missions = MissionsPageBuilder.Build(menus, manager, () => core.mainMenu, rewardCenter.GameObject);
        core.missionsMenu = missions.Panel.GameObject;
        var mainMenu = MainMenuBuilder.Build(menus, manager, core, single.Page.GameObject, tournament.Courts.GameObject, stats.Page.GameObject, ranking.Layer);
        core.mainMenu = mainMenu.Panel.GameObject;
        core.GameObject.AddComponent(new LevelScene { panelMgr = manager, rewardCenter = rewardCenter.GameObject });

        var facebook = SocialPanelsBuilder.BuildFacebookDialog(canvas, ranking.Layer);
        var google = SocialPanelsBuilder.BuildGoogleDialog(canvas, ranking.Layer);
        core.backDialogs.AddRange([ranking.Layer.GameObject, facebook.Dialog.GameObject, google.Dialog.GameObject]);
        var settingsButton = TopBarBuilder.Build(canvas, out var topBar);
        var settings = SettingPanelBuilder.Build(canvas, manager,
            facebook: () => facebook.Dialog.GameObject.SetActive(true),
            google: () => google.Dialog.GameObject.SetActive(true));
        settingsButton.OnClick.AddListener(manager.ButtonClick);
        settingsButton.OnClick.AddListener(() => manager.OpenSubPanel(settings.Panel.GameObject));

        // The shop opens over the menus and the bar (it has a bar of its own).
        canvas.GameObject.Tag = ShopPanel.CanvasTag;
        var shop = ShopBuilder.Build(canvas);

        // Dialogs above everything else; each social dialog brings itself to the front when shown.
        rewardCenter.Transform.SetAsLastSibling();
        settings.Panel.Transform.SetAsLastSibling();
        return new MenuSceneHandles(core, manager, mainMenu, single, stats, journey, classic, tournament, missions, rewardCenter,
            ranking, facebook, google, topBar, settingsButton, settings, shop, canvas);
    }
}
