/*
 * Plays Challenge stages through the match scene: the stage panel opens, a button starts the
 * count-down, goals are scored and the clock runs out, after which the stage has succeeded or
 * failed. The tests follow what comes next: coins, checkpoints, the next stage, paid and video
 * retries, the way back home and missions. Checkpoints live in the preferences, so SaveProgress
 * must run before StartMatch. Most failure tests share FailStage5, which expects the checkpoint
 * (4, 200) and leaves the retry menu open.
 */
using System.Numerics;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Match.Challenge;
using Swish.Game.Progression;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.Shop;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Tests.Match;

/// <summary>The Challenge's ladder of stages through its real scene and panel.</summary>
public sealed class ChallengeTests : SingleMatchTest
{
    private ChallengeController Challenge => (ChallengeController)Controller;

    private ChallengeUIManger Panel => Challenge._challengeMenu!.GetComponent<ChallengeUIManger>()!;

    /// <summary>
    /// The default -1 tells a key that was never written from a stored 0, which is what starting
    /// over saves.
    /// </summary>
    private ChallengeProgress Saved => new(Engine.Preferences.GetInt(PrefKeys.ChallengeLevel, -1), Engine.Preferences.GetInt(PrefKeys.ChallengeScore, -1));

    [Theory]
    [InlineData(new[] { 100, 250, 450 }, new[] { 100, 250, 450, 700, 950 })]
    [InlineData(new[] { 300 }, new[] { 300, 550, 800 })]
    public void Stages_past_the_listed_targets_add_250_each(int[] listed, int[] targets)
    {
        var challenge = new ChallengeController { _challengeLevelScores = listed };
        for (var stage = 1; stage <= targets.Length; stage++)
        {
            // Stages count from 1, the array from 0. With only 300 listed, stage 2 needs 300 + 250
            // = 550 and stage 3 needs 800.
            Assert.Equal(targets[stage - 1], challenge.GetTarget(stage));
        }
    }

    [Fact]
    public void A_new_player_starts_at_stage_1_with_no_score_and_a_stage_reaching_its_target_pays_its_coins()
    {
        // A starting amount other than zero, so the check at the end shows that the cash was left
        // alone.
        Engine.Preferences.SetInt(PrefKeys.CashCount, 3);
        StartMatch(SingleType.CHALLENGE);
        Settle();
        Assert.Equal((ChallengeState.NEW, 1, 0), (Challenge.State, Challenge.Stage, Sheet.Score));
        Assert.Same(Panel.GameObject, Menus.m_Open);
        Assert.True(Panel._menu1!.ActiveSelf);
        Assert.Equal("1", Panel._levelText!.Value);
        Assert.Equal(["40", "0"], CardScores());
        Assert.False(Shooter.MayThrow);

        Tap(Panel._newPlayButton!);
        RunCountDown();
        Assert.Equal("HUD", Menus.m_Open!.Name);
        Assert.True(Hud.targetPanel!.ActiveSelf);
        Assert.Equal("40", Challenge._targetText!.Value);
        Assert.Equal(SingleModeTable.Authored.ChallengeStageSeconds, Controller.LeftTime);
        Shots(14, GoalType.CLEAR);
        // Read before the stage ends, to compare with the coins paid at its end.
        var reward = Controller.GetReward();
        Assert.True(Sheet.Score >= 40);
        EndStage();

        Assert.Equal(ChallengeState.SUCCESS, Challenge.State);
        Assert.Equal(reward, Coins);
        Assert.Equal(3, Cash); // the panel's cash line shows the amount, but only coins are paid
        Assert.Equal(Sheet.Score, Data.GetSingleRecord(SingleType.CHALLENGE));
    }

