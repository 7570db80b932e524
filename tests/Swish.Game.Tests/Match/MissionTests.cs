using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Match;

/// <summary>Journey levels and tasks played in a mode: the target checks, the payout and the result panels.</summary>
public sealed class MissionTests : SingleMatchTest
{
    /// <summary>
    /// PlugMissionPanels gives these same objects to the controller, so a test can tell by
    /// reference which result was opened.
    /// </summary>
    private GameObject? _succeed;
    private GameObject? _failed;

    private static LevelProfile Level(LevelTargetType type, int target, SingleType mode = SingleType.ARCADE, int id = 3) =>
        new() { id = id, singleType = mode, targetType = type, target = target, bonusType = LevelBonusType.Coin, bonusCount = 100 };

    private static TaskProfile Task(TaskTargetType type, int target, SingleType mode = SingleType.ARCADE) =>
        new() { id = 7, singleType = mode, targetType = type, target = target, bonusType = TaskBonusType.Coin, bonusCount = 50 };

    /// <summary>
    /// Holds the raw text with its colour tag, so expected strings must include the markup around
    /// the current figure.
    /// </summary>
    private string TargetShown => Controller._levelTargetPanel!.levelTargetText!.Value;

    /// <summary>
    /// Each script reaches its target with the last step and not before. For MaxCombos 3, "C C M N
    /// N N" breaks a run of two and then builds one of three. For Bonus_2P, the B4 does not count
    /// and the B2 does.
    /// </summary>
    [Theory]
    [InlineData(LevelTargetType.ScoreAtLeast, 6, "C C")]
    [InlineData(LevelTargetType.GoalsAtLeast, 3, "N M H N")]
    [InlineData(LevelTargetType.HoopGoals, 2, "H C M H")]
    [InlineData(LevelTargetType.MaxCombos, 3, "C C M N N N")]
    [InlineData(LevelTargetType.Bonus, 2, "B2 N BT")]
    [InlineData(LevelTargetType.Bonus_2P, 1, "B4 B2")]
    [InlineData(LevelTargetType.Bonus_4P, 1, "B2 B4")]
    [InlineData(LevelTargetType.Bonus_6P, 1, "B6")]
    [InlineData(LevelTargetType.Bonus_Ball, 1, "BT BB")]
    [InlineData(LevelTargetType.Bonus_Time, 1, "BB BT")]
    public void A_level_is_completed_at_the_shot_that_reaches_its_target_and_shooting_stops(LevelTargetType type, int target, string script)
    {
        PlayLevel(Level(type, target));
        var steps = script.Split(' ');
        // Checking after each earlier step catches a level that counts the wrong kind of goal or
        // bonus and so finishes too soon.
        foreach (var step in steps[..^1])
        {
            Play(step);
            Assert.False(Controller.IsLevelFinished, $"finished early at {step}");
        }

        Play(steps[^1]);
        Assert.True(Controller.IsLevelFinished);
        Assert.False(Shooter.MayThrow);
        // A level's result panel opens a moment after the deciding shot, whereas shooting is
        // already blocked before this wait.
        Seconds(0.6f);
        Assert.Same(_succeed, Menus.m_SubOpen);
        Assert.True(_succeed!.ActiveSelf);
    }

    [Theory]
    [InlineData("C N", true)] // 3, then exactly 5
    [InlineData("C C", false)] // 6 is past 5
    public void An_exact_score_level_or_task_is_won_on_the_target_and_lost_as_soon_as_a_goal_passes_it(string script, bool won)
    {
        PlayLevel(Level(LevelTargetType.ScoreExactly, 5));
        Play(script);
        Assert.Equal(won, Controller.IsLevelFinished);
        // Both outcomes stop play at once: a score past the target cannot come back down, so there
        // is nothing left to play for.
        Assert.False(Shooter.MayThrow);
        Seconds(0.6f);
        Assert.Same(won ? _succeed : _failed, Menus.m_SubOpen);
    }

