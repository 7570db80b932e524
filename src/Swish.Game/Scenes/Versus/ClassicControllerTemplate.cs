using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Match;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Versus;

/// <summary>
/// The classic match's controller template: the controller, and its canvas (tagged "Canvas") whose "MenuManager"
/// panel stack holds the versus HUD, the waiting panel, the versus pause, the score panel and the result panel.
/// </summary>
public static class ClassicControllerTemplate
{
    public const string Path = MatchSceneBuilder.ClassicControllerPath;
    public const string RootName = "ClassicController";
    public const string CanvasName = SingleControllerTemplate.CanvasName;
    public const string MenuManagerName = SingleControllerTemplate.MenuManagerName;

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(Path, new Template(RootName, () => Build(engine)));
    }

    public static GameObject Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = UiKit.CreateCanvas(engine, CanvasName, SingleControllerTemplate.CanvasSortOrder);
        canvas.GameObject.Tag = SingleModelController.CanvasTag;
        var menus = UiKit.Stretch(canvas.RectTransform, MenuManagerName);
        var manager = menus.GameObject.AddComponent(new PanelManager());

        var hud = VersusHudBuilder.Build(menus);
        hud.Panel.SetActive(false);
        var waiting = VersusPanelsBuilder.BuildWaiting(menus);
        var pause = VersusPauseBuilder.Build(menus, manager, tournament: false).GameObject;
        hud.Pause.OnClick.AddListener(manager.ButtonClick);
        hud.Pause.OnClick.AddListener(() => manager.OpenSubPanel(pause));
        var score = VersusPanelsBuilder.BuildScore(menus, manager);
        var over = VersusPanelsBuilder.BuildOver(menus, manager);
        score._overPanel = over.GameObject;

        var root = new GameObject(engine, RootName);
        root.AddComponent(new ClassicModelController
        {
            _player = new GamePlayer { nameText = hud.PlayerName, scoreText = hud.PlayerScore, energyBar = hud.PlayerFire },
            _competitor = new GamePlayer { nameText = hud.CompetitorName, scoreText = hud.CompetitorScore, energyBar = hud.CompetitorFire },
            _timeText = hud.Time,
            _timeImage = hud.TimeBar,
            _countDownText = hud.CountDown,
            _shootPoints = (Core.ShootPoint[])VersusTuning.ShootPoints.Clone(),
            _menuManager = manager,
            _mainMenu = hud.Panel,
            _waitingPanel = waiting,
            _scorePanel = score.GameObject,
            _overMenu = over.GameObject,
            _playerPlusScore = hud.PlayerPlus,
            _competitorPlusScore = hud.CompetitorPlus,
            _bonusActiveTip = hud.BonusActiveTip,
            _bonusGetTip = hud.BonusGetTip,
            _overtimeBanner = hud.Banner,
        });
        return root;
    }
}