    [Theory]
    [InlineData(3, true)] // finishing stage 4 saves the checkpoint: stage 5 is next
    [InlineData(4, false)] // finishing stage 5 saves nothing
    [InlineData(8, true)] // finishing stage 9 saves (9, score)
    public void Finishing_the_stage_before_a_multiple_of_five_saves_a_checkpoint(int saved, bool saves)
    {
        var stage = saved + 1;
        // A controller outside any scene works out the target, because the score has to be saved
        // before the match starts.
        var target = new ChallengeController { _challengeLevelScores = [.. SingleModeTable.Authored.ChallengeTargets] }.GetTarget(stage);

        // The carried score already meets the stage's target: reaching it exactly is a success.
        SaveProgress(saved, target);
        StartMatch(SingleType.CHALLENGE);
        // The saved level is the last stage finished, so play continues one above it, with the
        // saved score carried over.
        Assert.Equal((ChallengeState.CONTINUE, stage, target), (Challenge.State, Challenge.Stage, Sheet.Score));
        Settle();
        Assert.True(Panel._menu2!.ActiveSelf);
        Tap(Panel._continuePlayButton!);
        RunCountDown();
        EndStage();

        Assert.Equal(ChallengeState.SUCCESS, Challenge.State);
        // When nothing is saved, the preferences still hold what SaveProgress wrote. Finishing
        // stage 4 turns (3, target) into (4, target); finishing stage 5 leaves (4, target) as it
        // was.
        Assert.Equal(saves ? new ChallengeProgress(stage, target) : new ChallengeProgress(saved, target), Saved, ProgressComparer.Instance);

        // After two seconds the cards slide one place left and bring in the next target.
        Assert.Equal([target, target, Challenge.GetTarget(stage + 1)], CardScores().Select(int.Parse));
        // Long enough for the two-second wait and the slide after it; the positions below are
        // those at rest.
        Seconds(2.7f);
        Assert.Equal((stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Panel._levelText!.Value);
        // The score card has taken the left place and the next target the right one.
        Assert.Equal(-110f, Panel.Cards[1].LocalPosition.X, 1);
        Assert.Equal(110f, Panel.Cards[2].LocalPosition.X, 1);
        Assert.True(Panel._menu4!.ActiveSelf);
        Assert.True(Panel.Cards[2].GameObject.GetComponent<ChallengeScorePage>()!._newTag!.GameObject.ActiveSelf);
        Assert.Equal(saves, Panel._newCheckTag!.ActiveSelf);

        Tap(Panel._nextStageButton!);
        // The score carries over, so the next stage asks only for the points between the two
        // targets.
        Assert.Equal((stage + 1, Challenge.GetTarget(stage + 1), target), (Challenge.Stage, Challenge.TargetScore, Sheet.Score));
    }

    [Fact]
    public void After_a_failure_Return_goes_back_to_the_checkpoint_and_its_score()
    {
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        FailStage5();
        Assert.Equal("5", Panel._returnLevelText!.Value);

        Tap(Panel._returnButton!);
        Settle();
        // The failed stage ended at 206; going back drops the 6 points won since the checkpoint.
        Assert.Equal((ChallengeState.CONTINUE, 5, 200), (Challenge.State, Challenge.Stage, Sheet.Score));
        Assert.True(Panel._menu2!.ActiveSelf);
        Assert.False(Panel._menu3!.ActiveSelf);
        Assert.Equal(["250", "200"], CardScores());
    }

    [Fact]
    public void Start_over_forgets_the_checkpoint()
    {
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        FailStage5();
        Tap(Panel._failedResetButton!);
        Settle();
        Assert.Equal((ChallengeState.NEW, 1, 0), (Challenge.State, Challenge.Stage, Sheet.Score));
        // The checkpoint is overwritten with zeros, not deleted: deleted keys would read as -1
        // here.
        Assert.Equal(new ChallengeProgress(0, 0), Saved, ProgressComparer.Instance);
    }

    [Fact]
    public void Back_on_the_stage_panel_goes_home_but_first_closes_a_shop_opened_over_it()
    {
        // One short of the price, so the retry button opens the shop over the stage panel.
        Engine.Preferences.SetInt(PrefKeys.CashCount, SingleModeTable.Authored.ChallengeRetryCost - 1);
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        FailStage5();
        Tap(Panel._retryButton!);
        Settle();
        var shop = ShopPanel.Find(Engine)!;
        Assert.True(shop.GameObject.ActiveSelf);

        PressKey(Swish.Engine.Input.Key.Back);
        Settle();
        Assert.False(shop.GameObject.ActiveSelf);
        // The first Back must be used up by the shop; were it also to reach the stage panel, the
        // match would be left at the same press.
        Assert.NotEqual("MenuScene", Scene);
        Assert.True(Panel.GameObject.ActiveInHierarchy);

        PressKey(Swish.Engine.Input.Key.Back);
        // The scene changes some frames after the key press, so the test waits for it, up to a
        // limit.
        Assert.True(RunUntil(() => Scene == "MenuScene", 120));
        Assert.Equal(MenuType.Main, MainMenuManager.share!.currentMenu);
    }

    [Fact]
    public void The_arrows_reach_the_best_shot_from_the_stage_panel_and_Enter_plays_it()
    {
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        FailStage5();
        // Inactive children are searched too, so a hidden offer fails at the assertion below with
        // its message and not on a null.
        var watch = Panel.GetComponentInChildren<Swish.Game.Highlights.BestShotOffer>(includeInactive: true)!._button!.GameObject;
        Assert.True(watch.ActiveInHierarchy, "the stage's goals gave no best shot");

        // Enter first presses the menu's main answer, so the arrows go down to the shot before it.
        var ui = UiSystem.Of(Engine);
        // Stops as soon as the button is selected. The limit of six presses turns an unreachable
        // button into a failed assertion, not an endless loop.
        for (var i = 0; i < 6 && ui.CurrentSelected != watch; i++)
        {
            PressKey(Swish.Engine.Input.Key.Down);
            Step();
        }

        Assert.Same(watch, ui.CurrentSelected);
        PressKey(Swish.Engine.Input.Key.Enter);
        Step();
        Assert.True(Engine.FindObjectOfType<Swish.Game.Highlights.HighlightPlayer>()!.IsPlaying);
        // Watching the shot must not answer the panel: the stage is still failed and can be
        // retried afterwards.
        Assert.Equal(ChallengeState.FAILED, Challenge.State);
    }

    [Fact]
    public void A_retry_costs_exactly_its_cash_and_replays_the_stage_with_the_score_reached()
    {
        // Exactly the price, which shows that the full amount is enough and that nothing is left.
        Engine.Preferences.SetInt(PrefKeys.CashCount, SingleModeTable.Authored.ChallengeRetryCost);
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        FailStage5();
        Assert.False(Panel.OffersVideo);
        Assert.True(Panel._costImage!.GameObject.ActiveSelf);
        Assert.Equal("2", Panel._costText!.Value);
        // Taken before the retry. Unlike Return, a retry keeps the points won in the failed stage,
        // here 206 and not the checkpoint's 200.
        var score = Sheet.Score;

        Tap(Panel._retryButton!);
        Assert.Equal(0, Cash);
        Assert.Equal((5, 250, score), (Challenge.Stage, Challenge.TargetScore, Sheet.Score));
        Settle();
        Assert.Equal("HUD", Menus.m_Open!.Name);
        RunCountDown();
        Assert.Equal(SingleModeTable.Authored.ChallengeStageSeconds, Controller.LeftTime);
    }

    [Fact]
    public void A_retry_short_of_cash_opens_the_cash_shop_and_takes_nothing()
    {
        Engine.Preferences.SetInt(PrefKeys.CashCount, SingleModeTable.Authored.ChallengeRetryCost - 1);
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        FailStage5();

        // The match's own shop opens on the cash page, with a note of what is missing.
        Tap(Panel._retryButton!);
        Settle();
        var shop = ShopPanel.Find(Engine)!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal(ShopBuilder.CashName, shop.OpenPage!.Name);
        Assert.NotNull(shop.GetComponentInChildren<MessageDialog>());
        // A refused retry leaves both the cash and the failed state as they were, so the player
        // can buy cash and try again.
        Assert.Equal(SingleModeTable.Authored.ChallengeRetryCost - 1, Cash);
        Assert.Equal(ChallengeState.FAILED, Challenge.State);
    }

    [Fact]
    public void With_videos_the_retry_asks_for_one_and_waits_for_it()
    {
        // More than the price, so unchanged cash shows that the video took the place of payment.
        Engine.Preferences.SetInt(PrefKeys.CashCount, 10);
        SaveProgress(4, 200);
        StartMatch(SingleType.CHALLENGE);
        // Set before the stage fails, so that the retry menu already opens without its price.
        Panel._videoRetry = true;
        FailStage5();
        Assert.False(Panel._costImage!.GameObject.ActiveSelf);
        Panel.RetryLevel();
        Assert.True(Engine.Log.Contains("ShowVideo(2, 0)"));
        Assert.Equal(10, Cash);
        // Asking for the video changes nothing yet; the stage resumes only on the report below.
        Assert.Equal(ChallengeState.FAILED, Challenge.State);

        // The platform's report of the watched video.
        Controller.Relive(0, isVideo: true);
        // One watched video does not use up the allowance.
        Assert.False(Controller.IsVideoReliveMax());
        Assert.Equal("HUD", Menus.m_Open!.Name);
    }

    [Fact]
    public void In_task_mode_a_failed_stage_opens_the_mission_failed_panel()
    {
        // The mission asks for 500 points, far more than the two goals below bring, so it must
        // fail.
        StartMatch(SingleType.CHALLENGE, task: new TaskProfile { id = 4, singleType = SingleType.CHALLENGE, targetType = TaskTargetType.ScoreAtLeast, target = 500 });
        var failed = StandInPanel("MissionFailed");
        Controller._missionFailed = failed;
        Settle();
        Tap(Panel._newPlayButton!);

        // The task's goal first; its Play starts the count-down.
        var display = Engine.FindObjectOfType<Swish.Game.Match.Panels.MissionDisplay>()!;
        Assert.Same(display.GameObject, Menus.m_SubOpen);
        Assert.Equal(Said(Controller.CurrentTask!.Describe()), display._descText!.Value);
        display.Play();
        RunCountDown();
        Shots(2, GoalType.NORMAL);
        EndStage();
        Assert.Same(failed, Menus.m_SubOpen);
        // The mission panel opens as a sub-menu while the HUD stays the open menu, so the
        // Challenge's own stage panel does not appear.
        Assert.Equal("HUD", Menus.m_Open!.Name);
        Assert.Equal(0, Coins);
    }

    /// <summary>A checkpoint saved by an earlier run.</summary>
    private void SaveProgress(int level, int score)
    {
        Engine.Preferences.SetInt(PrefKeys.ChallengeLevel, level);
        Engine.Preferences.SetInt(PrefKeys.ChallengeScore, score);
    }

    /// <summary>
    /// Needs SaveProgress(4, 200) and StartMatch first. Two clear goals add 6 points, and 206 is
    /// short of stage 5's target of 250. The last wait lets the panel go from the score cards to
    /// its retry menu, whose buttons the callers tap.
    /// </summary>
    private void FailStage5()
    {
        Settle();
        Tap(Panel._continuePlayButton!);
        RunCountDown();
        Shots(2, GoalType.CLEAR);
        EndStage();
        Assert.Equal(ChallengeState.FAILED, Challenge.State);
        Assert.Equal(["250", "206"], CardScores());
        Seconds(2.2f);
        Assert.True(Panel._menu3!.ActiveSelf);
    }

    /// <summary>Lets the stage's clock run out, then the second before its end.</summary>
    private void EndStage()
    {
        // The frame limit makes a clock that never runs out fail the test.
        Assert.True(RunUntil(() => Controller.IsTimeOut(), 62 * 60));
        Seconds(1.1f);
    }

    /// <summary>
    /// In card order: the target, the score reached and, after a success, the next target.
    /// </summary>
    private List<string> CardScores() => Panel.Cards.Select(c => c.GameObject.GetComponent<ChallengeScorePage>()!.ScoreShown).ToList();

    /// <summary>
    /// Compares level and score, so the checks do not rely on how ChallengeProgress itself defines
    /// equality.
    /// </summary>
    private sealed class ProgressComparer : IEqualityComparer<ChallengeProgress>
    {
        public static readonly ProgressComparer Instance = new();

        /// <summary>
        /// Two nulls are equal; a null and a checkpoint are not, since a null level never equals a
        /// number.
        /// </summary>
        public bool Equals(ChallengeProgress? x, ChallengeProgress? y) => x?.level == y?.level && x?.score == y?.score;

        public int GetHashCode(ChallengeProgress obj) => HashCode.Combine(obj.level, obj.score);
    }
}
