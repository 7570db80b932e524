using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Art;
using Swish.Game.Audio.Clips;
using Swish.Game.Match;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The first playable match scene "S1": the court, the hoop and the shooting camera, a practice controller that
/// makes the player's shooter, and its HUD. <see cref="Register"/> also registers the player's shooter template.
/// </summary>
public static class PracticeScene
{
    public const string Name = "S1";
    public const string ControllerName = "PracticeController";

    public static void Register(GameEngine engine, Template? ballTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
        PlayerTemplate.Register(engine, ballTemplate);
    }

    /// <summary>For a run that starts in this scene: the game-wide object and the ball catalogue first.</summary>
    public static void PrepareDirectStart(GameEngine engine, GameClipSet? clips = null) => StandaloneGlobals.Ensure(engine, clips);

    public static void Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MatchContent.Build(engine, CourtStyle.Classic);
        BallCatalogue.DressInUse();
        using (engine.BeginBuild())
        {
            var controller = new GameObject(engine, ControllerName).AddComponent<PracticeController>();
            PracticeHud.Build(engine, controller);
        }
    }
}
