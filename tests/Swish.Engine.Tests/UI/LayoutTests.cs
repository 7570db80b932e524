/*
 * Checks how the layout components place and size their children. A test adds a layout to a
 * parent, creates children under it and calls Step, after which the screen rectangles hold the
 * result. Expected values are written as sums of padding, cell or row sizes and spacing, counted
 * down from the top edge because y points up.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Layout;

namespace Swish.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void A_grid_fills_rows_from_the_top_left_skips_hidden_cells_and_fits_its_height()
    {
        var canvas = MakeCanvas();
        var shop = RectTransform.Create("shop", canvas.RectTransform);
        shop.AnchorMin = new Vector2(0, 1);
        shop.AnchorMax = new Vector2(1, 1);
        shop.Pivot = new Vector2(0.5f, 1);
        shop.SizeDelta = Vector2.Zero;
        shop.GameObject.AddComponent(new GridLayout
        {
            Columns = 2, CellSize = new Vector2(200, 100), Spacing = new Vector2(20, 10), Padding = new Padding(30, 0, 40, 5), FitContent = true,
        });
        var cells = new List<RectTransform>();
        for (var i = 0; i < 6; i++)
        {
            cells.Add(RectTransform.Create($"cell {i}", shop));
        }

        // The hidden cell leaves no gap: cells 0 and 2 share the first row, 3 and 4 the second,
        // and 5 starts the third.
        cells[1].GameObject.SetActive(false);
        Step();
        Near(new Rect(30, 960 - 40 - 100, 200, 100), cells[0].ScreenRect);
        Near(new Rect(250, 960 - 40 - 100, 200, 100), cells[2].ScreenRect);
        Near(new Rect(30, 960 - 40 - 210, 200, 100), cells[3].ScreenRect);
        Near(new Rect(30, 960 - 40 - 320, 200, 100), cells[5].ScreenRect);
        // The height started at zero, so FitContent supplies all of it: top padding, three rows,
        // two gaps and bottom padding, 365 in total.
        Near(40 + 3 * 100 + 2 * 10 + 5, shop.Size.Y);
    }

    [Fact]
    public void Lists_stack_rows_with_spacing_and_follow_changes()
    {
        var canvas = MakeCanvas();
        var list = Box("list", canvas.RectTransform, new Vector2(320, 480), new Vector2(400, 600));
        list.GameObject.AddComponent(new VerticalLayout { Spacing = 10, Padding = Padding.All(20) });
        var a = RectTransform.Create("a", list);
        a.SizeDelta = new Vector2(0, 50);
        var b = RectTransform.Create("b", list);
        b.SizeDelta = new Vector2(0, 80);
        Step();
        // The list spans x 120 to 520 and its top is at 780. With padding 20, a row starts at 140
        // and is stretched from width 0 to 400 - 40 = 360.
        Near(new Rect(140, 780 - 20 - 50, 360, 50), a.ScreenRect);
        Near(new Rect(140, 780 - 20 - 50 - 10 - 80, 360, 80), b.ScreenRect);

        a.SizeDelta = new Vector2(0, 100);
        Step();
        Near(new Rect(140, 780 - 20 - 100 - 10 - 80, 360, 80), b.ScreenRect);

        var row = Box("row", canvas.RectTransform, new Vector2(320, 100), new Vector2(600, 100));
        row.GameObject.AddComponent(new HorizontalLayout { Spacing = 5, FitContent = true });
        var c = RectTransform.Create("c", row);
        c.SizeDelta = new Vector2(70, 0);
        var d = RectTransform.Create("d", row);
        d.SizeDelta = new Vector2(30, 0);
        Step();
        // FitContent replaces the width of 600 by 70 + 5 + 30 = 105. The row shrinks around its
        // centre at 320, so its left edge is 267.5 and "d" starts 75 further on.
        Near(105f, row.Size.X);
        Near(new Rect(320 - 52.5f + 75, 50, 30, 100), d.ScreenRect);
    }
}
