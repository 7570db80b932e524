/*
 * Plays the free-aim court with simulated pointer input and checks throwing, touch locking,
 * landing, scoring, the camera and the way in and out through the menus. Tests that call Open get
 * the court built into _scene, on which Shooter and BallOnScreen depend. Drag presses and moves
 * but leaves the pointer down, so a test that needs a release sends it itself. Input and flight
 * advance only when the test steps the engine.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Game.Scenes;
using Swish.Game.Scenes.FreeAim;
using Swish.Game.Scenes.Menus;
using Swish.Game.Shooting;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Shooting;

public sealed class FreeAimTests : GameSceneTest
{
    private const string TestScene = "FreeAimUnderTest";
    /// <summary>
    /// Filled by the builder registered in Open, so it is null before that; the test that comes in
    /// through the menu reads its handles with Handles instead.
    /// </summary>
    private FreeAimHandles? _scene;

    private ShootCore Shooter => _scene!.Shooter;

    /// <summary>Where the waiting ball is on screen.</summary>
    private Vector2 BallOnScreen
    {
        // Projected anew on each read, because the ball, the camera and the screen size can all
        // change during a test. Y grows upwards, so an upward drag adds to it.
        get
        {
            var p = Camera.Main(Engine)!.WorldToScreenPoint(Shooter.Transform.Position);
            return new Vector2(p.X, p.Y);
        }
    }

    [Fact]
    public void The_court_runs_on_its_own_steps_and_gives_the_other_courts_theirs_back_when_left()
    {
        // Both steps must be read before Open, since loading the court replaces them.
        var maxStep = Engine.Time.MaximumDeltaTime;
        var physicsStep = Engine.Time.FixedDeltaTime;
        Open();
        Assert.Equal((ShootCore.MaxFrameStep, ShootCore.PhysicsStep), (Engine.Time.MaximumDeltaTime, Engine.Time.FixedDeltaTime));

        Engine.Scenes.LoadSceneNow(SceneNames.Menu);
        Step();
        Assert.Equal((maxStep, physicsStep), (Engine.Time.MaximumDeltaTime, Engine.Time.FixedDeltaTime));
    }

    /// <summary>
    /// The cases close in on a limit of 100 pixels. The slanted one rises only 90 but is about 108
    /// long (the root of 3600 + 8100), so it is length that counts, not height gained.
    /// </summary>
    [Theory]
    [InlineData(0f, -150f, false)] // down
    [InlineData(150f, 0f, false)] // sideways only
    [InlineData(0f, 99f, false)] // up, one pixel short
    [InlineData(0f, 100f, true)]
    [InlineData(60f, 90f, true)] // up and to the side, long enough
    public void Only_an_upward_drag_of_the_drag_length_throws_and_it_throws_before_the_release(float dx, float dy, bool throws)
    {
        Open();
        var from = BallOnScreen + new Vector2(0f, 40f);
        Drag(from, from + new Vector2(dx, dy));

        Assert.Equal(throws, Shooter.IsThrown);
        Assert.True(Engine.Input.PointerHeld, "the pointer is still down");
        if (throws)
        {
            Step(3);
            Assert.False(Shooter._ball!.IsKinematic);
            Assert.True(Shooter._ball.Velocity.Y > 5f, $"the ball went up at {Shooter._ball.Velocity.Y} m/s");
        }
    }

    [Fact]
    public void A_drag_that_ends_on_the_ball_itself_does_not_throw_and_carrying_it_past_the_ball_does()
    {
        Open();
        var ball = BallOnScreen;
        // This drag is upward and 100 pixels long, enough for a throw elsewhere, so only its
        // ending on the ball holds it back.
        Drag(ball - new Vector2(0f, 100f), ball);
        Assert.False(Shooter.IsThrown);

        // The pointer was not released, so this carries on the same drag.
        PointerMove(ball.X, ball.Y + 120f);
        Step();
        Assert.True(Shooter.IsThrown);
    }

    /// <summary>
    /// The length grows in proportion to the height: twice 960 pixels gives twice 100.
    /// </summary>
    [Theory]
    [InlineData(960, 100f)]
    [InlineData(1920, 200f)]
    public void The_drag_length_follows_the_screen_height(int height, float length)
    {
        Open();
        Engine.Screen.SetSize(height / 2, height);
        // The step lets the shooter take up the new screen size before its drag length is read.
        Step();
        Assert.Equal(length, Shooter.minDistance);

        // Read after the resize, as the ball's pixel position belongs to the new size.
        var from = BallOnScreen + new Vector2(0f, 20f);
        Drag(from, from + new Vector2(0f, length - 1f));
        Assert.False(Shooter.IsThrown);
        PointerMove(from.X, from.Y + length);
        Step();
        Assert.True(Shooter.IsThrown);
    }

    [Fact]
    public void While_in_a_lesson_or_with_touch_off_the_pointer_is_ignored_but_a_flying_ball_keeps_its_forward_speed()
    {
        Open();
        Shooter._isInTutorial = true;
        var from = BallOnScreen + new Vector2(0f, 40f);
        Drag(from, from + new Vector2(0f, 200f));
        Assert.False(Shooter.IsThrown);
        // Ends the ignored press, so that the next Drag begins a fresh one.
        PointerUp(from.X, from.Y + 200f);
        Step();

        Shooter._isInTutorial = false;
        Drag(from, from + new Vector2(0f, 200f));
        Assert.True(Shooter.IsThrown);
        Shooter.disableTouch();
        Assert.True(Shooter.TouchEnabled, "touch goes off at the end of the frame");
        Step();
        Assert.False(Shooter.TouchEnabled);

        // A second drag is ignored; the flight keeps its forward speed in the pivot's frame all the way.
        var pivot = Shooter.Transform.Parent!;
        // The pointer climbs 20 pixels a frame, from 300 below the start to 480 above it, far more
        // than a throw needs if touch were still on.
        for (var i = 0; i < 40 && Shooter.IsThrown; i++)
        {
            PointerMove(from.X + i, from.Y - 300f + (i * 20f));
            Step();
            // Measured in the pivot's frame because the shot's forward is the pivot's Z, which
            // need not be the world's.
            var forward = pivot.InverseTransformDirection(Shooter._ball!.Velocity).Z;
            Assert.InRange(forward, Shooter._zVelocity - 0.05f, Shooter._zVelocity + 0.05f);
        }
    }

    [Fact]
    public void A_ball_that_lands_waits_at_a_new_spot_with_a_flight_that_reaches_the_rim()
    {
        Open();
        var first = (Shooter.BallPositionX, Shooter.BallPositionZ);
        var from = BallOnScreen + new Vector2(0f, 40f);
        Drag(from, from + new Vector2(0f, 120f));
        Assert.True(Shooter.IsThrown);

        Assert.True(RunUntil(() => !Shooter.IsThrown, 600), "the ball never came back");
        Assert.NotEqual(first, (Shooter.BallPositionX, Shooter.BallPositionZ));
        Assert.True(Shooter._ball!.IsKinematic);
        // The ball waits on the negative Z side, so a position of -4 is a distance of 4.
        var distance = -Shooter.BallPositionZ;
        Assert.InRange(distance, Shooter._distanceMinZ, Shooter._distanceMaxZ);
        // Forward speed times flight time must cover the distance: 4 m in 2 s takes 2 m/s.
        Assert.Equal(distance / Shooter._flyTime, Shooter._zVelocity, 3);
    }

    [Fact]
    public void Free_aim_is_played_from_the_single_player_page_and_left_back_to_it()
    {
        // Goes through the real menu and loading scenes rather than the test scene, so the page's
        // wiring is covered as well.
        StartAt(SceneNames.Menu);
        Settle();
        Tap(Handles<MenuSceneHandles>().MainMenu.SinglePlayer);
        Settle();
        Tap(Handles<MenuSceneHandles>().SinglePlayer.FreeAim.Play);
        Assert.Equal(SceneNames.Loading, Scene);
        Assert.True(RunUntil(() => Scene == SceneNames.FreeAim, 200));
        Step(2);
        Assert.NotNull(ShootCore.share);

        Tap(Handles<FreeAimHandles>().Back);
        Assert.True(RunUntil(() => Scene == SceneNames.Menu, 5));
        Settle();
        var menus = Handles<MenuSceneHandles>();
        Assert.Same(menus.SinglePlayer.Page.GameObject, menus.Manager.m_Open);
        // Leaving the court must also bring back the usual physics step, here by way of the Back
        // button.
        Assert.Equal(0.02f, Engine.Time.FixedDeltaTime);
    }

    [Fact]
    public void Every_throw_is_followed_into_view_to_its_landing_judged_and_counted_and_the_camera_comes_back()
    {
        Open();
        var camera = Camera.Main(Engine)!;
        var hud = Engine.FindObjectOfType<FreeAimHud>()!;

        // At the rim: in. Well wide of it: out.
        foreach (var (wide, made) in (ReadOnlySpan<(float, bool)>)[(0f, true), (220f, false)])
        {
            // Projected again for each throw, since the ball and the camera may stand elsewhere
            // after the last one.
            var rim = camera.WorldToScreenPoint(Swish.Game.Art.CourtDimensions.RimCenter);
            var from = BallOnScreen + new Vector2(0f, 40f);
            // The count before the throw marks when this throw has been judged: the loop ends as
            // soon as it changes.
            var results = Shooter.Results;
            Drag(from, new Vector2(rim.X + wide, rim.Y));
            PointerUp(rim.X + wide, rim.Y);
            Assert.True(Shooter.IsThrown);
            for (var frame = 0; frame < 400 && Shooter.Results == results; frame++)
            {
                Step();
                var p = camera.WorldToScreenPoint(Shooter.Transform.Position);
                Assert.True(p.X >= 0f && p.X <= Engine.Screen.Width && p.Y >= 0f && p.Y <= Engine.Screen.Height,
                    $"the ball left the picture at {p} {frame} frames into the flight");
            }

            Assert.Equal(results + 1, Shooter.Results);
            Assert.Equal(made, Shooter.LastResult.Made);
            // Gives the HUD a frame to show the result before its banner is read.
            Step();
            Assert.Equal(made, hud.BannerShown is FreeAimHud.CleanText or FreeAimHud.GoalText or FreeAimHud.BoardText);
            Assert.Equal(!made, hud.BannerShown == FreeAimHud.MissText);
            Assert.True(RunUntil(() => !Shooter.IsThrown, 60 * 6), "the ball never came back");
            // The camera eases back after the ball returns, so it gets 90 frames before it must be
            // within 5 cm.
            Step(90);
            Assert.True(Vector3.Distance(_scene!.Camera.TargetPosition, camera.Transform.Position) < 0.05f, "the camera did not come back behind the ball");
            Assert.True(Vector3.Distance(_scene.Camera.rimTarget, _scene.Camera.LookPoint) < 0.05f, "the camera does not look at the rim again");
        }

        // One goal and then one miss: 1 made, 2 thrown, and a best streak of 1 that the miss does
        // not erase.
        Assert.Equal((1, 2, 1), (Shooter.Session.Made, Shooter.Session.Thrown, Shooter.Session.BestStreak));
        Assert.Equal("1 / 2", hud.made!.Value);
        Assert.Equal("1", hud.best!.Value);
    }

    [Fact]
    public void A_drag_that_starts_high_on_the_screen_over_nothing_still_throws_toward_the_hoop()
    {
        Open();
        // Keeps the ball's X, so that any sideways speed found below comes from the high starting
        // point and not from a slanted drag.
        var from = new Vector2(BallOnScreen.X, Engine.Screen.Height * 0.85f);
        Drag(from, from + new Vector2(0f, 120f));
        Assert.True(Shooter.IsThrown);
        Step(3);
        var pivot = Shooter.Transform.Parent!;
        var local = pivot.InverseTransformDirection(Shooter._ball!.Velocity);
        Assert.True(MathF.Abs(local.X) < 1f, $"the throw went {local.X:0.00} m/s sideways");
    }

    private void Open()
    {
        // The scene must be registered before it is loaded, and the builder's result is kept
        // because the tests reach the court through it.
        Engine.Scenes.Register(TestScene, e => _scene = FreeAimScene.Build(e));
        GameScenes.PrepareDirectStart(Engine, TestScene, Options);
        Engine.Scenes.LoadSceneNow(TestScene);
        Step(2);
    }

    /// <summary>Presses at from and moves to to in six frames without letting go.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        // The press gets a frame of its own, so it is seen at the start point before any movement.
        PointerDown(from.X, from.Y);
        Step();
        // Counting from 1 to 6 makes the last move land exactly on the target; a 120-pixel drag
        // goes 20 pixels a frame.
        for (var i = 1; i <= 6; i++)
        {
            var p = Vector2.Lerp(from, to, i / 6f);
            PointerMove(p.X, p.Y);
            Step();
        }
    }
}
