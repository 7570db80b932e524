/*
 * Checks scrolling of a list taller than its view: normalized position, taps against drags,
 * clipping, the two kinds of end and coasting after a flick. The constructor builds the view,
 * fills it with clickable rows and attaches the scroll component, then steps once so the layout
 * has run before a test reads sizes. Tests drive it through the pointer or the normalized position
 * and judge it by ContentY, which is 0 at the top and 900 at the bottom.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;

namespace Swish.Engine.Tests.UI;

/// <summary>A vertical list 400×600 (screen x 120..520, y 180..780) of 15 button rows 100 high.</summary>
public sealed class ScrollRectTests : UiTest
{
    private readonly List<string> _clicks = [];
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var canvas = MakeCanvas();
        var view = Box("scroll", canvas.RectTransform, new Vector2(320, 480), new Vector2(400, 600));
        AddImage(view, new Color(0.1f, 0.1f, 0.1f));
        _content = RowList(view, 15, row =>
        {
            // Each row's listener captures its own name, so the click list tells which row was
            // hit.
            var name = row.Name;
            row.GameObject.AddComponent(new Button()).OnClick.AddListener(() => _clicks.Add(name));
        });

        _scroll = view.GameObject.AddComponent(new ScrollRect { Content = _content, Horizontal = false });
        Step();
    }

    /// <summary>
    /// The content hangs from the view's top edge, so a positive value means it has been moved up
    /// to reveal later rows.
    /// </summary>
    private float ContentY => _content.AnchoredPosition.Y;

    [Fact]
    public void Normalized_position_runs_from_the_bottom_0_to_the_top_1_and_is_clamped()
    {
        Near(1500f, _content.Size.Y);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, ContentY);

        _scroll.VerticalNormalizedPosition = 0f;
        // The travel is content height less view height, 1500 - 600 = 900. Normalized 0 is the
        // bottom, so it gives the full 900, and 0.5 gives 450.
        Near(900f, ContentY);
        Near(new Rect(120, 180, 400, 100), _content.Transform.GetChild(14).GameObject.GetComponent<RectTransform>()!.ScreenRect);
        _scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Near(450f, ContentY);
        Near(0.5f, _scroll.VerticalNormalizedPosition);
        _scroll.VerticalNormalizedPosition = 2f;
        Near(0f, ContentY);
        Assert.Equal(0f, _scroll.HorizontalNormalizedPosition); // content as wide as the view
    }

    [Fact]
    public void A_tap_on_a_row_clicks_it_but_a_drag_that_starts_on_it_scrolls_instead()
    {
        Click(320, 630);
        Assert.Equal(["row 1"], _clicks);

        Swipe(new Vector2(320, 600), new Vector2(320, 660)); // released still over row 1
        Assert.Equal(["row 1"], _clicks);
        // The content may lag behind the 60 pixel pull but must not pass it.
        Assert.InRange(ContentY, 30f, 60f);
        Assert.False(_content.Transform.GetChild(1).GameObject.GetComponent<Button>()!.IsPressed);

        Swipe(new Vector2(320, 630), new Vector2(320, 830));
        Assert.Equal(["row 1"], _clicks);
        Assert.InRange(ContentY, 200f, 280f);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_not_drawn_and_take_no_clicks()
    {
        var commands = Commands();
        Assert.Equal(UiCommandKind.PushClip, commands[0].Kind);
        Near(new Rect(120, 180, 400, 600), commands[0].Rect);
        Assert.Equal(UiCommandKind.PopClip, commands[^1].Kind);
        // The 600 high view holds six rows of 100. The background is also a sprite, so one is
        // taken off the count.
        Assert.Equal(6, commands.Count(c => c.Kind == UiCommandKind.Sprite) - 1); // rows 0..5 and the background

        // Row 6 spans y 80..180, just under the view's lower edge at 180.
        Click(320, 130); // row 6 is there on screen, but below the viewport
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Clamped_ends_stop_the_content_and_elastic_ends_give_and_spring_back()
    {
        _scroll.MovementType = ScrollMovementType.Clamped;
        Swipe(new Vector2(320, 500), new Vector2(320, 300));
        // The content is already at its top, so a downward drag has nowhere to take it.
        Near(0f, ContentY);

        _scroll.MovementType = ScrollMovementType.Elastic;
        // The gesture is written out step by step because the overshoot has to be read while the
        // pointer is still down; releasing starts the spring.
        PointerDown(320, 500);
        Step();
        for (var i = 1; i <= 6; i++)
        {
            PointerMove(320, 500 - i * 200 / 6f);
            Step();
        }

        Assert.InRange(ContentY, -120f, -40f); // pulled 167 past the top, shown with resistance
        PointerUp(320, 300);
        Step();
        // Both conditions are needed: content passing through 0 at speed, or standing still away
        // from it, has not settled.
        Assert.True(RunUntil(() => MathF.Abs(ContentY) < 0.01f && _scroll.Velocity == Vector2.Zero, 120), $"at {ContentY}");
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_flick_coasts_after_release_even_with_the_game_paused_and_stops_inside_the_ends()
    {
        // With game time stopped, coasting can only advance if it runs on unscaled time.
        Engine.Time.TimeScale = 0f;
        Swipe(new Vector2(320, 300), new Vector2(320, 500), frames: 4);
        var released = ContentY;
        Assert.True(_scroll.Velocity.Y > 500f, $"velocity {_scroll.Velocity}");
        Step(10);
        Assert.True(ContentY > released + 50f, $"from {released} to {ContentY}");
        Assert.True(RunUntil(() => _scroll.Velocity == Vector2.Zero, 600));
        // Runs on after the velocity reached zero, so the range is checked on content at rest. The
        // upper limit of 850 is short of the end at 900, which shows that slowing down stopped it,
        // not the clamp.
        Step(60);
        Assert.InRange(ContentY, released + 300f, 850f); // slowed to a stop before the end
    }
}
