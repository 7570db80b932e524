/*
 * Exercises the static energy functions, which work straight on the engine's preferences without a
 * component in a scene. Two values are kept in step: the point count, at most 10, and the moment
 * the tank will be full, 20 s per missing point.
 */
using Swish.Game.Progression;
using Swish.Testing;

namespace Swish.Game.Tests.Progression;

public sealed class EnergyManagerTests : SceneTest
{
    private int Count => EnergyManager.GetCount(Engine.Preferences);

    private string FullAt => Engine.Preferences.GetString(PrefKeys.EnergyCDEnd, "");

    [Fact]
    public void Spending_from_full_starts_a_refill_and_a_second_point_pushes_it_later()
    {
        Assert.Equal(10, Count);
        EnergyManager.AddEnergy(Engine, -1);
        Assert.Equal(9, Count);
        Assert.Equal(StoredDate.Format(Clock.Now.AddSeconds(20)), FullAt);
        Clock.Advance(TimeSpan.FromSeconds(5));
        EnergyManager.AddEnergy(Engine, -1);
        Assert.Equal(8, Count);
        // 5 s of the first point's 20 have passed, so 15 remain, plus 20 for the second point.
        Assert.Equal(StoredDate.Format(Clock.Now.AddSeconds(35)), FullAt);
    }

    [Fact]
    public void A_granted_point_brings_the_refill_forward_and_filling_up_clears_it()
    {
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, 8);
        StoredDate.Write(Engine.Preferences, PrefKeys.EnergyCDEnd, Clock.Now.AddSeconds(40));
        EnergyManager.AddEnergy(Engine, 1);
        Assert.Equal(9, Count);
        Assert.Equal(StoredDate.Format(Clock.Now.AddSeconds(20)), FullAt);
        EnergyManager.AddEnergy(Engine, 1);
        Assert.Equal(10, Count);
        Assert.Equal("", FullAt);
        // Granting at capacity must leave the count at 10.
        EnergyManager.AddEnergy(Engine, 1);
        Assert.Equal(10, Count);
    }
}
