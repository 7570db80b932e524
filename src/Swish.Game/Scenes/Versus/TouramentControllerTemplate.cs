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
/// The tournament match's controller template: the controller and its canvas, whose panel stack holds the versus HUD
/// with the set label and three cup slots a side, the set panel, the waiting panel, the tournament pause, the flying
/// cup and the result screen.
/// </summary>
public static class TouramentControllerTemplate
{
    public const string Path = MatchSceneBuilder.TouramentControllerPath;
    public const string RootName = "TouramentController";

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(Path, new Template(RootName, () => Build(engine)));
    }

    public static GameObject Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = UiKit.CreateCanvas(engine, ClassicControllerTemplate.CanvasName, SingleControllerTemplate.CanvasSortOrder);
        canvas.GameObject.Tag = SingleModelController.CanvasTag;
        var menus = UiKit.Stretch(canvas.RectTransform, ClassicControllerTemplate.MenuManagerName);
        var manager = menus.GameObject.AddComponent(new PanelManager());

        var hud = VersusHudBuilder.Build(menus);
        hud.Panel.SetActive(false);
        var sets = TournamentHudBuilder.Build(hud.Panel.GetComponent<Swish.Engine.UI.RectTransform>()!);
        var waiting = VersusPanelsBuilder.BuildWaiting(menus);
        var round = TournamentPanelsBuilder.BuildRound(menus);
        var over = TournamentPanelsBuilder.BuildOver(menus);
        var pause = VersusPauseBuilder.Build(menus, manager, tournament: true).GameObject;
        hud.Pause.OnClick.AddListener(manager.ButtonClick);
        hud.Pause.OnClick.AddListener(() => manager.OpenSubPanel(pause));

        // The flying cup sits above the panels, so it is seen from the middle of the court to its slot.
        var flight = TournamentHudBuilder.BuildFlight(UiKit.Stretch(canvas.RectTransform, "CupFlight"));

        var root = new GameObject(engine, RootName);
        var controller = root.AddComponent(new ChampionshipsController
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
            _playerPlusScore = hud.PlayerPlus,
            _competitorPlusScore = hud.CompetitorPlus,
            _bonusActiveTip = hud.BonusActiveTip,
            _bonusGetTip = hud.BonusGetTip,
            _overtimeBanner = hud.Banner,
            _overPanel = over.GameObject,
            _roundPanel = round.GameObject,
            _roundText = sets.SetLabel,
            _winCup = Art.IconArt.Get(Art.IconKind.Trophy),
            _playerCups = sets.PlayerCups,
            _competitorCups = sets.CompetitorCups,
            _actionCup = flight.Cup,
            _cupEffect = flight.Flash,
        });
        round._controller = controller;
        over._controller = controller;
        return root;
    }
}
