using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Match.Modes;
using Swish.Game.Match.Panels;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Scenes.Match;
using Swish.Game.Shooting;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Tests.Match;

/// <summary>
/// A real single-player match scene of the game, with a scripted player's shooter standing in for the swipe
/// shooter: the play context is set as the menus set it, then the mode's scene loads and its controller starts.
/// </summary>
public abstract class SingleMatchTest : GameSceneTest
{
    /// <summary>With scripted false the match plays with the game's own swipe shooter.</summary>
    protected SingleMatchTest(bool scripted = true)
    {
        if (!scripted)
        {
            return;
        }

        Engine.Templates.Register(SingleModelController.PlayerTemplatePath, new Template("Player", built =>
        {
            var go = new GameObject(built, "Player");
            var shooter = go.AddComponent(new ScriptedShooter());
            ShooterRig.Equip(shooter, BallTemplate.Create());
            return go;
        }));
    }

    internal SingleModelController Controller => (SingleModelController)GameController.share!;

    internal ScriptedShooter Shooter => (ScriptedShooter)Controller.Player.shootor!;

    internal GamePlayer Sheet => Controller.Player;

    internal PanelManager Menus => Controller._menuManager!;

    /// <summary>The match's HUD: its own parts, and through the controller what the controller writes to.</summary>
    internal SingleMainMenu Hud => Controller._mainMenu!.GetComponent<SingleMainMenu>()!;

    internal SinglePauseUIManager Pause => Controller.Pausing.Panel!.GetComponent<SinglePauseUIManager>()!;

    /// <summary>The mode's results panel.</summary>
    internal ModeResultUIManager Results => Controller._gameOverMenu!.GetComponent<ModeResultUIManager>()!;

    internal HoopCore Hoop => HoopCore.share!;

    internal GlobalData Data => GlobalData.share!;

    protected int Coins => Data.GetUserMoney(MoneyType.Coin);

    protected int Cash => Data.GetUserMoney(MoneyType.Cash);

    /// <summary>Loads the mode's match scene with the play context the menus (or the journey, or a task) would set.</summary>
    protected void StartMatch(SingleType type, LevelProfile? level = null, TaskProfile? task = null)
    {
        Assert.True((level?.singleType ?? task?.singleType ?? type) == type, "a level or task plays in its own mode");
        GameScenes.PrepareDirectStart(Engine, MatchStarter.SceneOf(type), Options);
        var context = GameManager.share!;
        var scene = level != null ? MatchStarter.Level(context, level) : task != null ? MatchStarter.Mission(context, task) : MatchStarter.Mode(context, type);
        Engine.Scenes.LoadSceneNow(scene);
        Assert.True(RunUntil(() => GameController.share is SingleModelController { Player.shootor: not null }, 10), "the match controller did not start");

        // A match that runs out ends at once here; the extra-chance offer has its own tests, which turn it on.
        Controller._offerExtraChance = false;
    }

    /// <summary>Runs the 3-2-1 until throws are allowed.</summary>
    protected void RunCountDown()
    {
        Assert.True(RunUntil(() => Shooter.MayThrow, 300), "the count-down did not end");
    }

    /// <summary>Starts a match and plays its count-down.</summary>
    protected void StartPlaying(SingleType type, LevelProfile? level = null, TaskProfile? task = null)
    {
        StartMatch(type, level, task);
        RunCountDown();
    }

    /// <summary>One whole shot: thrown, then landed as a goal of the type given, or a miss for null.</summary>
    protected void Shot(GoalType? goal)
    {
        Assert.True(Shooter.Shoot(), "the throw was refused");
        Step();
        if (goal is { } type)
        {
            Shooter.Score(type);
        }
        else
        {
            Shooter.Miss();
        }

        Step();
    }

    protected void Shots(int count, GoalType? goal)
    {
        for (var i = 0; i < count; i++)
        {
            Shot(goal);
        }
    }

    /// <summary>Steps real seconds of match time (1/60 s frames).</summary>
    protected void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Makes a panel object the scene lacks (the mission panels), so the controller has one to open.</summary>
    protected GameObject StandInPanel(string name)
    {
        var rt = UiKit.Stretch(Menus.GetComponent<RectTransform>()!, name);
        rt.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
