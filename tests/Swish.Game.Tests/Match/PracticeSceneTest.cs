using System.Numerics;
using Swish.Engine.Audio;
using Swish.Engine.Rendering;
using Swish.Game.Match;
using Swish.Game.Scenes.Match;
using Swish.Game.Shooting;
using Swish.Game.Tests.Audio;
using Swish.Testing;

namespace Swish.Game.Tests.Match;

/// <summary>
/// The real "S1" scene as the desktop starts it (game-wide object first, then the scene), over a recording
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
    protected void SwipeUp(float screenHeights, int frames = 6)
    {
        var from = BallOnScreen();
        Swipe(from, from + new Vector2(0f, screenHeights * Engine.Screen.Height), frames);
    }
}
