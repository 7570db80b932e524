/*
 * Plays a tournament match of three sets and opens the pause with one second left in each,
 * checking that the pause closes by itself and that the next set still starts with the player able
 * to throw. Frames in that test go through StepChecked, which tests the pause rule after each one,
 * and RunUntilChecked builds on it to wait for a condition. A second test checks that the
 * count-down waits for the set panel to go.
 */
using Swish.Engine.Input;
using Swish.Game.Core;
using Swish.Game.Scenes.MatchPanels;

namespace Swish.Game.Tests.Versus;

/// <summary>The pause rule across a tournament's sets: a pause left open when a set ends never carries into the next.</summary>
public sealed class TournamentPauseTests : TournamentMatchTest
{
    [Fact]
    public void A_pause_at_the_end_of_each_set_gives_way_and_the_next_set_starts_with_the_player_throwing()
    {
        StartTournamentMatch();
        // The wins go 1-0, 1-1, 2-1, so the match needs its third set and the player takes it.
        foreach (var (playerGoals, cpuGoals) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (1, 0)])
        {
            Assert.True(RunUntilChecked(() => Player.MayThrow, 60 * 7), $"set {Controller.Round} did not start with the player throwing");
            Shots(Player, playerGoals, GoalType.NORMAL);
            Shots(Cpu, cpuGoals, GoalType.NORMAL);
            Assert.True(RunUntilChecked(() => Controller.LeftTime == 1, 60 * SetSeconds));
            PressKey(Key.Pause);
            StepChecked(1);
            Assert.True(Controller.IsPause);

            // Read while the set still runs, so the sum rises whichever side wins it.
            var sets = Controller.PlayerWinTimes + Controller.CompetitorWinTimes;
            Assert.True(RunUntilChecked(() => Controller.PlayerWinTimes + Controller.CompetitorWinTimes > sets, 60 * 5), "the set did not end");
            Assert.False(Controller.IsPause);
            Assert.True(RunUntilChecked(() => !Controller.CupFlying, 60 * 3));
        }

        Assert.True(RunUntilChecked(() => Controller.IsMatchOver, 60 * 3));
        Assert.True(Controller.IsPlayerWin);
        PressKey(Key.Pause);
        StepChecked(5);
        Assert.False(Controller.IsPause);
    }

    [Fact]
    public void The_count_down_starts_only_once_the_set_panel_is_gone()
    {
        StartTournamentMatch();
        var countDown = Controller._countDownText!.GameObject;
        var round = Controller._roundPanel!;
        Assert.True(RunUntil(() => countDown.ActiveSelf, 60 * 5), "no count-down");
        Assert.False(round.ActiveSelf);
        Assert.Equal("SET 1", RoundPanel._roundText!.Value);
    }

    private void StepChecked(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            Assert.True(!Controller.IsPause || Pause.GameObject.ActiveInHierarchy, $"paused without the pause panel in set {Controller.Round}");
        }
    }

    private bool RunUntilChecked(Func<bool> done, int frames)
    {
        // Testing done before each step means a condition that already holds costs no frame.
        for (var i = 0; i < frames && !done(); i++)
        {
            StepChecked(1);
        }

        return done();
    }
}
