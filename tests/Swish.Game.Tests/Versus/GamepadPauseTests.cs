/*
 * Sends pad events and key presses into a running classic match and reads back the controller's
 * pause state and the hint on the pause panel. The hint has one object for the pad and one for
 * mouse and keys, and the device used last decides which is active.
 */
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Game.Scenes.MatchPanels;

namespace Swish.Game.Tests.Versus;

/// <summary>The gamepad through the classic match's one pause rule, and the pause panel's hint following the device.</summary>
public sealed class GamepadPauseTests : VersusMatchTest
{
    public GamepadPauseTests()
        : base(scriptedCompetitor: true)
    {
    }

    private Swish.Game.UI.DevicePrompt Hint => Pause.Hint!;

    [Fact]
    public void Start_toggles_the_pause_B_resumes_from_the_panel_and_a_pad_pulled_out_pauses()
    {
        StartPlaying();
        // The pad is announced as connected before any of its buttons is pressed.
        Engine.Input.Queue(InputEvent.Gamepad(connected: true));
        PressButton(GamepadButton.Start);
        Step(20);
        Assert.True(Controller.IsPause);
        Assert.True(Hint.Gamepad!.ActiveInHierarchy, "after a pad button the hint names the pad's buttons");
        Assert.False(Hint.MouseAndKeys!.ActiveSelf);
        PressButton(GamepadButton.Start);
        Step(20);
        Assert.False(Controller.IsPause);

        // With the match running, B pauses just as Start does; the next press, made with the panel
        // open, resumes.
        PressButton(GamepadButton.B);
        Step(20);
        Assert.True(Controller.IsPause);
        PressButton(GamepadButton.B);
        Step(20);
        Assert.False(Controller.IsPause);
        // Resuming must also give the player the throw back, which the pause flag alone would not
        // show.
        Assert.True(Player.MayThrow);

        Engine.Input.Queue(InputEvent.Gamepad(connected: false));
        Step(20);
        Assert.True(Controller.IsPause, "a pad pulled out mid-match pauses it");
        Assert.True(Pause.GameObject.ActiveInHierarchy);

        // Plugged back in: nothing resumes by itself; Start does.
        Engine.Input.Queue(InputEvent.Gamepad(connected: true));
        Step(20);
        Assert.True(Controller.IsPause);
        PressButton(GamepadButton.Start);
        Step(20);
        Assert.False(Controller.IsPause);
    }

    [Fact]
    public void With_the_keys_the_pause_hint_names_the_keys()
    {
        StartPlaying();
        PressKey(Key.Pause);
        Step(20);
        Assert.True(Hint.MouseAndKeys!.ActiveInHierarchy);
        // The expected words come from the same text lookup as the game's, so the check does not
        // depend on the language in use.
        Assert.Equal(Swish.Game.Localization.GameTexts.Text(Engine, Swish.Game.UI.PromptTexts.PauseKeys), Hint.MouseAndKeys!.GetComponent<Text>()!.Value);
        Assert.False(Hint.Gamepad!.ActiveSelf);
    }
}
