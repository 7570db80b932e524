/*
 * Builds the whole object tree of a single-player match and wires it together. Register stores
 * Build under the path that MatchSceneBuilder loads. Build first makes the canvas, its panel stack
 * and the HUD, because Mode gives these to each of the six controllers; the results panels follow,
 * since they need the controllers in turn. Shared panels are then assigned in a loop, and the
 * selector finally receives the mode objects. The modes share one HUD, one PanelManager and one
 * set of common panels, so a change to any of these reaches all six.
 */
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Challenge;
using Swish.Game.Match.Core;
using Swish.Game.Match.Modes;
using Swish.Game.Scenes.Journey;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.Scenes.Shop;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The single-player controller template the match scene's controller creator makes: a mode selector holding
/// the six mode controllers (inactive until chosen), and the match canvas (tagged "Canvas") whose "MenuManager"
/// panel stack holds the HUD, each mode's results panel, the challenge panel, the mission panels, the
/// extra-chance panel and the pause panel.
/// </summary>
public static class SingleControllerTemplate
{
    /// <summary>
    /// The same constant serves registering here and loading in MatchSceneBuilder, so the two
    /// cannot drift apart.
    /// </summary>
    public const string Path = MatchSceneBuilder.SingleControllerPath;
    public const string RootName = "SingleController";
    public const string CanvasName = "Canvas";
    /// <summary>
    /// The tag and the menu manager's name are taken from the classes that declare them, so the
    /// objects built here keep matching if those values change.
    /// </summary>
    public const string CanvasTag = SingleModelController.CanvasTag;
    public const string MenuManagerName = ChallengeUIManger.MenuManagerName;

