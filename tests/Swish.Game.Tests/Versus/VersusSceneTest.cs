using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Tests.Match;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>
/// A real two-shooter match scene with the player's shooter scripted (and the computer's, when the test decides
/// every shot of both sides): how a match is loaded and how one scripted shot is played.
/// </summary>
public abstract class VersusSceneTest : GameSceneTest
{
    protected VersusSceneTest(bool scriptedCompetitor)
    {
        Register(MultiModelController.PlayerTemplatePath, ShootorType.PLAYER);
        if (scriptedCompetitor)
        {
            Register(MultiModelController.CompetitorTemplatePath, ShootorType.COMPETITOR);
        }
    }

    internal MultiModelController Versus => (MultiModelController)GameController.share!;

    /// <summary>The match's pause panel, with its buttons and its hint.</summary>
    internal Swish.Game.Match.Panels.PausePanel Pause => Versus.Pausing.Panel!.GetComponent<Swish.Game.Match.Panels.PausePanel>()!;

    internal ScriptedShooter Player => (ScriptedShooter)Versus.Player.shootor!;

    internal ScriptedShooter Cpu => (ScriptedShooter)Versus.Competitor.shootor!;

    internal GlobalData Data => GlobalData.share!;

    /// <summary>Readies court N's match scene for a direct start; the scene loads with <see cref="LoadMatch{T}"/>.</summary>
    protected string PrepareMatch(int court)
    {
        var scene = SceneNames.Match(court);
        GameScenes.PrepareDirectStart(Engine, scene, Options);
        return scene;
    }

    /// <summary>Loads the match scene in the mode given and waits for its controller to seat both shooters.</summary>
    protected void LoadMatch<T>(string scene, ControllerMode mode, int court, string name)
        where T : MultiModelController
    {
        var context = GameManager.share!;
        if (mode == ControllerMode.Tourament)
        {
            MatchStarter.TournamentCourt(context, court);
            Assert.Equal(scene, MatchStarter.TournamentMatch(context));
        }
        else
        {
            Assert.Equal(scene, MatchStarter.Classic(context, court, entry: 0));
        }

        Engine.Scenes.LoadSceneNow(scene);
        Assert.True(RunUntil(() => GameController.share is T { Competitor.shootor: not null }, 10), $"the {name} controller did not start");
    }

    /// <summary>One whole shot of a scripted shooter: a goal of the type given, or a miss for null.</summary>
    internal void Shot(ScriptedShooter shooter, GoalType? goal)
    {
        Assert.True(shooter.Shoot(), "the throw was refused");
        Step();
        Land(shooter, goal);
    }

    internal void Land(ScriptedShooter shooter, GoalType? goal)
    {
        if (goal is { } type)
        {
            shooter.Score(type);
        }
        else
        {
            shooter.Miss();
        }

        Step();
    }

    private void Register(string path, ShootorType type) =>
        Engine.Templates.Register(path, new Template(type.ToString(), built =>
        {
            var go = new GameObject(built, type.ToString());
            var shooter = go.AddComponent(new ScriptedShooter(type));
            ShooterRig.Equip(shooter, BallTemplate.Create());
            return go;
        }));
}
