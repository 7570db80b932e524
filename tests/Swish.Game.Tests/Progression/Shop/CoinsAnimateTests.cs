/*
 * Tests the coins that fly across the screen when money is paid. CoinsAnimate.Play is static and
 * works through a live component, so Live adds one and steps once before a stream starts; the
 * tests then count launched coins, flying coins and root objects named "Coin".
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Game.Progression.Shop;
using Swish.Testing;

namespace Swish.Game.Tests.Progression.Shop;

public sealed class CoinsAnimateTests : SceneTest
{
    private CoinsAnimate Live(AnimationCurve? curve = null)
    {
        var animate = new GameObject(Engine, "Coins").AddComponent(new CoinsAnimate());
        if (curve != null)
        {
            animate.mMoveSpeedCurve = curve;
        }

        Step();
        return animate;
    }

    private int Coins => Engine.RootObjects.Count(r => r.Name == "Coin");

    [Fact]
    public void Without_a_live_instance_nothing_flies()
    {
        Assert.Equal(0f, CoinsAnimate.Play(0, Vector3.Zero, Vector3.UnitX, 5));
        Step();
        Assert.Equal(0, Coins);
    }

    /// <summary>
    /// The number asked is held between 1 and 20: 0 still flies one coin, 50 only twenty.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(50, 20)]
    public void A_stream_spawns_one_coin_a_quarter_second_up_to_twenty_and_ends_by_itself(int asked, int flown)
    {
        var animate = Live();
        var t = CoinsAnimate.Play(0, Vector3.Zero, new Vector3(0f, 0f, 1f), asked);
        Assert.Equal(0.5f, t, 3);
        // Twenty coins at a quarter second apart take 4.75 seconds to launch, so seven seconds
        // cover the last flight too.
        Step(60 * 7);
        Assert.Equal(flown, animate.Launched);
        Assert.Equal(0, animate.Flying);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void A_curve_below_the_floor_still_brings_every_coin_home()
    {
        // A curve of constant 0 would leave the coin hanging without a minimum speed.
        var animate = Live(AnimationCurve.Linear(0f, 0f, 1f, 0f));
        CoinsAnimate.Play(0, Vector3.Zero, new Vector3(2f, 0f, 0f), 1);

        // One second of flight at a tenth of the speed takes ten seconds.
        Step(60 * 9);
        Assert.Equal(1, animate.Flying);
        Step(60 * 2);
        Assert.Equal(0, animate.Flying);
    }
}
