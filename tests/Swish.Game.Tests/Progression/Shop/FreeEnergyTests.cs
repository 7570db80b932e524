/*
 * Plays the free-energy button of the shop in the menu scene, under its three refusals: resting,
 * full tank and daily limit. Tests first spend energy to make room, then claim by tapping the
 * button or by calling VideoCallback_Energy, whose return value says whether points were paid. The
 * label and button state follow on a later Step.
 */
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI;

namespace Swish.Game.Tests.Progression.Shop;

/// <summary>The energy page's free points: paid at once, a rest after each, a daily limit, never into a full tank.</summary>
public sealed class FreeEnergyTests : GameSceneTest
{
    public FreeEnergyTests() => StartAt("MenuScene");

    private static EnergyAssistant Keeper => EnergyAssistant.share!;

    private FreeEnergy Free => Handles<MenuSceneHandles>().Shop.FreeEnergy;

    [Fact]
    public void Free_energy_gives_its_points_at_once_then_rests()
    {
        // Takes the tank from 10 to 4, the base of the sums below.
        EnergyManager.AddEnergy(Engine, -6);
        OpenEnergyPage();
        Assert.Equal(Said(RewardButtonView.ReadyText), Free._stateText!.Value);

        Tap(Free._button!);
        Assert.Equal(4 + FreeEnergy.Points, Keeper.EnergyCount);
        Assert.Equal(1, RewardCore.share!.EnergyVideoTimes);
        Assert.True(Engine.Log.Contains("+++ EnergyVideoButtonCallback"));
        Step();
        Assert.Equal(RewardState.Resting, Free.State);
        Assert.Equal("10:00", Free._stateText.Value);
        Assert.False(Free._button!.Interactable);

        Tap(Free._button);
        // Calling the callback directly gets past the disabled button, so the refusal has to come
        // from the callback itself.
        Assert.False(Free.VideoCallback_Energy());
        Assert.Equal(4 + FreeEnergy.Points, Keeper.EnergyCount);
    }

    [Fact]
    public void A_full_tank_takes_no_free_energy()
    {
        OpenEnergyPage();
        Assert.Equal(Keeper.Capacity, Keeper.EnergyCount);
        Assert.Equal(Said(FreeEnergy.FullText), Free._stateText!.Value);
        Assert.False(Free._button!.Interactable);
        Assert.False(Free.VideoCallback_Energy());
        Assert.Equal(0, RewardCore.share!.EnergyVideoTimes);
    }

    [Fact]
    public void After_today_s_limit_free_energy_waits_for_the_next_day()
    {
        EnergyManager.AddEnergy(Engine, -9);
        OpenEnergyPage();
        // Removes the rest between claims, leaving the daily limit as the only thing that can stop
        // the loop.
        Free._cd!._CD = 0f;
        var max = RewardCore.share!.energyVideoMaxTimes;
        for (var i = 0; i < max; i++)
        {
            // Makes room before each claim, as a full tank would refuse it.
            EnergyManager.AddEnergy(Engine, -FreeEnergy.Points);
            Assert.True(Free.VideoCallback_Energy());
        }

        // Room once more, so the refusal below can only come from the limit.
        EnergyManager.AddEnergy(Engine, -FreeEnergy.Points);
        Step();
        Assert.Equal(Said(RewardButtonView.DoneTodayText), Free._stateText!.Value);
        Assert.Equal(Said(RewardButtonView.NoneLeftText), Free._leftText!.Value);
        Assert.False(Free.VideoCallback_Energy());

        // A day later the tank has refilled by itself; a few points spent, the free energy is back.
        Clock.Advance(TimeSpan.FromDays(1));
        // Called once the clock has moved on a day, so the count of claims can start again.
        GameManager.share!.ResetVideoTimes();
        EnergyManager.AddEnergy(Engine, -FreeEnergy.Points);
        Step();
        Assert.Equal(Said(RewardButtonView.ReadyText), Free._stateText.Value);
        Assert.True(Free.VideoCallback_Energy());
    }

    private void OpenEnergyPage()
    {
        ShopPanel.Open(Engine, ShopPage.Energy);
        Settle();
    }
}
