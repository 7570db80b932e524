using Swish.Engine.Core;
using Swish.Game.Progression;
using Swish.Testing;

namespace Swish.Game.Tests.Progression;

/// <summary>The energy keeper on a manual calendar clock: whatever the clock or the save does, the rules hold.</summary>
public sealed class EnergyAssistantTests : SceneTest
{
    private EnergyAssistant Keeper { get; set; } = null!;

    private string FullAt => Engine.Preferences.GetString(PrefKeys.EnergyCDEnd, "");

    private void Open()
    {
        Keeper = new GameObject(Engine, "Energy").AddComponent<EnergyAssistant>();
        Step();
    }

    private void Saved(int count, double fullInSeconds)
    {
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, count);
        StoredDate.Write(Engine.Preferences, PrefKeys.EnergyCDEnd, Clock.Now.AddSeconds(fullInSeconds));
    }

    private void Wait(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Step();
    }

    [Fact]
    public void A_new_player_is_full_with_no_refill_running()
    {
        Open();
        Assert.Equal(10, Keeper.EnergyCount);
        Assert.False(Keeper.IsInCD());
        Assert.Equal("", FullAt);
    }

    [Fact]
    public void An_empty_tank_refills_one_point_per_twenty_seconds_and_clears_the_time_when_full()
    {
        Saved(0, 200);
        Open();
        Assert.Equal(0, Keeper.EnergyCount);
        Assert.Equal("03:20", Keeper.GetTimeStr());
        Wait(20);
        Assert.Equal(1, Keeper.EnergyCount);
        Assert.Equal("03:00", Keeper.GetTimeStr());
        Wait(180);
        Assert.Equal(10, Keeper.EnergyCount);
        Assert.False(Keeper.IsInCD());
        Assert.Equal("", FullAt);
    }

    [Theory]
    [InlineData(9, 3600.0, 9, 20)]      // clock set back an hour after spending: still one refill away
    [InlineData(5, 86400.0 * 365, 5, 100)] // a year ahead: never locked longer than the missing points
    [InlineData(3, -60.0, 10, 0)]      // clock moved forward past the full time: full
    [InlineData(-4, 300.0, 0, 200)]    // a negative saved count reads as empty
    [InlineData(25, 0.0, 10, 0)]       // above capacity reads as full
    public void The_count_and_the_wait_stay_within_the_rules_whatever_the_clock_says(int savedCount, double fullIn, int count, int secondsToFull)
    {
        Saved(savedCount, fullIn);
        Open();
        Assert.Equal(count, Keeper.EnergyCount);
        Assert.Equal(secondsToFull, Keeper.SecondsToFull());
    }

    [Fact]
    public void A_saved_time_that_cannot_be_read_restarts_the_refill_of_the_missing_points()
    {
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, 7);
        Engine.Preferences.SetString(PrefKeys.EnergyCDEnd, "yesterday-ish");
        Open();
        Assert.Equal(7, Keeper.EnergyCount);
        Assert.Equal(StoredDate.Format(Clock.Now.AddSeconds(60)), FullAt);
    }

    [Theory]
    [InlineData(10, -1, 9, 20)]
    [InlineData(0, -1, 0, 200)] // spending from empty never goes below zero
    [InlineData(8, 3, 10, 0)]   // the energy video at 8 gives 10, not 11
    [InlineData(4, 1, 5, 100)]  // a grant brings the full time forward
    public void Spending_and_granting_move_the_full_time_by_the_points_changed(int start, int change, int count, int secondsToFull)
    {
        if (start < 10)
        {
            Saved(start, (10 - start) * 20);
        }

        Open();
        Keeper.AddEnergy(change);
        Step();
        Assert.Equal(count, Keeper.EnergyCount);
        Assert.Equal(secondsToFull, Keeper.SecondsToFull());
    }

    [Fact]
    public void Energy_refills_while_the_game_is_closed()
    {
        Open();
        Keeper.AddEnergy(-1);
        Keeper.AddEnergy(-1);
        Assert.Equal(8, Keeper.EnergyCount);
        Engine.Destroy(Keeper.GameObject);
        Step();

        // Closed for 25 s: one point back, the other on its way.
        Clock.Advance(TimeSpan.FromSeconds(25));
        Open();
        Assert.Equal(9, Keeper.EnergyCount);
        Assert.Equal("00:15", Keeper.GetTimeStr());
    }
}
