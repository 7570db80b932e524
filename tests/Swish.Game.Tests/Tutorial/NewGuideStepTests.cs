/*
 * Walks the guide through its six steps and checks what lets each one advance. Steps 1 and 4 wait
 * for a tap after their line is typed, step 2 for a long enough swipe, step 3 for one goal and
 * step 5 for three. A miss in step 3 returns to step 2, while misses in step 5 cost nothing. The
 * base class starts the guide and supplies throws whose result is chosen, and each test reads the
 * step, the texts, the shooting permission and the preferences.
 */
using System.Numerics;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Tutorial;

namespace Swish.Game.Tests.Tutorial;

public sealed class NewGuideStepTests : GuideTest
{
    [Fact]
    public void Step_1_types_the_greeting_over_a_second_and_only_then_a_tap_continues()
    {
        Assert.True(Guide._tipPanel!.ActiveSelf);
        Assert.Equal("Greeting", Guide.CurrentStepName);
        Assert.False(LastAllowed);
        Step(30);
        // Halfway through, the line must be neither nearly empty nor nearly complete. The margin
        // of three characters at both ends proves that it is being typed gradually.
        Assert.InRange(GuideLine.Length, 3, Said(NewGuideController.Step1Text).Length - 3);
        Assert.StartsWith(GuideLine, Said(NewGuideController.Step1Text), StringComparison.Ordinal);
        Assert.False(Guide.TapEnabled);
        Assert.False(Guide._tipText!.GameObject.ActiveSelf);

        // A tap while the line is still typing is lost.
        TapCourt();
        Assert.Equal(1, Guide.CurrentStep);

        TypeOut();
        Assert.Equal(Said(NewGuideController.Step1Text), GuideLine);
        Assert.True(Guide.TapEnabled);
        Assert.True(Guide._tipText.GameObject.ActiveInHierarchy);
        TapCourt();
        Assert.Equal(2, Guide.CurrentStep);
        Assert.Equal("Demonstration", Guide.CurrentStepName);
    }

    [Fact]
    public void Step_2_demonstrates_the_swipe_and_advances_only_once_the_held_finger_is_a_fifth_of_the_screen_up()
    {
        TypeOut();
        TapCourt();
        var finger = Guide._finger!;
        Assert.True(finger.GameObject.ActiveInHierarchy);
        Assert.False(Guide._tipText!.GameObject.ActiveSelf);
        var rest = finger.Transform.Position;
        // The slide repeats about every 120 frames. After 119 the finger is near the top, 172.8 to
        // 192 pixels above its rest on a 960 pixel screen, and two frames later it is back within
        // 48 pixels of the rest.
        Step(119);
        var top = finger.Transform.Position;
        Assert.Equal(rest.X, top.X, 3);
        Assert.InRange(top.Y - rest.Y, 0.18f * 960f, 0.2f * 960f);
        Step(2);
        Assert.True(finger.Transform.Position.Y - rest.Y < 0.05f * 960f, "the demonstration starts again from the rest place");

        // 0.19 of 960 is 182.4 pixels, just under the 192 needed, so even a released swipe neither
        // advances nor permits a throw.
        SwipeUp(0.19f);
        Assert.Equal(2, Guide.CurrentStep);
        Assert.False(LastAllowed);

        // Held, short of a fifth: still step 2; past it: step 3 before the finger is lifted, and it may throw.
        PointerDown(320f, 150f);
        Step();
        PointerMove(320f, 150f + 0.15f * 960f);
        Step();
        Assert.Equal(2, Guide.CurrentStep);
        PointerMove(320f, 150f + 0.21f * 960f);
        Step();
        Assert.Equal(3, Guide.CurrentStep);
        Assert.True(LastAllowed);
        Assert.False(finger.GameObject.ActiveSelf);
        PointerUp(320f, 150f + 0.21f * 960f);
        Step();
        TypeOut();
        Assert.Equal(Said(NewGuideController.Step3Text), GuideLine);
    }

    [Fact]
    public void The_demonstration_starts_on_the_ball_s_height_share_even_after_the_screen_changed_size()
    {
        // The size changes before step 2 begins, so the finger's place must be worked out from the
        // current screen: half of 540 across and the rest share of 1080 up.
        Engine.Screen.SetSize(540, 1080);
        TypeOut();
        TapCourt();
        var tip = Guide._finger!.RectTransform.ScreenPivot;
        Assert.Equal(0.5f * 540f, tip.X, 1);
        // One frame of the slide has run since the tap.
        Assert.InRange(tip.Y - Swish.Game.Scenes.Tutorial.GuideTemplate.FingerRest.Y * 1080f, 0f, 4f);
        Step(60);
        // Sixty more frames are about half a slide, so the finger has risen between 108 and 216
        // pixels, scaled to the new height.
        Assert.InRange(Guide._finger.RectTransform.ScreenPivot.Y - tip.Y, 0.1f * 1080f, 0.2f * 1080f);
    }

    [Fact]
    public void A_miss_on_the_first_throw_goes_back_to_the_demonstration_which_again_needs_a_full_swipe()
    {
        ToStep3();
        Throw(score: false);
        Assert.Equal(2, Guide.CurrentStep);
        Assert.False(LastAllowed);
        Assert.True(Guide._finger!.GameObject.ActiveInHierarchy);
        TypeOut();
        Assert.Equal(Said(NewGuideController.Step2Text), GuideLine);
        Assert.Equal(0, Guide.Player.Score);

        // The swipe that passed the first time must not count again: 96 pixels stays in step 2,
        // and 240 pixels moves on.
        SwipeUp(0.1f);
        Assert.Equal(2, Guide.CurrentStep);
        SwipeUp(0.25f);
        Assert.Equal(3, Guide.CurrentStep);

        // The ball waits at the guide's one shooting point after the miss.
        var fix = Guide._fixPoint;
        // The z part of the fix point is the throwing distance, compared here with the gap between
        // the shooter and its shoot position to three decimals.
        Assert.Equal(fix.z, Vector3.Distance(Shooter.ShootPosition, Shooter.Transform.Position), 3);
    }

