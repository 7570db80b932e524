using System.Numerics;
using Swish.Engine.Audio;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes.Match;
using Swish.Game.Shooting;
using Swish.Game.Tests.Audio;
using Swish.Testing;

namespace Swish.Game.Tests.Match;

/// <summary>
/// The practice scene as the desktop starts it (game-wide object first, then the scene), over a recording
/// audio backend with silent clips, past its first frame: the count-down is running.
/// </summary>
public abstract class PracticeSceneTest : SceneTest
{
    protected PracticeSceneTest(int width = 640, int height = 960)
    {
        Engine.Screen.SetSize(width, height);
        Backend = new RecordingAudioBackend();
        Engine.AddSystem(new AudioSystem(Engine, Backend));
        PracticeScene.Register(Engine);
        PracticeScene.PrepareDirectStart(Engine, SilentClips.Create());
        Engine.Scenes.LoadSceneNow(PracticeScene.Name);
        Step();
    }

    internal RecordingAudioBackend Backend { get; }

    protected PracticeController Controller => (PracticeController)GameController.share!;

    protected GamePlayer Sheet => Controller.player;

    protected ShootTest Shooter => Controller.Shooter!;

    protected MainCameraCore CameraCore => MainCameraCore.share!;

    protected Camera MainCamera => Camera.Main(Engine)!;

    /// <summary>Steps until the count-down is over and the ball waits, ready, with the camera settled.</summary>
    protected void RunUntilReadyToThrow()
    {
        Assert.True(RunUntil(() => Shooter._gameStart && Shooter.BallIsReady && Shooter.CameraIsReady, 400), "the first ball never became ready to throw");
    }

    /// <summary>Steps until the shooter waits with a ready ball again (after a throw's end and the new position).</summary>
    protected void RunUntilBallReady(int maxFrames = 600) =>
        Assert.True(RunUntil(() => Shooter.BallIsReady && Shooter.CameraIsReady, maxFrames), "the next ball never became ready");

    /// <summary>The waiting ball on screen, in pixels.</summary>
    protected Vector2 BallOnScreen()
    {
        var p = MainCamera.WorldToScreenPoint(Shooter.CurrentBall!.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the waiting ball and drags straight up by a share of the screen height, then lets go.</summary>
    protected void SwipeUp(float screenHeights, int frames = 6) => SwipeBy(0f, screenHeights, frames);

    /// <summary>A swipe from the waiting ball by shares of the screen's width and height.</summary>
    protected void SwipeBy(float screenWidths, float screenHeights, int frames = 6)
    {
        var from = Whole(BallOnScreen());
        Swipe(from, from + new Vector2(screenWidths * Engine.Screen.Width, screenHeights * Engine.Screen.Height), frames);
    }

    /// <summary>Presses on the waiting ball and drags to an offset (screen shares) over some frames, still holding.</summary>
    protected Vector2 DragBy(float screenWidths, float screenHeights, int frames = 6)
    {
        var from = Whole(BallOnScreen());
        var to = from + new Vector2(screenWidths * Engine.Screen.Width, screenHeights * Engine.Screen.Height);
        PointerDown(from.X, from.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
            Step();
        }

        return to;
    }

    /// <summary>
    /// Takes the given shooting position (as a controller would) and waits until the ball has come up there and
    /// is ready.
    /// </summary>
    protected void StandAt(float angle, float z)
    {
        Assert.True(RunUntil(() => !Shooter.BallIsShooting, 600), "a shot was still flying");
        Shooter.ResetPos(new ShootPoint(angle, z));
        var origin = HoopCore.share!.PlayerPosition;
        var point = origin + Vector3.Transform(new Vector3(0f, 0f, -z), Rotation.Euler(0f, angle, 0f));
        Assert.True(RunUntil(() => Vector3.Distance(Shooter.ShootPosition, point) < 1e-4f, 120), "the shooter did not take the new position");
        Assert.True(
            RunUntil(() => Shooter.BallIsReady && Shooter.CameraIsReady && BallOffPoint() < 1e-4f && !Tweens.IsTweening(Engine, Shooter.CurrentBall!.Transform), 120),
            "the ball did not come up at the new position");
    }

    /// <summary>The straight 0.2-height swipe that scores, then waits for the next ball.</summary>
    protected void ThrowGoal()
    {
        var goals = Sheet.Goals;
        SwipeUp(ShootTest.NeutralSwipe);
        Assert.True(RunUntil(() => Sheet.Goals > goals, 400), "the neutral swipe did not score");
        RunUntilBallReady();
    }

    /// <summary>From straight in front at 4 m, a swipe up and far to the right: the ball flies wide of the hoop.</summary>
    protected void ThrowMiss()
    {
        StandAt(0f, 4f);
        var shots = Sheet.Shots;
        var goals = Sheet.Goals;
        SwipeBy(0.45f, 0.2f);
        Assert.Equal(shots + 1, Sheet.Shots);
        Assert.True(RunUntil(() => !Shooter.BallIsShooting, 400), "the missed shot never ended");
        Assert.Equal(goals, Sheet.Goals);
        RunUntilBallReady();
    }

    /// <summary>Whole pixels, so swipe lengths in screen heights come out exact.</summary>
    protected static Vector2 Whole(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    /// <summary>Distance of the current ball from the shooting point.</summary>
    protected float BallOffPoint() => Vector3.Distance(Shooter.CurrentBall!.Transform.Position, Shooter.ShootPosition);
}
