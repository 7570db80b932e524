using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Scenes.Match;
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
        engine.Templates.Register(Path, new Template(RootName, Build));
    }

    public static GameObject Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var rig = VersusControllerRig.Build(engine);
        var sets = TournamentHudBuilder.Build(rig.Hud.Panel.GetComponent<Swish.Engine.UI.RectTransform>()!);
        var round = TournamentPanelsBuilder.BuildRound(rig.Menus);
        var over = TournamentPanelsBuilder.BuildOver(rig.Menus);
        rig.AddPause(tournament: true);

        // The flying cup sits above the panels, so it is seen from the middle of the court to its slot.
        var flight = TournamentHudBuilder.BuildFlight(UiKit.Stretch(rig.Canvas, "CupFlight"));

        var root = new GameObject(engine, RootName);
        var controller = root.AddComponent(rig.Wire(new ChampionshipsController
        {
            _overPanel = over.GameObject,
            _roundPanel = round.GameObject,
            _roundText = sets.SetLabel,
            _winCup = Art.IconArt.Get(Art.IconKind.Trophy),
            _playerCups = sets.PlayerCups,
            _competitorCups = sets.CompetitorCups,
            _actionCup = flight.Cup,
            _cupEffect = flight.Flash,
        }));
        round._controller = controller;
        over._controller = controller;
        return root;
    }
}
