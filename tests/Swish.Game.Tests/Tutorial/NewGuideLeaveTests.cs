/*
 * Checks the ways out of the guided match: Skip with its confirmation, the Escape and Enter keys,
 * and Home. Each test starts from the base class's running guide at step 1, moves it to the step
 * it needs, then leaves or cancels. The outcome is read from the scene name, the time scale, the
 * pause flag and the stored preferences. Confirming Skip marks the guide as done, whereas Home and
 * a cancelled Skip leave it to be played again.
 */
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game.Progression;
using Swish.Game.Tutorial;
using Swish.Game.UI.Panels;

namespace Swish.Game.Tests.Tutorial;

public sealed class NewGuideLeaveTests : GuideTest
{
    /// <summary>The skip question, shown over the tip panel.</summary>
    private ConfirmDialog Question => Guide._tipPanel!.GetComponentInChildren<ConfirmDialog>()!;

    [Fact]
    public void Skip_asks_first_and_stands_the_match_still_so_a_tap_meanwhile_is_lost()
    {
        // The line must be fully typed first: before that a tap is ignored anyway, and the lost
        // tap below would prove nothing.
        TypeOut();
        Tap(Guide._skipButton!);
        Assert.Equal(Said(NewGuideController.SkipQuestion), Question.content!.Value);
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.True(Guide.IsPause);

        // The dialog covers the guide: the court underneath takes no tap, and Step is refused anyway.
        Assert.True(Guide.TapEnabled);
        TapCourt();
        // The tap above goes through the pointer, while this calls the handler directly and so
        // gets past the covering dialog. Neither may advance the step.
        Guide.GuideLayerClick();
        Assert.Equal(1, Guide.CurrentStep);
    }

    [Fact]
    public void Confirming_Skip_goes_to_the_menu_marks_the_guide_done_and_pays_nothing()
    {
        ToStep3();
        Tap(Guide._skipButton!);
        Tap(Question.confirmButton!);

        Assert.Equal("MenuScene", Scene);
        Assert.Equal(1f, Engine.Time.TimeScale);
        // The default is 1, so reading 0 proves that the flag was really written.
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.CoinCount, 0));
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.CashCount, 0));
        Assert.True(Engine.Log.Contains("+++ SDK UmengOnEventValue(tutorial, tutorial, skip, 1)"));
    }

    [Fact]
    public void Cancelling_Skip_resumes_where_the_guide_was()
    {
        ToStep3();
        TypeOut();
        Tap(Guide._skipButton!);
        // Time scale is 0 while the question is up, yet frames still run. The guide must come back
        // unchanged after them.
        Step(30);
        Tap(Question.cancelButton!);

        Assert.Equal("S2", Scene);
        Assert.Equal(3, Guide.CurrentStep);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.False(Guide.IsPause);
        Assert.True(Guide._tipPanel!.ActiveSelf);
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());
        // Cancelling must not store 0. A missing key also reads as 1 here, so this holds whether
        // or not the flag was ever written.
        Assert.Equal(1, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));

        // Still playing the same step: a goal moves on.
        Throw(score: true);
        Assert.Equal(4, Guide.CurrentStep);
    }

    [Fact]
    public void Escape_asks_the_skip_question_and_Escape_again_answers_No()
    {
        ToStep3();
        TypeOut();
        PressKey(Key.Back);
        Step(30);
        Assert.Equal(Said(NewGuideController.SkipQuestion), Question.content!.Value);
        Assert.True(Guide.IsPause);

        // The same key has two meanings: with no dialog up it opens the question, and with the
        // dialog up it answers No.
        PressKey(Key.Back);
        Step(30);
        Assert.Equal("S2", Scene);
        Assert.Null(Engine.FindObjectOfType<ConfirmDialog>());
        Assert.False(Guide.IsPause);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(3, Guide.CurrentStep);
        Assert.Equal(1, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));
    }

    [Fact]
    public void Enter_on_the_skip_question_answers_it_even_where_Enter_would_go_on()
    {
        // With the line typed out, Enter has two possible takers, the guide's "go on" and the
        // dialog. Ending in the menu with the flag at 0 shows that the dialog took it as a Yes.
        TypeOut();
        Assert.True(Guide.TapEnabled);
        PressKey(Key.Back);
        Step(30);
        PressKey(Key.Enter);
        Step(30);

        Assert.Equal("MenuScene", Scene);
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));
    }

    [Fact]
    public void Home_leaves_the_guide_to_be_played_again()
    {
        ToStep5();
        Tap(Guide._homeButton!);

        Assert.Equal("MenuScene", Scene);
        Assert.Equal(1, Engine.Preferences.GetInt(PrefKeys.NewGuide, 1));
        Assert.Equal(0, Engine.Preferences.GetInt(PrefKeys.CoinCount, 0));
        // Home leaves the manager with 0 as the level come from and -1 as the level to go to.
        Assert.Equal((0, -1), (Swish.Game.UI.GameManager.share!.fromLevel, Swish.Game.UI.GameManager.share.toLevel));
        Assert.Contains("OneShot button vol=1", Backend.Calls);
    }

    [Fact]
    public void The_guide_s_buttons_and_its_tip_are_on_screen_and_not_covered_by_the_match_hud()
    {
        Settle();
        foreach (var button in new[] { Guide._homeButton!, Guide._skipButton! })
        {
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.X >= 0f && rect.XMax <= 640f && rect.Y >= 0f && rect.YMax <= 960f, $"{button.Name} is off screen: {rect}");
            // The ray goes through the button's centre. A hit on the button or on one of its
            // children counts, since a label or icon may lie on top.
            var hit = UiSystem.Of(Engine).Raycast(rect.Center);
            Assert.True(hit != null && hit.Transform.IsChildOf(button.Transform), $"{button.Name} is covered by {hit?.GameObject.Name}");
        }

        var tip = Guide._guideBox!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.InRange(tip.Y, 0f, 960f);
        Assert.InRange(tip.YMax, 0f, 960f);
    }
}
