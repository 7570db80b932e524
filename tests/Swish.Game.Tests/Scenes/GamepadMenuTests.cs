/*
 * Drives the menus with gamepad events and checks what is selected, open or scrolled. Each test
 * loads the menu scene itself and lets panels settle before sending input. Frames must run after
 * an event for its effect to show, so presses are followed by Step before the result is read. Some
 * tests still reach their page with Tap, a pointer click, which also makes the mouse the last
 * device used; the settings test relies on that.
 */
using System.Numerics;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.Scenes.Menus;
using Swish.Game.Stats;
using Swish.Game.UI;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;
using Swish.Game.Versus;

namespace Swish.Game.Tests.Scenes;

/// <summary>The menus driven by gamepad events alone: the d-pad and left stick as the arrows, A, B, the shoulders, the right stick.</summary>
public sealed class GamepadMenuTests : GameSceneTest
{

    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private PanelManager Menus => Parts.Manager;

    /// <summary>
    /// Negative Y is down. Going back to zero releases the stick, so each call stands for one
    /// separate push.
    /// </summary>
    private void LeftStickDown()
    {
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.LeftY, -0.9f));
        Step();
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.LeftY, 0f));
        Step();
    }

    [Fact]
    public void The_d_pad_and_left_stick_move_A_presses_and_B_goes_back()
    {
        StartAt("MenuScene");
        Settle();
        Engine.Input.Queue(InputEvent.Gamepad(connected: true));

        // Journey, Single player, Classic, Tournament, Missions, then the bottom row's first: Stats.
        for (var i = 0; i < 6; i++)
        {
            // Even turns use the d-pad and odd ones the stick, so both have to move the same
            // selection. Six moves end on the sixth item, which means the first one selects
            // Journey and does not step past it.
            if (i % 2 == 0)
            {
                PressButton(GamepadButton.DpadDown);
                Step();
            }
            else
            {
                LeftStickDown();
            }
        }

        Assert.Same(Parts.MainMenu.Stats.GameObject, UiSystem.Of(Engine).CurrentSelected);
        PressButton(GamepadButton.A);
        Step();
        Settle();
        var page = Parts.Stats.Page;
        Assert.Same(page.GameObject, Menus.m_Open);

        // The d-pad walks the page's list as far as the second mode row, and A chooses it.
        var second = page.rows[1].Button;
        // Stops as soon as the row is selected. The limit of 12 keeps an unreachable row from
        // looping forever; the check on Chosen then fails instead.
        for (var i = 0; i < 12 && UiSystem.Of(Engine).CurrentSelected != second.GameObject; i++)
        {
            PressButton(GamepadButton.DpadDown);
            Step();
        }

        PressButton(GamepadButton.A);
        Step();
        Assert.Equal(StatsModes.All[1], page.Chosen);

        PressButton(GamepadButton.B);
        Step();
        Settle();
        Assert.Same(Parts.MainMenu.Panel.GameObject, Menus.m_Open);
        // The press that closed the stats page must not go on to quit the game from the main menu.
        Assert.False(Engine.QuitRequested);
    }

    [Fact]
    public void The_shoulders_turn_the_court_cards_pages()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Classic);
        Settle();
        // Gives the court cards 40 more frames after Settle's 20 before the shoulders are pressed.
        Step(40);
        var view = Parts.Classic.Courts.pageView!;
        PressButton(GamepadButton.RightShoulder);
        Step();
        PressButton(GamepadButton.RightShoulder);
        Step();
        // Pages count from 0, so two presses to the right land on 2, and one to the left then
        // gives 1.
        Assert.Equal(2, view.currentPageIndex);
        PressButton(GamepadButton.LeftShoulder);
        Step();
        Assert.Equal(1, view.currentPageIndex);
    }

    [Fact]
    public void The_right_stick_scrolls_the_list_on_screen_and_not_one_under_a_dialog()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Journey);
        Settle();
        var scroll = Parts.Journey.Journey.scorllView!;
        // Halfway leaves room to scroll both ways; from either end one of the two moves could not
        // show.
        scroll.VerticalNormalizedPosition = 0.5f;
        Step();
        var start = scroll.VerticalNormalizedPosition;

        RightStickTo(new Vector2(0f, 1f));
        Step(20);
        var up = scroll.VerticalNormalizedPosition;
        // The position grows towards the top of the list. The margin of 0.01 keeps tiny drift from
        // passing as a scroll.
        Assert.True(up > start + 0.01f, $"the stick up should show what is above: {start} → {up}");
        RightStickTo(new Vector2(0f, -1f));
        Step(40);
        Assert.True(scroll.VerticalNormalizedPosition < up - 0.01f, "the stick down should show what is below");

        // The stick is centred first, so that it is not still held down while the dialog opens.
        RightStickTo(Vector2.Zero);
        Step();
        Tap(Handles<MenuSceneHandles>().Settings);
        Settle();
        // Read after the dialog has settled, so the comparison covers just the frames with the
        // stick held up.
        var covered = scroll.VerticalNormalizedPosition;
        RightStickTo(new Vector2(0f, 1f));
        Step(20);
        Assert.Equal(covered, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_settings_list_the_gamepad_s_buttons_after_the_pad_was_used_and_the_keys_after_the_mouse()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Handles<MenuSceneHandles>().Settings);
        Settle();
        var settings = Handles<MenuSceneHandles>().SettingPanel;
        var keys = settings.Keys.GameObject;
        var pad = settings.PadKeys.GameObject;
        // Tap used the pointer, so the keyboard list is the one expected at first.
        Assert.True(keys.ActiveInHierarchy);
        Assert.False(pad.ActiveInHierarchy);

        PressButton(GamepadButton.DpadDown);
        Step();
        Assert.False(keys.ActiveInHierarchy);
        Assert.True(pad.ActiveInHierarchy);
        Assert.Equal(Swish.Game.Localization.GameTexts.Text(Engine, PromptTexts.GamepadTitle), settings.KeysTitle.Value);
        // An entry takes up two children of the list, hence the division.
        Assert.Equal(SettingPanelBuilder.PadKeys.Length, pad.Transform.ChildCount / 2);
        var backRow = new List<Text>();
        // The whole row is searched, so the check does not depend on where in it the button's name
        // sits.
        settings.PadKeyRows[1].GameObject.GetComponentsInChildren(backRow);
        Assert.Contains(backRow, t => t.Value == Swish.Game.Localization.GameTexts.Text(Engine, PadGlyphs.NameKey(GamepadButton.B)));

        // Moving the pointer is enough to bring the keyboard list back; no click is needed.
        PointerMove(10f, 10f);
        Step();
        Assert.True(keys.ActiveInHierarchy);
        Assert.False(pad.ActiveInHierarchy);
    }
}
