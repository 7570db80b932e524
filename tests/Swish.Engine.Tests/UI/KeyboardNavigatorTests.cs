using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.Tests.UI;

/// <summary>A menu of three buttons (top to bottom: a, b, c) and, when opened, a dialog with Yes (default) and No.</summary>
public sealed class KeyboardNavigatorTests : UiTest
{
    private readonly List<string> _clicks = [];
    private readonly Button[] _menu;
    private readonly KeyboardNavigator _menuKeys;
    private readonly GameObject _dialog;

    public KeyboardNavigatorTests()
    {
        var canvas = MakeCanvas();
        _menu =
        [
            MakeButton("a", canvas.RectTransform, new Vector2(320, 700), new Vector2(300, 80), _clicks),
            MakeButton("b", canvas.RectTransform, new Vector2(320, 600), new Vector2(300, 80), _clicks),
            MakeButton("c", canvas.RectTransform, new Vector2(320, 500), new Vector2(300, 80), _clicks),
        ];
        _menuKeys = canvas.GameObject.AddComponent(new KeyboardNavigator());
        foreach (var b in _menu)
        {
            _menuKeys.Add(b);
        }

        var dialogRect = Box("dialog", canvas.RectTransform, new Vector2(320, 300), new Vector2(400, 200));
        var yes = MakeButton("yes", dialogRect, new Vector2(100, 100), new Vector2(150, 80), _clicks);
        var no = MakeButton("no", dialogRect, new Vector2(300, 100), new Vector2(150, 80), _clicks);
        // Two columns put "yes" and "no" side by side, so Left and Right move between them.
        var dialogKeys = dialogRect.GameObject.AddComponent(new KeyboardNavigator { Columns = 2, Default = yes });
        dialogKeys.Add(yes).Add(no);
        _dialog = dialogRect.GameObject;
        _dialog.SetActive(false);

        // "b" opens the dialog; "yes" and "no" close it.
        _menu[1].OnClick.AddListener(() => _dialog.SetActive(true));
        // These listeners come on top of the one from MakeButton that records the name, so a click
        // both logs itself and closes the dialog.
        yes.OnClick.AddListener(() => _dialog.SetActive(false));
        no.OnClick.AddListener(() => _dialog.SetActive(false));
        Step();
    }

    private void Press(Key key)
    {
        // One frame follows each key, so that the navigators handle this press before the next one
        // is sent.
        PressKey(key);
        Step();
    }

    private string? Focused => _menuKeys.Focused?.GameObject.Name;

    [Theory]
    [InlineData(new[] { Key.Down }, "a")]
    [InlineData(new[] { Key.Up }, "c")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down }, "c")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down, Key.Down }, "a")]
    [InlineData(new[] { Key.Down, Key.Up }, "c")]
    public void Arrow_keys_move_through_the_menu_and_wrap_at_its_ends(Key[] keys, string expected)
    {
        // With nothing focused yet, the first Down lands on "a" and the first Up on "c". After
        // that the ends join: Down, Up goes to "a" and then back round to "c".
        foreach (var key in keys)
        {
            Press(key);
        }

        Assert.Equal(expected, Focused);
        Assert.True(_menuKeys.Focused!.IsHighlighted);
    }

    [Fact]
    public void An_entry_that_is_switched_off_is_stepped_over()
    {
        _menu[1].Interactable = false;
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_entry_and_the_dialog_it_opens_does_not_take_the_same_press()
    {
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Enter);
        // If the dialog also took this Enter, its default would be pressed and "yes" would follow
        // "b" in the list.
        Assert.Equal(["b"], _clicks);
        Assert.True(_dialog.ActiveSelf);

        // The dialog now has the keys; closed, it hands them back to the entry that opened it.
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Space);
        Assert.Equal(["b", "no"], _clicks);
        Assert.False(_dialog.ActiveSelf);
        Assert.Equal("b", Focused);

        // Moving on from "b" to "c" shows that the menu kept its place while the dialog had the
        // keys.
        Press(Key.Down);
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void Enter_in_a_dialog_nobody_moved_in_presses_its_default_answer()
    {
        // Opened directly, without a key, so no entry has been moved to and Enter falls back on
        // Default, which is "yes".
        _dialog.SetActive(true);
        Step();
        Press(Key.Enter);
        Assert.Equal(["yes"], _clicks);
    }

    [Fact]
    public void A_press_of_the_pointer_hides_the_keyboard_highlight_again()
    {
        Press(Key.Down);
        Assert.True(_menu[0].IsHighlighted);
        // The point lies outside the buttons, so neither hover nor a click can light one up in
        // place of the keyboard.
        Click(40, 40);
        Assert.False(Ui.FocusVisible);
        Assert.False(_menu[0].IsHighlighted);
    }

    [Fact]
    public void The_pointer_moving_onto_an_entry_takes_the_focus_so_only_one_entry_is_ever_lit()
    {
        Press(Key.Down);
        Assert.Equal("a", Focused);

        // The pointer comes to rest over c: c alone is lit, and it holds the focus.
        PointerMove(320, 500);
        Step();
        Assert.Equal("c", Focused);
        Assert.Equal([false, false, true], _menu.Select(b => b.IsHighlighted));

        // The arrows go on from where the pointer is; the control under the still pointer goes dark.
        Press(Key.Up);
        Assert.Equal("b", Focused);
        Assert.Equal([false, true, false], _menu.Select(b => b.IsHighlighted));

        // Moving again (over the same entry) gives it back to the pointer; Enter presses what is lit.
        PointerMove(322, 502);
        Step();
        Assert.Equal([false, false, true], _menu.Select(b => b.IsHighlighted));
        Press(Key.Enter);
        Assert.Equal(["c"], _clicks);
    }
}