    /// <summary>Above the scene's own canvases.</summary>
    public const int CanvasSortOrder = 10;

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(Path, new Template(RootName, Build));
    }

    /// <summary>
    /// The returned root holds the selector and the modes; the canvas is created separately and is
    /// not made a child of it. LevelDetailTemplate is looked up while this runs, so it has to be
    /// registered by then for the controllers to receive it.
    /// </summary>
    public static GameObject Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var canvas = UiKit.CreateCanvas(engine, CanvasName, CanvasSortOrder);
        canvas.GameObject.Tag = CanvasTag;
        var menus = UiKit.Stretch(canvas.RectTransform, MenuManagerName);
        var manager = menus.GameObject.AddComponent(new PanelManager());

        var hud = SingleHudBuilder.Build(menus);
        // The HUD starts hidden; the controllers get this same panel as _mainMenu.
        hud.Panel.SetActive(false);
        hud.Pause.OnClick.AddListener(manager.ButtonClick);
        // The running controller is looked up at the moment of the click, because no mode exists
        // yet at this point and any of the six may be the one playing. If the shared controller is
        // null or not a single-player one, nothing is opened.
        hud.Pause.OnClick.AddListener(static () => (GameController.share as SingleModelController)?.OpenPauseMenu());

        var root = new GameObject(engine, RootName);
        var select = root.AddComponent(new ModelSelectController());

        // Challenge, time attack and three-point are given a time, while arcade, not-miss and free
        // throw are given a number of balls. The spread copies the table's entries into a new
        // collection, so the controller does not hold the table's own list.
        var challenge = Mode(root, new ChallengeController
        {
            _challengeLevelScores = [.. SingleModeTable.Authored.ChallengeTargets],
            _gameTime = SingleModeTable.Authored.ChallengeStageSeconds,
            _targetText = hud.Target,
        }, hud, manager);
        var arcade = Mode(root, new ArcadeController { _ballCount = SingleModeTable.Authored.ArcadeBalls }, hud, manager);
        var timeAttack = Mode(root, new TimeAttackController { _gameTime = SingleModeTable.Authored.TimeAttackSeconds }, hud, manager);
        var notMiss = Mode(root, new NotMissController { _ballCount = SingleModeTable.Authored.NotMissBalls }, hud, manager);
        var freeThrow = Mode(root, new FreeThrowController
        {
            _ballCount = SingleModeTable.Authored.FreeThrowBalls,
            _fixPoint = SingleModeTable.Authored.FreeThrowPoint,
        }, hud, manager);
        // Besides the common HUD parts, this mode gets a panel and a text of its own, set here
        // because Mode fills in only what the six have in common.
        var threePoint = Mode(root, new ThreePointController
        {
            _gameTime = SingleModeTable.Authored.ThreePointSeconds,
            _shootPoints = [.. SingleModeTable.Authored.ThreePointPositions],
            ballPanel = hud.ThreePointPanel,
            ballText = hud.ThreePointText,
        }, hud, manager);

        // Type argument, title and controller must name the same mode on each of these lines; a
        // mismatch would still compile, as any ModeResultUIManager is accepted with any
        // SingleModelController. The panels can be built only now, because the builder wires in
        // the finished controller and asks it whether it pays cash.
        arcade._gameOverMenu = ModeResultPanelBuilder.Build<ArcadeUIManager>(menus, "ArcadeResults", new Phrase(ModeTexts.Name(SingleType.ARCADE)), arcade, manager).GameObject;
        timeAttack._gameOverMenu = ModeResultPanelBuilder.Build<TimeAttackUIManager>(menus, "TimeAttackResults", new Phrase(ModeTexts.Name(SingleType.TIME_ATTACK)), timeAttack, manager).GameObject;
        notMiss._gameOverMenu = ModeResultPanelBuilder.Build<NotMissUIManager>(menus, "NotMissResults", new Phrase(ModeTexts.Name(SingleType.NOT_MISS)), notMiss, manager).GameObject;
        freeThrow._gameOverMenu = ModeResultPanelBuilder.Build<FreeThrowUIManager>(menus, "FreeThrowResults", new Phrase(ModeTexts.Name(SingleType.FREE_THROW)), freeThrow, manager).GameObject;
        threePoint._gameOverMenu = ModeResultPanelBuilder.Build<ThreePointUIManager>(menus, "ThreePointResults", new Phrase(ModeTexts.Name(SingleType.THREE_POINT)), threePoint, manager).GameObject;
        // Challenge gets its own panel in _challengeMenu instead of a results panel in
        // _gameOverMenu.
        challenge._challengeMenu = ChallengePanelBuilder.Build(menus, challenge, manager).GameObject;

        // The panels every mode shares: mission display and results, the extra-chance offer, and the pause panel.
        var display = MissionPanelsBuilder.BuildDisplay(menus).GameObject;
        var succeed = MissionPanelsBuilder.BuildSucceed(menus, manager).GameObject;
        var failed = MissionPanelsBuilder.BuildFailed(menus, manager).GameObject;
        var extra = SingleExtraBuilder.Build(engine, menus, manager).GameObject;
        var pause = SinglePauseBuilder.Build(menus, manager).GameObject;
        // A new mode has to be listed here as well, or it would go without the pause, extra-chance
        // and mission panels.
        SingleModelController[] all = [challenge, arcade, timeAttack, notMiss, freeThrow, threePoint];
        foreach (var controller in all)
        {
            // These are references to one object each, not copies: whichever mode runs opens the
            // same pause panel.
            controller.Pausing.Panel = pause;
            controller._extraMenu = extra;
            controller._missionDisplay = display;
            controller._missionSucceed = succeed;
            controller._missionFailed = failed;
            controller._levelStartPanelTemplate = engine.Templates.Load(LevelDetailTemplate.Path);
        }

        // The shop over everything in the match: the extra chance and the challenge retry send the player there.
        ShopBuilder.Build(canvas.RectTransform);

        // The selector is given the objects, not the controllers on them, since a mode is chosen
        // by activating its object.
        select._challengeController = challenge.GameObject;
        select._arcadeController = arcade.GameObject;
        select._timeattackController = timeAttack.GameObject;
        select._notmissController = notMiss.GameObject;
        select._freethrowController = freeThrow.GameObject;
        select._3PointController = threePoint.GameObject;
        return root;
    }

    /// <summary>A mode's controller on its own inactive object, wired to the shared HUD and panel stack.</summary>
    private static T Mode<T>(GameObject root, T controller, SingleHud hud, PanelManager manager)
        where T : SingleModelController
    {
        // The object is named after the controller's type, for example "ArcadeController".
        var go = new GameObject(root.Engine, typeof(T).Name);
        go.Transform.SetParent(root.Transform, false);
        // Switched off before the controller is added, so the controller is not enabled while the
        // fields below are still empty.
        go.SetActive(false);
        go.AddComponent(controller);
        // Each mode has a GamePlayer of its own, but they all point to the same score text and
        // fire bar: the player object is separate, the display is shared.
        controller._player = new GamePlayer { scoreText = hud.Score, energyBar = hud.FireBar };
        controller._countDownText = hud.CountDown;
        controller._plusScoreText = hud.PlusScore;
        controller._menuManager = manager;
        controller._mainMenu = hud.Panel;
        controller._timeText = hud.Time;
        controller._ballText = hud.Balls;
        controller._levelTargetPanel = hud.LevelTarget;
        controller._bonusActiveTip = hud.BonusActiveTip;
        controller._bonusGetTip = hud.BonusGetTip;
        controller._energyIncreaseAmp = SingleModeTable.Authored.FireEnergyPerGoal;
        controller._energyDecreaseAmp = SingleModeTable.Authored.FireDrainAmount;
        // Returned as T, not as the base class, so Build can go on to set fields that belong to
        // one mode, such as _challengeMenu.
        return controller;
    }
}
