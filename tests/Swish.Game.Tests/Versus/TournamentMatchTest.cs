using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Match;
using Swish.Game.Tests.Match;
using Swish.Game.UI.Panels;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Versus;

/// <summary>
/// A real tournament match scene entered from a drawn bracket, with both shooters scripted and ten-second sets
/// so a whole match stays short.
/// </summary>
public abstract class TournamentMatchTest : VersusSceneTest
{
    protected const int SetSeconds = CourtTable.MinimumGameTime;

    protected TournamentMatchTest()
        : base(scriptedCompetitor: true)
    {
    }

    internal ChampionshipsController Controller => (ChampionshipsController)GameController.share!;
    internal PanelManager Menus => Controller._menuManager!;
    internal CSGameOverLayer Over => Controller._overPanel!.GetComponent<CSGameOverLayer>()!;
    internal CSRoundPanel RoundPanel => Controller._roundPanel!.GetComponent<CSRoundPanel>()!;
    internal CSMatchCore Core => CSMatchCore.Live!;

    /// <summary>Draws a tournament and loads its first match on the court, as the bracket would after three seconds.</summary>
    protected void StartTournamentMatch(int court = 1)
    {
        var scene = PrepareMatch(court);
        Data.SetCourtTable(new CourtTable(
            classicEntryFee: [100, 300, 800, 2000, 5000],
            classicGameTime: [60, 65, 70, 80, 90],
            touramentEntryFee: [300, 1000, 2500, 6000, 15000],
            touramentGameTime: [SetSeconds, SetSeconds, SetSeconds, SetSeconds, SetSeconds]));
        Step();
        Data.AddCSMatchCore();
        Step();
        Core.DoAI();
        LoadMatch<ChampionshipsController>(scene, ControllerMode.Tourament, court, "tournament");
    }

    /// <summary>Waits through the set panel and the 3-2-1 until the player may throw.</summary>
    protected void RunToPlay() => Assert.True(RunUntil(() => Player.MayThrow, 60 * 7), "the set did not start");

    internal void Shots(ScriptedShooter shooter, int count, GoalType goal)
    {
        for (var i = 0; i < count; i++)
        {
            Shot(shooter, goal);
        }
    }

    /// <summary>Plays one set to its end: goals for each side, the clock run out, the cup landed.</summary>
    protected void PlaySet(int playerGoals, int competitorGoals)
    {
        RunToPlay();
        Shots(Player, playerGoals, GoalType.NORMAL);
        Shots(Cpu, competitorGoals, GoalType.NORMAL);
        var sets = Controller.PlayerWinTimes + Controller.CompetitorWinTimes;
        Assert.True(RunUntil(() => Controller.PlayerWinTimes + Controller.CompetitorWinTimes > sets, 60 * (SetSeconds + 3)), "the set did not end");
        Assert.True(RunUntil(() => !Controller.CupFlying, 60 * 3), "the cup did not land");
    }
}
