/*
 * Checks that a toggle flips on a click, shows its mark only while on, and obeys its group.
 * MakeToggle builds a box with a mark inside and logs each change as name and state, so the shared
 * list shows both the order and the number of notifications.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Engine.Tests.UI;

public sealed class ToggleTests : UiTest
{
    private readonly List<string> _changes = [];

    private Toggle MakeToggle(string name, RectTransform parent, Vector2 center)
    {
        var rt = Box(name, parent, center, new Vector2(60, 60));
        AddImage(rt, Color.White);
        // (30, 30) is the middle of the 60×60 box. The mark takes no raycasts, so it does not
        // cover the box for the pointer.
        var mark = AddImage(Box(name + " mark", rt, new Vector2(30, 30), new Vector2(30, 30)), Color.Green, raycast: false);
        var toggle = rt.GameObject.AddComponent(new Toggle());
        toggle.Graphic = mark;
        toggle.OnValueChanged.AddListener(on => _changes.Add($"{name} {on}"));
        return toggle;
    }

    [Fact]
    public void A_click_flips_it_and_shows_the_mark_only_while_on()
    {
        var toggle = MakeToggle("music", MakeCanvas().RectTransform, new Vector2(100, 100));
        Step();
        // One command is the box alone; a second appears when the mark is drawn.
        Assert.Single(Commands());
        Click(100, 100);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, Commands().Count);
        Click(100, 100);
        Assert.False(toggle.IsOn);
        Assert.Single(Commands());
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(["music True", "music False"], _changes);
    }

    [Fact]
    public void A_group_keeps_one_on()
    {
        var canvas = MakeCanvas();
        var group = canvas.GameObject.AddComponent(new ToggleGroup());
        var a = MakeToggle("a", canvas.RectTransform, new Vector2(100, 100));
        var b = MakeToggle("b", canvas.RectTransform, new Vector2(200, 100));
        a.IsOn = true;
        a.Group = group;
        b.Group = group;
        // Drops what turning a on and joining the group reported, leaving only what the clicks
        // cause.
        _changes.Clear();

        Click(200, 100);
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        Click(200, 100); // the only one on stays on
        Assert.True(b.IsOn);
        // The old toggle reports off before the new one reports on, and the second click on b adds
        // nothing.
        Assert.Equal(["a False", "b True"], _changes);
        Assert.Same(b, group.ActiveToggle);

        group.AllowSwitchOff = true;
        Click(200, 100);
        Assert.False(group.AnyTogglesOn());
    }
}
