using Swish.Engine.Core;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Journey;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes.Menus;
using Swish.Game.Scenes.Shop;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes;

/// <summary>
/// The menu scene: the money bar over the menu panels (main menu, single-player page, journey map, missions), the
/// shop, the reward centre, settings and rating.
/// </summary>
public static class MenuSceneBuilder
{
    public const string MenuManagerName = "MenuManager";

    public static void Build(GameEngine engine)
    {
        var canvas = ScreenCanvas.WithBackground(engine);
        var manager = new GameObject(engine, MenuManagerName).AddComponent(new PanelManager());
        var core = new GameObject(engine, nameof(MenuSceneCore)).AddComponent(new MenuSceneCore { menuManager = manager });

        // The menu panels share one layer, so bringing one to the front keeps it under the bar and the dialogs.
        var menus = UiKit.Stretch(canvas, "Menus");
        var rate = RateDialogBuilder.Build(canvas);
        var single = SinglePlayerPageBuilder.Build(menus, manager, () => core.mainMenu);
        var journey = JourneyBuilder.Build(menus, manager, () => core.mainMenu);
        core.journeyMenu = journey.Journey.GameObject;
        var rewardCenter = RewardCenterBuilder.Build(canvas, manager);
        var missions = MissionsPageBuilder.Build(menus, manager, () => core.mainMenu, rewardCenter.GameObject);
        core.missionsMenu = missions.Panel.GameObject;
        core.mainMenu = MainMenuBuilder.Build(menus, manager, core, single.GameObject, rate);
        core.GameObject.AddComponent(new LevelScene { panelMgr = manager, rewardCenter = rewardCenter.GameObject });

        var settingsButton = TopBarBuilder.Build(canvas, out _);
        var settings = SettingPanelBuilder.Build(canvas, manager);
        settingsButton.OnClick.AddListener(manager.ButtonClick);
        settingsButton.OnClick.AddListener(() => manager.OpenSubPanel(settings.GameObject));

        // The shop opens over the menus and the bar (it has a bar of its own).
        canvas.GameObject.Tag = ShopPanel.CanvasTag;
        ShopBuilder.Build(canvas);

        // Dialogs above everything else.
        rewardCenter.Transform.SetAsLastSibling();
        settings.Transform.SetAsLastSibling();
        rate.Transform.SetAsLastSibling();
    }
}