    [Theory]
    [InlineData("C N", true)]
    [InlineData("C C", false)]
    public void An_exact_score_task_likewise(string script, bool won)
    {
        var task = Task(TaskTargetType.ScoreExactly, 5);
        PlayTask(task);
        Play(script);
        Assert.Equal(won, Controller.IsTaskFinished);
        Assert.Equal(won, task.IsFinished(Engine.Preferences));
        // Read without a wait, unlike the level tests: a task's panel is expected to be open as
        // soon as the deciding shot is over.
        Assert.Same(won ? _succeed : _failed, Menus.m_SubOpen);
    }

    /// <summary>
    /// The panel follows the run in progress, not the best one: two goals show 2, the miss shows 0,
    /// and the level needs three new goals in a row.
    /// </summary>
    [Fact]
    public void A_combo_level_shows_the_current_run_which_falls_back_after_a_miss()
    {
        PlayLevel(Level(LevelTargetType.MaxCombos, 3));
        Assert.Equal("<color=#fadd07>0</color>/3", TargetShown);
        Play("C C");
        Assert.Equal("<color=#fadd07>2</color>/3", TargetShown);
        Play("M");
        Assert.Equal("<color=#fadd07>0</color>/3", TargetShown);
        Play("N N");
        Assert.False(Controller.IsLevelFinished);
        Play("N");
        Assert.True(Controller.IsLevelFinished);
    }

    [Fact]
    public void A_combo_task_compares_the_best_run_of_the_match()
    {
        var task = Task(TaskTargetType.MaxCombos, 3);
        PlayTask(task);
        // Two runs of two, split by a miss, leave the best at 2 and do not add up to 4. The next
        // goal makes the second run three long and completes the task.
        Play("C C M C C");
        Assert.Equal(2, Sheet.MaxCombs);
        Assert.False(Controller.IsTaskFinished);
        Play("C");
        Assert.True(Controller.IsTaskFinished);
        Assert.True(task.IsFinished(Engine.Preferences));
    }

    /// <summary>
    /// A bonus of 100 pays 100 * 5 = 500 coins and 100 / 20 = 5 cash. On a replay it shrinks to 10
    /// first, giving 50 coins and, by whole-number division, no cash. A bonus of 250 shrinks to 25,
    /// giving 125 coins and 1 cash.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 500, 5)] // first time: the whole bonus
    [InlineData(true, 100, 50, 0)] // replay: a tenth, cash only from a tenth of 20
    [InlineData(true, 250, 125, 1)]
    public void Completing_a_level_pays_five_coins_per_bonus_point_and_a_cash_per_twenty_a_replay_only_a_tenth(bool before, int bonus, int coins, int cash)
    {
        var level = Level(LevelTargetType.GoalsAtLeast, 1);
        level.bonusCount = bonus;
        // Has to be stored before the level is won, because winning marks it finished and the
        // payout depends on whether it was finished earlier.
        level.SetFinished(Engine.Preferences, before);
        PlayLevel(level);
        Play("N");
        // levelBonus holds bonus points after any replay cut, before the factor of five turns them
        // into coins.
        Assert.Equal(coins / 5, Controller.levelBonus);
        Assert.Equal((coins, cash), (Coins, Cash));
        Assert.True(level.IsFinished(Engine.Preferences));
    }

