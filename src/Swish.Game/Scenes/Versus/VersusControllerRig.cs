using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Data;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Versus;

/// <summary>
/// What every two-shooter controller template starts from: the tagged canvas, its "MenuManager" panel stack, the
/// versus HUD (hidden until the match starts) and the waiting panel; and the one place those are handed to the
/// controller, so the classic and tournament templates only add the panels of their own.
/// </summary>
internal sealed class VersusControllerRig
{
    private VersusControllerRig(RectTransform canvas, RectTransform menus, PanelManager manager, VersusHud hud, GameObject waiting)
    {
        Canvas = canvas;
        Menus = menus;
        Manager = manager;
        Hud = hud;
        Waiting = waiting;
    }

    public RectTransform Canvas { get; }

    public RectTransform Menus { get; }

    public PanelManager Manager { get; }

    public VersusHud Hud { get; }

    public GameObject Waiting { get; }

    /// <summary>The pause panel, once <see cref="AddPause"/> has built it.</summary>
    public GameObject? PausePanel { get; private set; }

    public static VersusControllerRig Build(GameEngine engine)
    {
        var canvas = UiKit.CreateCanvas(engine, ClassicControllerTemplate.CanvasName, SingleControllerTemplate.CanvasSortOrder);
        canvas.GameObject.Tag = SingleModelController.CanvasTag;
        var menus = UiKit.Stretch(canvas.RectTransform, ClassicControllerTemplate.MenuManagerName);
        var manager = menus.GameObject.AddComponent(new PanelManager());

        var hud = VersusHudBuilder.Build(menus);
        hud.Panel.SetActive(false);
        return new VersusControllerRig(canvas.RectTransform, menus, manager, hud, VersusPanelsBuilder.BuildWaiting(menus));
    }

    /// <summary>The pause panel, opened by the HUD's pause button (once wired); built after the panels it must cover.</summary>
    public void AddPause(bool tournament) => PausePanel = VersusPauseBuilder.Build(Menus, Manager, tournament).GameObject;

    /// <summary>Hands the HUD, the panel stack and the court's shooting spots to a controller before it wakes.</summary>
    public T Wire<T>(T controller)
        where T : MultiModelController
    {
        controller._player = new GamePlayer { nameText = Hud.PlayerName, scoreText = Hud.PlayerScore, energyBar = Hud.PlayerFire };
        controller._competitor = new GamePlayer { nameText = Hud.CompetitorName, scoreText = Hud.CompetitorScore, energyBar = Hud.CompetitorFire };
        controller._timeText = Hud.Time;
        controller._timeImage = Hud.TimeBar;
        controller._countDownText = Hud.CountDown;
        controller._shootPoints = [.. VersusTable.Authored.ShootPoints];
        controller._menuManager = Manager;
        controller._mainMenu = Hud.Panel;
        controller._waitingPanel = Waiting;
        controller._playerPlusScore = Hud.PlayerPlus;
        controller._competitorPlusScore = Hud.CompetitorPlus;
        controller._bonusActiveTip = Hud.BonusActiveTip;
        controller._bonusGetTip = Hud.BonusGetTip;
        controller._overtimeBanner = Hud.Banner;
        controller._pauseButton = Hud.Pause;
        controller._clockPanel = Hud.Clock;
        controller._timeBarBack = Hud.TimeBarBack;
        controller.Pausing.Menus = Manager;
        controller.Pausing.Panel = PausePanel;
        Hud.Pause.OnClick.AddListener(Manager.ButtonClick);
        Hud.Pause.OnClick.AddListener(controller.OpenPauseMenu);
        return controller;
    }
}
