/*
 * Drives DesktopInput.Translate with hand-made device events and checks the engine events it
 * appends to the list. Device positions count y downwards from the top of the window and engine
 * positions count it upwards from the bottom, so with this layout y 160 becomes 800. The last test
 * goes the whole way: it loads the real menu scene, turns a button's engine position back into a
 * window position, and queues the translated events into the engine.
 */
using System.Numerics;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Swish.Desktop.Display;
using Swish.Desktop.Input;
using Swish.Engine.Audio;
using Swish.Engine.Input;
using Swish.Game.Scenes;
using Swish.Testing;

namespace Swish.Desktop.Tests.Input;

public sealed class DesktopInputTests : SceneTest
{
    // The window is the design size, so window and engine pixels differ only in the y direction.
    private readonly ViewportLayout _layout = ViewportLayout.Fit(640, 960);
    private readonly DesktopInput _input = new();

    [Fact]
    public void A_press_and_release_heard_in_one_frame_are_both_delivered_in_order_with_the_keys_between()
    {
        // Both button changes fall within one call, so comparing only the state at the end of the
        // frame would lose the click. The list is compared in order: Enter with Alt must stay
        // between Down and Up.
        var events = new List<InputEvent>();
        _input.Translate(
            [DeviceEvent.MoveTo(100, 160), DeviceEvent.Press(100, 160), DeviceEvent.KeyPress(KeyboardKey.Enter, alt: true),
             DeviceEvent.Release(100, 160), DeviceEvent.Scroll(100, 160, -1f), DeviceEvent.KeyPress(KeyboardKey.Escape)],
            Vector2.One, focused: true, _layout, events);
        Assert.Equal(
            [InputEvent.Move(100, 800), InputEvent.Down(100, 800), InputEvent.Press(Key.FullScreen), InputEvent.Up(100, 800),
             InputEvent.Scroll(100, 800, -1f), InputEvent.Press(Key.Back)],
            events);
        Assert.False(_input.Held);
    }

    [Fact]
    public void Positions_in_window_units_are_scaled_to_the_framebuffer_of_a_high_density_screen()
    {
        var events = new List<InputEvent>();
        // The scale is applied before the flip: (50, 80) × 2 is (100, 160), and 960 - 160 gives
        // 800. The press alone yields a Down without a Move before it.
        _input.Translate([DeviceEvent.Press(50, 80)], new Vector2(2f, 2f), focused: true, _layout, events);
        Assert.Equal([InputEvent.Down(100, 800)], events);
    }

    [Fact]
    public void Without_focus_a_click_does_nothing_and_a_turn_of_the_wheel_is_not_heard()
    {
        var events = new List<InputEvent>();
        _input.Translate([DeviceEvent.Press(10, 10), DeviceEvent.Release(10, 10), DeviceEvent.Scroll(10, 10, 1f)], Vector2.One, focused: false, _layout, events);
        // Only button and wheel events are ruled out; the test leaves open whether moves are still
        // reported without focus.
        Assert.DoesNotContain(events, e => e.Type is InputEventType.Down or InputEventType.Up or InputEventType.Wheel);
    }

    [Theory]
    [InlineData("single player")]
    [InlineData("ranking")]
    public void An_instant_click_on_a_main_menu_button_opens_what_it_names(string button)
    {
        Engine.AddSystem(new AudioSystem(Engine, new NullAudioBackend(Engine.Log)));
        var folder = Directory.CreateTempSubdirectory("swish-desktop-input-");
        try
        {
            var options = new GameSceneOptions { CrashLogPath = Path.Combine(folder.FullName, "crash.log") };
            GameScenes.RegisterAll(Engine, options);
            GameScenes.PrepareDirectStart(Engine, "MenuScene", options);
            Engine.Scenes.LoadSceneNow("MenuScene");
            // Lets the menu run for 30 frames before the button's rectangle is read, since the
            // click is aimed at where the button stands then.
            Step(30);

            var menus = Engine.Scenes.Handles<MenuSceneHandles>();
            var (target, opens) = button == "ranking"
                ? (menus.MainMenu.Ranking, menus.Ranking.Layer.GameObject)
                : (menus.MainMenu.SinglePlayer, menus.SinglePlayer.Page.GameObject);
            var center = target.GetComponent<Swish.Engine.UI.RectTransform>()!.ScreenRect.Center;
            // The inverse of the mapper's flip: ScreenRect is in engine pixels with y upwards,
            // while device events need y downwards.
            var window = new Vector2(center.X, _layout.Height - center.Y);
            var events = new List<InputEvent>();
            _input.Translate([DeviceEvent.MoveTo(window.X, window.Y), DeviceEvent.Press(window.X, window.Y), DeviceEvent.Release(window.X, window.Y)],
                Vector2.One, focused: true, _layout, events);
            // Down and Up are queued together before another frame runs, so the engine's input
            // queue must also keep an instant click whole for the button to react.
            events.ForEach(Engine.Input.Queue);
            Step(30);

            Assert.True(opens.ActiveInHierarchy, $"{opens.Name} did not open");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
