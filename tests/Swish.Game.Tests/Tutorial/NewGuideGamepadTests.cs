using System.Numerics;
using Swish.Engine.Input;
using Swish.Game.Localization;
using Swish.Game.Tutorial;
using Swish.Game.UI;

namespace Swish.Game.Tests.Tutorial;

/// <summary>The guide with the gamepad only: A goes on where a tap would, the stick's push is the held finger, and the words name the pad.</summary>
public sealed class NewGuideGamepadTests : GuideTest
{
    [Fact]
    public void A_continues_the_right_stick_passes_the_demonstration_and_the_hints_name_the_pad()
    {
        PressButton(GamepadButton.X); // any pad button makes the pad the device shown (B is Back: the skip question)
        Step();
        TypeOut();
        Assert.True(Guide.TapEnabled);
        var padTip = Guide._tipText!.GetComponent<Swish.Game.UI.DevicePrompt>()!.Gamepad!;
        Assert.True(padTip.ActiveInHierarchy, "the tap hint should show (A) to continue");
        Assert.Equal(0f, Guide._tipText.Color.A);

        PressButton(GamepadButton.A);
        Step();
        Assert.Equal(2, Guide.CurrentStep);
        TypeOut();
        Assert.Equal(GameTexts.Text(Engine, PromptTexts.GuideStickStep), GuideLine);

        // A push short of the neutral swipe does not pass; one as far does.
        RightStickTo(new Vector2(0f, 0.5f));
        Step(5);
        Assert.Equal(2, Guide.CurrentStep);
        RightStickTo(new Vector2(0f, 0.7f));
        Step();
        Assert.Equal(3, Guide.CurrentStep);
    }

    [Fact]
    public void The_demonstration_s_words_follow_the_device_used_last()
    {
        TypeOut();
        TapCourt();
        TypeOut();
        Assert.Equal(GameTexts.Text(Engine, NewGuideController.Step2Text), GuideLine);

        PressButton(GamepadButton.X);
        Step();
        TypeOut();
        Assert.Equal(GameTexts.Text(Engine, PromptTexts.GuideStickStep), GuideLine);
    }
}