    [Theory]
    [InlineData(3, 3, 4, 6)] // the current level: the journey moves on and one energy point comes back
    [InlineData(2, 3, 3, 5)] // an earlier level: neither
    public void Completing_the_current_journey_level_advances_the_journey_and_gives_an_energy_point(int id, int journey, int journeyAfter, int energyAfter)
    {
        // The level's id is compared with this stored progress: id 3 at progress 3 moves it to 4
        // and lifts energy from 5 to 6, while id 2 leaves both as they were.
        Engine.Preferences.SetInt(PrefKeys.JourneyLevel, journey);
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, 5);
        PlayLevel(Level(LevelTargetType.GoalsAtLeast, 1, id: id));
        Play("N");
        Assert.Equal(journeyAfter, Data.GetCurrentJourneyLevel());
        Assert.Equal(energyAfter, EnergyManager.GetCount(Engine.Preferences));
    }

    [Fact]
    public void A_level_that_runs_out_pays_nothing_and_opens_the_mission_failed_panel_instead_of_the_results()
    {
        var level = Level(LevelTargetType.ScoreAtLeast, 100);
        level.limitBall = 2;
        PlayLevel(level);
        Assert.Equal(2, Controller.LeftBall);
        // The goal keeps the ball and the two misses use up both, with 3 points of 100 scored.
        Play("C M M");
        Seconds(1.2f);
        Assert.Same(_failed, Menus.m_SubOpen);
        // The HUD stays the open menu with the failed panel on top of it, so the ordinary results
        // panel must not appear behind it.
        Assert.Equal("HUD", Menus.m_Open!.Name);
        Assert.False(Results.GameObject.ActiveSelf);
        Assert.Equal((0, 0), (Coins, Cash));
        Assert.False(level.IsFinished(Engine.Preferences));
    }

    [Fact]
    public void A_task_that_runs_out_fails_and_pays_nothing()
    {
        var task = Task(TaskTargetType.GoalsAtLeast, 5, SingleType.TIME_ATTACK);
        PlayTask(task);
        Play("C C");
        // Two goals of five cannot decide the task, so the match has to run out on its clock. The
        // bound of 62 * 60 ends the wait if no panel opens.
        Assert.True(RunUntil(() => Menus.m_SubOpen == _failed, 62 * 60));
        Assert.False(task.IsFinished(Engine.Preferences));
        Assert.Equal(0, Coins);
        Assert.False(Results.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the state right after StartMatch, before any count-down, so it sees the level's own
    /// limits and odds before the clock or a shot changes them.
    /// </summary>
    [Fact]
    public void A_level_brings_its_hoop_odds_its_limits_and_its_target_panel()
    {
        var level = Level(LevelTargetType.ScoreAtLeast, 30, SingleType.TIME_ATTACK);
        level.limitTime = 20;
        // The weights differ from the equal odds that Play relies on, so a match, which reads them
        // back from the hoop, proves that they came from the level.
        level.bonusProb = [10, 0, 0, 0, 90];
        StartMatch(SingleType.TIME_ATTACK, level);
        Assert.Equal(20, Controller.LeftTime);
        Assert.Equal([10, 0, 0, 0, 90], Hoop.GetPercent());
        Assert.True(Controller._levelTargetPanel!.GameObject.ActiveSelf);
        Assert.Equal("Stage 3", Controller._levelTargetPanel!.levelNameText!.Value);
        Assert.Equal("Score, at least", Controller._levelTargetPanel!.levelTargetDesText!.Value);
        Assert.Equal("<color=#fadd07>0</color>/30", TargetShown);
    }

    [Fact]
    public void A_free_match_shows_no_level_target()
    {
        StartPlaying(SingleType.ARCADE);
        Assert.False(Controller._levelTargetPanel!.GameObject.ActiveSelf);
        Assert.False(Controller.IsLevelMode || Controller.IsTaskMode);
    }

    /// <summary>
    /// The target is an upper limit, so staying within it cannot win before the match ends, but
    /// passing it loses at once. With a target of 2, the third miss in "C M M M" is the deciding
    /// one.
    /// </summary>
    [Theory]
    [InlineData("C M M M", false)] // a third miss passes "no more than 2"
    [InlineData("C M", true)] // the clock ends it within 2
    [InlineData("M", false)] // within 2, but not one goal: nothing was achieved
    public void A_misses_level_is_lost_at_the_miss_past_its_target_and_won_when_the_match_ends_within_it(string script, bool won)
    {
        // A clock mode is needed here: misses cost no balls, so the count can go past the target
        // while the match is still running.
        var level = Level(LevelTargetType.FailedShots, 1, SingleType.TIME_ATTACK);
        level.target = 2;
        level.limitTime = 10;
        PlayLevel(level);
        Play(script);
        // Waits for an active panel of either kind, so a wrong result fails the Same check below
        // rather than timing out here.
        Assert.True(RunUntil(() => Menus.m_SubOpen is { ActiveSelf: true }, 12 * 60));
        Assert.Equal(won, Controller.IsLevelFinished);
        Assert.Same(won ? _succeed : _failed, Menus.m_SubOpen);
    }

    [Fact]
    public void A_misses_task_can_be_completed_too()
    {
        var task = Task(TaskTargetType.FailedShots, 1, SingleType.TIME_ATTACK);
        PlayTask(task);
        // One miss equals the target of 1 and is still allowed, so the task stays open until the
        // clock ends it.
        Play("C M C");
        Assert.True(RunUntil(() => Menus.m_SubOpen == _succeed, 62 * 60));
        Assert.True(task.IsFinished(Engine.Preferences));
    }

    [Fact]
    public void Retry_without_the_level_panel_replays_the_level_for_one_energy_point_or_goes_home_without_any()
    {
        // Exactly one point of energy, so the first retry can be paid for and the second cannot.
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, 1);
        var level = Level(LevelTargetType.ScoreAtLeast, 100);
        level.limitBall = 1;
        PlayLevel(level);
        // Without this template Retry has no detail panel to show and must decide by itself,
        // spending energy at once or leaving for the menu. It is cleared after PlayLevel because
        // the controller belongs to the started match.
        Controller._levelStartPanelTemplate = null;
        Play("C M");
        Seconds(1.2f);
        Assert.Same(_failed, Menus.m_SubOpen);

        Controller.Retry(2);
        Assert.Equal(0, EnergyManager.GetCount(Engine.Preferences));
        // Score 0 and one ball show that the replay starts afresh with the level's own limit, not
        // with the mode's usual balls.
        Assert.Equal((0, 1), (Sheet.Score, Controller.LeftBall));
        Settle();
        // A replay counts as a new match, so the goal display has to be dismissed again before the
        // count-down can run.
        Assert.Same(Controller._missionDisplay, Menus.m_SubOpen); // the replayed level shows its goal again
        DismissMissionDisplay();
        RunCountDown();
        Play("M");
        Seconds(1.2f);
        Controller.Retry(2);
        Step(2);
        Assert.Equal("MenuScene", Scene);
    }

    [Theory]
    [InlineData(2, 1, true)]  // energy left: one point spent and the level plays again
    [InlineData(0, 0, false)] // none: the shop's energy page, and the match stays over
    public void Retry_of_a_level_shows_its_detail_panel_whose_play_spends_one_energy(int energy, int left, bool replays)
    {
        var level = Level(LevelTargetType.ScoreAtLeast, 100);
        level.limitBall = 1;
        PlayLevel(level);
        Engine.Preferences.SetInt(PrefKeys.EnergyCount, energy);
        // The stored date moves with the energy count: 160 seconds ahead for 2 points, 200 for
        // none.
        StoredDate.Write(Engine.Preferences, PrefKeys.EnergyCDEnd, Clock.Now.AddSeconds((10 - energy) * 20));
        Play("M");
        Seconds(1.2f);
        Assert.Same(_failed, Menus.m_SubOpen);

        Controller.Retry(2);
        Step();
        var detail = Engine.FindObjectOfType<LevelDetailPanel>()!;
        Assert.Same(level, detail.Profile);
        // Opening the panel costs nothing; the point is spent here. If there is none, the panel
        // survives and the shop opens on its energy page.
        detail.Play();
        Step(2);
        Assert.Equal(left, EnergyManager.GetCount(Engine.Preferences));
        Assert.Equal(replays, detail.IsDestroyed);
        if (replays)
        {
            Assert.Equal((0, 1), (Sheet.Score, Controller.LeftBall));
        }
        else
        {
            Assert.Equal(Swish.Game.Scenes.Shop.ShopBuilder.EnergyName, Swish.Game.Progression.Shop.ShopPanel.Find(Engine)!.OpenPage!.Name);
        }
    }

    /// <summary>
    /// Two layers lie over the match. Closing the detail panel must only uncover the pause panel,
    /// with the match still paused; the Back key then acts on the pause panel and resumes play.
    /// </summary>
    [Fact]
    public void Replay_on_the_pause_panel_of_a_level_keeps_the_match_paused_under_the_detail_panel_until_it_is_closed()
    {
        var level = Level(LevelTargetType.ScoreAtLeast, 100);
        level.limitTime = 30;
        PlayLevel(level);
        PressKey(Swish.Engine.Input.Key.Pause);
        Step();
        Tap(Pause._replayButton!);
        Step(2);
        var detail = Engine.FindObjectOfType<LevelDetailPanel>()!;
        Assert.True(Controller.IsPause);
        // A time scale of 0 holds the match still while the player looks at the level's details.
        Assert.Equal(0f, Engine.Time.TimeScale);

        detail.CloseDialog();
        Step(20);
        Assert.True(Controller.IsPause);
        Assert.True(Pause.GameObject.ActiveInHierarchy);
        PressKey(Swish.Engine.Input.Key.Back);
        Step(20);
        Assert.False(Controller.IsPause);
        Assert.True(Shooter.MayThrow);
    }

    [Fact]
    public void Retry_outside_a_level_restarts_the_match()
    {
        StartPlaying(SingleType.NOT_MISS);
        Play("C C M");
        Controller.Retry(1);
        // NOT_MISS starts with 3 balls, so a full count after one miss shows a restart. Energy
        // stays at 10, since a match outside the journey costs none.
        Assert.Equal((0, 0, 3), (Sheet.Score, Sheet.Shots, Controller.LeftBall));
        Assert.Equal(10, EnergyManager.GetCount(Engine.Preferences));
    }

    [Fact]
    public void A_level_shows_its_goal_before_the_count_down_and_only_once_a_match()
    {
        var level = Level(LevelTargetType.ScoreAtLeast, 100);
        level.limitBall = 1;
        StartMatch(SingleType.ARCADE, level);
        var display = Controller._missionDisplay!;
        Assert.Same(display, Menus.m_SubOpen);
        // The long wait shows that the count-down does not start by itself while the goal is on
        // display.
        Seconds(5f);
        Assert.False(Shooter.MayThrow);

        // Its Play (the panel's button) starts the count-down.
        DismissMissionDisplay();
        RunCountDown();
        Assert.True(Shooter.Shoot());

        // Continuing the match does not show it again.
        Controller.Relive(2, isVideo: false);
        // Checked before the count-down: a continued match goes straight to it, with no goal
        // display to dismiss.
        Assert.False(display.ActiveSelf);
        RunCountDown();
    }

    /// <summary>
    /// The order matters: StartMatch provides the controller, the panels must be plugged in before
    /// a shot can end the level, and the display must be dismissed because it holds back the
    /// count-down.
    /// </summary>
    private void PlayLevel(LevelProfile level)
    {
        StartMatch(level.singleType, level);
        PlugMissionPanels();

        DismissMissionDisplay();
        RunCountDown();
    }

    /// <summary>A level's goal is shown before its count-down; its Play starts the count-down.</summary>
    private void DismissMissionDisplay() => Engine.FindObjectOfType<Swish.Game.Match.Panels.MissionDisplay>()?.Play();

    /// <summary>
    /// Takes the same steps as PlayLevel. DismissMissionDisplay does nothing when no display is
    /// found, so it can be called here whether or not the task shows one.
    /// </summary>
    private void PlayTask(TaskProfile task)
    {
        StartMatch(task.singleType, task: task);
        PlugMissionPanels();
        DismissMissionDisplay();
        RunCountDown();
    }

    /// <summary>
    /// Call it again after starting another match by hand, since the panels are set on the current
    /// controller.
    /// </summary>
    private void PlugMissionPanels()
    {
        _succeed = StandInPanel("MissionSucceed");
        _failed = StandInPanel("MissionFailed");
        Controller._missionSucceed = _succeed;
        Controller._missionFailed = _failed;
    }

    /// <summary>Plays a script of shots: C, N, H goals, M a miss, B2 / B4 / B6 / BB / BT a board goal collecting that bonus.</summary>
    private void Play(string script)
    {
        foreach (var step in script.Split(' '))
        {
            // The draws 10, 30, 50, 70 and 90 are the middles of five bands of 20, so they fit
            // equal odds only; a level with other odds would show other bonuses. The bonus must be
            // on the board before the shot, and the hoop goal that collects it also scores as a
            // goal.
            if (step.StartsWith('B'))
            {
                // The level's odds, 20 each: +2, +4, +6, ball, time.
                var draw = step[1..] switch { "2" => 10, "4" => 30, "6" => 50, "B" => 70, _ => 90 };
                Hoop.ShowBonus(draw);
                Shot(GoalType.HOOP);
                continue;
            }

            // Any other step counts as a miss, so a mistyped letter does not raise an error.
            Shot(step switch { "C" => GoalType.CLEAR, "N" => GoalType.NORMAL, "H" => GoalType.HOOP, _ => null });
        }
    }
}
