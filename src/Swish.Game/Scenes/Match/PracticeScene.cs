using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Art;
using Swish.Game.Audio.Clips;
using Swish.Game.Match;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// A practice match: the court, the hoop and the shooting camera, a practice controller that makes the player's
/// shooter, and its HUD; endless throws with score and fire bar. Reached with the desktop's --scene Practice.
/// </summary>
public static class PracticeScene
{
    public const string Name = "Practice";
    public const string ControllerName = "PracticeController";

    public static void Register(GameEngine engine, Template? ballTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
        PlayerTemplate.Register(engine, ballTemplate);
    }

    /// <summary>For a run that starts in this scene: the game-wide object (with the ball catalogue) first.</summary>
    public static void PrepareDirectStart(GameEngine engine, GameClipSet? clips = null) =>
        GameScenes.PrepareDirectStart(engine, Name, new GameSceneOptions { Clips = clips });

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MatchContent.Build(engine, CourtStyle.Classic);
        BallCatalogue.DressInUse();
        using (engine.BeginBuild())
        {
            var controller = new GameObject(engine, ControllerName).AddComponent<PracticeController>();

            // A throw cycle takes about 2.5 s; at the default drain (1 point a tick) three goals never reach 100.
            // 0.4 a tick lets three quick goals light the fire, which then burns for about half a minute.
            controller._energyDecreaseAmp = 4;
            PracticeHud.Build(engine, controller);
        }
    }
}