    [Fact]
    public void The_first_goal_praises_then_a_tap_starts_three_goals_that_misses_do_not_reset()
    {
        ToStep3();
        Throw(score: true);
        Assert.Equal(4, Guide.CurrentStep);
        Assert.Equal(3, Guide.Player.Score);
        Assert.False(LastAllowed);
        // The praise is still being typed just after the goal, so a tap is not accepted until
        // TypeOut has run.
        Assert.False(Guide.TapEnabled);
        TypeOut();
        Assert.Equal(Said(NewGuideController.Step4Text), GuideLine);
        TapCourt();

        Assert.Equal(5, Guide.CurrentStep);
        Assert.True(LastAllowed);
        Assert.True(Guide._ballPanel!.ActiveInHierarchy);
        Assert.False(Guide._guideText!.GameObject.ActiveSelf);
        Assert.False(Guide._guideBox!.ActiveSelf);
        Assert.False(Guide._tipText!.GameObject.ActiveSelf);
        var balls = Guide._ballImages;
        // A ball image is tinted until its goal is scored and then turns white, so none may be
        // white at the start of step 5.
        Assert.All(balls, b => Assert.NotEqual(Swish.Engine.Mathematics.Color.White, b!.Color));

        Throw(score: true);
        Throw(score: false);
        Throw(score: false);
        // One goal and two misses leave the count at 1, and the next goal makes it 2.
        Assert.Equal(1, Guide.GoalCount);
        Assert.Equal(5, Guide.CurrentStep);
        Throw(score: true);
        Assert.Equal(2, Guide.GoalCount);
        Assert.Equal(Swish.Engine.Mathematics.Color.White, balls[0]!.Color);
        Assert.Equal(Swish.Engine.Mathematics.Color.White, balls[1]!.Color);
        Assert.NotEqual(Swish.Engine.Mathematics.Color.White, balls[2]!.Color);
    }

    [Fact]
    public void Three_goals_pay_the_reward_once_mark_the_guide_done_and_the_fourth_goal_scores_on_fire()
    {
        // Starting from 20 coins shows that the reward is added to the balance and does not
        // replace it: 20 + 500 = 520.
        Engine.Preferences.SetInt(PrefKeys.CoinCount, 20);
        ToStep5();
        Throw(score: true);
        Throw(score: true);
        // This is the third goal overall, one from step 3 and two from step 5, so the fire is lit
        // with one counted goal still to come.
        Assert.True(Guide.Player.EnergyBonus, "the third goal of the guide lights the fire");
        Assert.Equal(2, Guide.Player.ScoreFactor);
        Assert.Equal(1, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));
        Throw(score: true);

        Assert.Equal(6, Guide.CurrentStep);
        // Three goals at 3 points, then the last at 3 times the score factor of 2, give 15.
        Assert.Equal(3 + 3 + 3 + 6, Guide.Player.Score);
        Assert.Equal(520, Engine.Preferences.GetInt(PrefKeys.CoinCount, 0));
        Assert.Equal(5, Engine.Preferences.GetInt(PrefKeys.CashCount, 0));
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));
        Assert.False(LastAllowed);
        Assert.True(Engine.Log.Contains("+++ SDK UmengOnEventValue(tutorial, tutorial, finish, 1)"));

        Settle();
        Assert.Equal("500", Guide._coinText!.Value);
        Assert.Equal("5", Guide._cashText!.Value);
        TypeOut();
        Assert.Equal(Said(NewGuideController.Step6Text), Guide._rewardLineText!.Value);

        // Taps and a ball still in play pay nothing more.
        TapCourt();
        // This throw comes after the reward has been paid. The 200 frames let it play out before
        // the step and the coins are checked again.
        Shooter.Throw();
        Step(200);
        Assert.Equal(6, Guide.CurrentStep);
        Assert.Equal(520, Engine.Preferences.GetInt(PrefKeys.CoinCount, 0));

        Tap(Guide._rewardOkButton!);
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(0, GameManagerFromLevel);
    }

    [Fact]
    public void Goals_score_as_the_score_sheet_says_and_pop_up_their_points()
    {
        ToStep3();
        Throw(score: true);
        var popUp = Guide._plusScoreText!.GameObject;
        Assert.True(popUp.ActiveSelf);
        Assert.Equal("+3 pts!", Guide._plusScoreText!._scoreText!.Value);
        // The description depends on how the ball went in: the praise shows only for a CLEAR goal
        // and is empty for other kinds, so the expectation follows the shooter's last recorded
        // goal.
        Assert.Equal(Shooter.Goals[^1] == GoalType.CLEAR ? Said(NewGuideController.PerfectText) : "", Guide._plusScoreText!._descText!.Value);
        Assert.Equal(40f, Guide.Player.Energy);
        Assert.Equal("3", Guide.Player.scoreText!.Value);
        Assert.True(RunUntil(() => !popUp.ActiveSelf, 180), "the pop-up hides itself at the end of its clip");
    }

    private int GameManagerFromLevel => Swish.Game.UI.GameManager.share!.fromLevel;
}
