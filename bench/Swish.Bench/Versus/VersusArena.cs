/*
 * Builds one headless match and steps it by hand at 60 frames a second. The constructor loads the
 * court and runs the first frames, then callers adjust the controller or the computer's shooter
 * and advance the engine themselves.
 */
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes;
using Swish.Game.Shooting;
using Swish.Game.UI;
using Swish.Game.Versus;

namespace Swish.Bench.Versus;

/// <summary>A real classic match scene (court, hoop, net, both shooters, the versus controller) run headless.</summary>
internal sealed class VersusArena
{
    public const float FrameTime = 1f / 60f;

    public VersusArena(int seed, int court = 1, Action<GameEngine>? beforeLoad = null)
    {
        Engine = new GameEngine(new EngineOptions { Seed = seed });
        Engine.Screen.SetSize(540, 960);
        GameScenes.RegisterAll(Engine);
        // Runs after the stock registrations and before the scene loads, so a template registered
        // here is in place when the players are built.
        beforeLoad?.Invoke(Engine);
        GameScenes.PrepareDirectStart(Engine, Swish.Game.UI.SceneFlow.SceneNames.Match(court));
        Engine.Scenes.LoadSceneNow(MatchStarter.Classic(GameManager.share!, court, entry: 0));
        // Stops as soon as the computer's shooter exists, after five frames at most.
        for (var i = 0; i < 5 && GameController.share is not ClassicModelController { Competitor.shootor: not null }; i++)
        {
            Engine.Frame(FrameTime);
        }
    }

    public GameEngine Engine { get; }

    public ClassicModelController Controller => (ClassicModelController)GameController.share!;

    public ShootAI Ai => (ShootAI)Controller.Competitor.shootor!;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Engine.Frame(FrameTime);
        }
    }

    /// <summary>Runs until the 3-2-1 is over.</summary>
    public void PastCountDown()
    {
        // Gives up after 400 frames, about 6.7 seconds, without an error.
        for (var i = 0; i < 400 && !Ai._gameStart; i++)
        {
            Engine.Frame(FrameTime);
        }
    }
}
