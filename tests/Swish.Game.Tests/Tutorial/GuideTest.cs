using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Tests.Scenes;
using Swish.Game.Tests.Shooting;
using Swish.Game.Tutorial;
using Swish.Game.UI;

namespace Swish.Game.Tests.Tutorial;

/// <summary>
/// The guided first match in the real "S2" scene, made by the scene's controller creator from the registered
/// guide template, with the test shooter standing in as the player's shooter. Past the guide's first frame.
/// </summary>
public abstract class GuideTest : GameSceneTest
{
    /// <summary>A point of the court away from every button, for taps on the guide layer.</summary>
    protected static readonly Vector2 Court = new(320f, 420f);

    protected GuideTest()
    {
        Engine.Templates.Register(NewGuideController.PlayerTemplatePath, new Template("Player", built =>
        {
            var go = new GameObject(built, "Player");
            ShooterRig.Equip(go.AddComponent(new TestShooter()), BallTemplate.Create());
            return go;
        }));
        GameController.EventGameStart.Add(ShootingAllowed.Add);
        GameScenes.PrepareDirectStart(Engine, MatchStarter.GuideScene, Options);
        Engine.Scenes.LoadSceneNow(MatchStarter.Guide(GameManager.share!));
        Assert.True(RunUntil(() => Engine.FindObjectOfType<NewGuideController>()?.CurrentStep == 1, 5), "the guide did not start");
        Guide = Engine.FindObjectOfType<NewGuideController>()!;
        Shooter = (TestShooter)Guide.Player.shootor!;
    }

    protected NewGuideController Guide { get; }
    internal TestShooter Shooter { get; }

    /// <summary>Every value of the shooting permission raised so far.</summary>
    protected List<bool> ShootingAllowed { get; } = [];

    protected bool LastAllowed => ShootingAllowed[^1];

    protected string GuideLine => Guide._guideText!.Value;

    /// <summary>Lets the current line finish typing.</summary>
    protected void TypeOut() => Step(70);

    protected void TapCourt() => Click(Court.X, Court.Y);

    /// <summary>Presses, drags straight up by the given fraction of the screen height and releases.</summary>
    protected void SwipeUp(float fraction, float x = 320f, float y = 150f) =>
        Swipe(new Vector2(x, y), new Vector2(x, y + fraction * Engine.Screen.Height));

    /// <summary>Throws from where the guide put the ball (straight scores, a wide yaw misses) and waits for the result.</summary>
    protected void Throw(bool score)
    {
        var before = Shooter.Finished;
        Shooter.Throw(score ? 0f : 12f);
        Assert.True(RunUntil(() => Shooter.Finished > before, 400), "the throw never ended");
        Step();
    }

    /// <summary>From the first frame to step 3 (first real throw).</summary>
    protected void ToStep3()
    {
        TypeOut();
        TapCourt();
        Assert.Equal(2, Guide.CurrentStep);
        SwipeUp(0.3f);
        Assert.Equal(3, Guide.CurrentStep);
    }

    /// <summary>From the first frame to step 5 (three goals to score).</summary>
    protected void ToStep5()
    {
        ToStep3();
        Throw(score: true);
        Assert.Equal(4, Guide.CurrentStep);
        TypeOut();
        TapCourt();
        Assert.Equal(5, Guide.CurrentStep);
    }
}
