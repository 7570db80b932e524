/*
 * Plays a free-throw match through pointer swipes and the ball's real flight, with no scripted
 * results. The constructor keeps the base class from registering its scripted shooter, so the
 * player's shooter is a ShootTest and the inherited Shooter property, which casts to
 * ScriptedShooter, cannot be used here. Before each swipe RunUntilReady must wait for the ball and
 * the camera.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Game.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Match;

/// <summary>Single-player matches played with the game's own swipe shooter and the scripted pointer.</summary>
public sealed class SwipeMatchTests : SingleMatchTest
{
    public SwipeMatchTests()
        : base(scripted: false)
    {
    }

    private ShootTest Swiper => (ShootTest)Controller.Player.shootor!;

    [Fact]
    public void A_free_throw_swipe_scores_through_the_real_hoop_and_a_wild_one_costs_a_ball()
    {
        StartMatch(SingleType.FREE_THROW);
        RunUntilReady();
        var expected = HoopCore.share!.PlayerPosition + new Vector3(0f, 0f, -4.22f);
        Assert.True(Vector3.Distance(expected, Swiper.ShootPosition) < 1e-3f);

        SwipeFromBall(0f, ShootTest.NeutralSwipe);
        Assert.Equal(1, Sheet.Shots);
        Assert.True(RunUntil(() => Sheet.Goals == 1, 400), "the straight swipe did not score");
        Assert.True(Sheet.Score >= 2);
        // A goal costs no ball, so the count is still 10; only the wild swipe below brings it to
        // 9.
        Assert.Equal(10, Controller.LeftBall);

        RunUntilReady();
        SwipeFromBall(0.45f, 0.2f);
        Assert.True(RunUntil(() => !Swiper.BallIsShooting, 400));
        Assert.Equal(1, Sheet.Goals);
        Assert.Equal(9, Controller.LeftBall);
    }

    private void RunUntilReady() =>
        Assert.True(RunUntil(() => Swiper._gameStart && Swiper.BallIsReady && Swiper.CameraIsReady, 600), "the ball never became ready to throw");

    /// <summary>
    /// Takes the swipe as fractions of the screen's size, starting from the ball's projected
    /// position rounded to whole pixels.
    /// </summary>
    private void SwipeFromBall(float widths, float heights)
    {
        var p = Camera.Main(Engine)!.WorldToScreenPoint(Swiper.CurrentBall!.Transform.Position);
        var from = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        Swipe(from, from + new Vector2(widths * Engine.Screen.Width, heights * Engine.Screen.Height));
    }
}
