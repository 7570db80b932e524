using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Scenes.Versus;
using Swish.Game.Shooting;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>
/// A real classic match scene with a scripted player's shooter; the computer is the game's own shooter, or a
/// scripted one when the test decides every shot of both sides.
/// </summary>
public abstract class VersusMatchTest : VersusSceneTest
{
    protected VersusMatchTest(bool scriptedCompetitor)
        : base(scriptedCompetitor)
    {
    }

    internal ClassicModelController Controller => (ClassicModelController)GameController.share!;

    internal ShootAI Ai => (ShootAI)Controller.Competitor.shootor!;

    internal HoopCore Hoop => HoopCore.share!;

    internal PanelManager Menus => Controller._menuManager!;

    protected int Coins => Data.GetUserMoney(MoneyType.Coin);

    /// <summary>Loads court N's match scene as the stake panel would once the opponent is found (no fee here).</summary>
    protected void StartClassic(int court = 1) =>
        LoadMatch<ClassicModelController>(PrepareMatch(court), ControllerMode.Classic, court, "classic");

    /// <summary>Runs the 3-2-1 until the player may throw.</summary>
    protected void RunCountDown() => Assert.True(RunUntil(() => Player.MayThrow, 300), "the count-down did not end");

    protected void StartPlaying(int court = 1)
    {
        StartClassic(court);
        RunCountDown();
    }

    /// <summary>Runs the clock down to 0 seconds left (after which the match is timed out, or a drawn one is in overtime).</summary>
    protected void RunOutTheClock()
    {
        var overtimes = Controller.Overtimes;
        Assert.True(RunUntil(() => Controller.IsTimeOut() || Controller.Overtimes > overtimes, 60 * 200), "the clock did not run out");
    }
}
