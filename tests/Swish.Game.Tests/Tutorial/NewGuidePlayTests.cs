using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Shooting;
using Swish.Game.Tests.Scenes;
using Swish.Game.Tutorial;
using Swish.Game.UI;

namespace Swish.Game.Tests.Tutorial;

/// <summary>The guide as a new player meets it: the real swipe shooter and camera, driven by the scripted pointer only.</summary>
public sealed class NewGuidePlayTests : GameSceneTest
{
    private const float X = 320f;
    private const float Y = 150f;

    [Fact]
    public void A_new_player_swipes_through_the_whole_guide_and_is_paid_once()
    {
        GameScenes.PrepareDirectStart(Engine, "S2", Options);
        GameManager.share!.playMode = ControllerMode.NewGuide;
        Engine.Scenes.LoadSceneNow("S2");
        Assert.True(RunUntil(() => Engine.FindObjectOfType<NewGuideController>()?.TapEnabled == true, 120));
        var guide = Engine.FindObjectOfType<NewGuideController>()!;
        var shooter = Assert.IsType<ShootTest>(guide.Player.shootor);

        // The instruction box hides neither the hoop nor the ball.
        var camera = Swish.Engine.Rendering.Camera.Main(Engine)!;
        var box = guide._guideBox!.GetComponent<Swish.Engine.UI.RectTransform>()!.ScreenRect;
        foreach (var point in new[] { Swish.Game.Art.CourtDimensions.RimCenter, Swish.Game.Art.CourtDimensions.BoardCenter, shooter.CurrentBall!.Transform.Position })
        {
            var p = camera.WorldToScreenPoint(point);
            Assert.False(box.Contains(new System.Numerics.Vector2(p.X, p.Y)), $"the box {box} covers {point} at {p}");
        }

        Click(X, 420f);
        Assert.Equal(2, guide.CurrentStep);

        // The finger starts on the waiting ball.
        var ball = Swish.Engine.Rendering.Camera.Main(Engine)!.WorldToScreenPoint(shooter.CurrentBall!.Transform.Position);
        var tip = guide._finger!.RectTransform.ScreenPivot;
        Assert.True(System.Numerics.Vector2.Distance(tip, new System.Numerics.Vector2(ball.X, ball.Y)) < 40f, $"finger at {tip}, ball at {ball}");

        // The demonstrated swipe: once the held finger is a fifth of the screen up the guide lets it throw,
        // and lifting it there throws at the computed speed, which scores from the guide's spot. The box never
        // hides the rim while the camera follows the ball.
        var covered = 0;
        void Look(Swish.Engine.Core.GameEngine e)
        {
            var rim = camera.WorldToScreenPoint(Swish.Game.Art.CourtDimensions.RimCenter);
            if (guide._guideBox.ActiveInHierarchy && box.Contains(new System.Numerics.Vector2(rim.X, rim.Y)))
            {
                covered++;
            }
        }

        Engine.Renderer = new FrameProbe(Look);
        Throw(shooter);
        Engine.Renderer = null;
        Assert.Equal(0, covered);
        Assert.Equal(4, guide.CurrentStep);
        Assert.Equal(1, guide.Player.Goals);

        Assert.True(RunUntil(() => guide.TapEnabled, 120));
        Click(X, 420f);
        Assert.Equal(5, guide.CurrentStep);
        for (var goal = 1; goal <= NewGuideController.GoalsToWin; goal++)
        {
            Throw(shooter);
            Assert.Equal(goal, guide.GoalCount);
        }

        Assert.Equal(6, guide.CurrentStep);
        Assert.Equal(500, Engine.Preferences.GetInt(PrefKeys.CoinCount, 0));
        Assert.Equal(5, Engine.Preferences.GetInt(PrefKeys.CashCount, 0));
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));

        // Shooting is off now: another swipe throws nothing.
        Assert.True(RunUntil(() => shooter.BallIsReady, 200));
        Swipe(new System.Numerics.Vector2(X, Y), new System.Numerics.Vector2(X, Y + 0.2f * 960f), 10);
        Step(5);
        Assert.False(shooter.BallIsShooting);
    }

    private void Throw(ShootTest shooter)
    {
        Assert.True(RunUntil(() => shooter.BallIsReady && shooter.CameraIsReady, 240), "the ball never came up");
        var scored = false;
        void OnGoal(GoalType type, ShootBase s) => scored = true;
        ShootBase.EventOnGoal.Add(OnGoal);
        Swipe(new System.Numerics.Vector2(X, Y), new System.Numerics.Vector2(X, Y + 0.201f * 960f), 10);
        Assert.True(shooter.BallIsShooting, "the swipe did not throw");
        Assert.True(RunUntil(() => scored, 240), "the throw did not score");
        ShootBase.EventOnGoal.Remove(OnGoal);
        Step();
    }
}
