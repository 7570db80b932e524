using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Platform.Social;
using Swish.Game.Progression;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Journey;
using Swish.Game.Scenes.Menus;
using Swish.Game.Scenes.Shop;
using Swish.Game.Scenes.Social;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes;

/// <summary>What the menu scene is made of, each part as its builder returned it.</summary>
public sealed record MenuSceneHandles(
    MenuSceneCore Core,
    PanelManager Manager,
    MainMenuHandles MainMenu,
    SinglePlayerPageHandles SinglePlayer,
    StatsPageHandles Stats,
    JourneyBuilder.Parts Journey,
    ClassicSelectHandles Classic,
    TournamentMenu Tournament,
    MissionsPage Missions,
    RewardCenter RewardCenter,
    RankLayerHandles Ranking,
    SocialDialogHandles<FacebookDialog> Facebook,
    SocialDialogHandles<GoogleDialog> Google,
    MoneyBarBuilder.Parts TopBar,
    Button Settings,
    SettingPanelHandles SettingPanel,
    ShopBuilder.Parts Shop,
    RectTransform Canvas);
