/*
 * Gives the UI tests their shared base: access to the UI system and draw list, comparisons with a
 * tolerance, and builders for canvases, boxes, lists, images and buttons. A test makes a canvas
 * first, since each builder of a rectangle needs a parent. It then steps the scene and reads back
 * component state or the draw commands.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Engine.UI.Layout;
using Swish.Testing;

namespace Swish.Engine.Tests.UI;

/// <summary>Scene tests with a canvas and small builders for boxes, images and buttons (canvas units = pixels at 640×960).</summary>
public abstract class UiTest : SceneTest
{
    protected UiSystem Ui => UiSystem.Of(Engine);

    protected UiDrawList DrawList => Ui.DrawList;

    protected static void Near(float expected, float actual, float eps = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the distance between the points, so the tolerance covers both axes together, unlike
    /// the rectangle version, which checks each number alone.
    /// </summary>
    protected static void Near(Vector2 expected, Vector2 actual, float eps = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");

    protected static void Near(Rect expected, Rect actual, float eps = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) <= eps && MathF.Abs(expected.Y - actual.Y) <= eps
            && MathF.Abs(expected.Width - actual.Width) <= eps && MathF.Abs(expected.Height - actual.Height) <= eps,
            $"expected {expected}, got {actual}");

    protected Canvas MakeCanvas(string name = "Canvas", float match = 0f, int sortOrder = 0)
    {
        var canvas = new GameObject(Engine, name).AddComponent(new Canvas());
        // The default of 0 scales by width only, so 1080 pixels across give 1080 / 640 = 1.6875
        // whatever the height.
        canvas.MatchWidthOrHeight = match;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A box anchored at the parent's lower-left corner with its centre at center.</summary>
    protected static RectTransform Box(string name, RectTransform parent, Vector2 center, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        // With both anchors on the corner, SizeDelta is the size itself and AnchoredPosition
        // counts from that corner. It places the centre because the pivot is left at its centred
        // default.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        return rt;
    }

    /// <summary>A scroll view's content: a list across the view's top, growing downwards with rows 100 units high.</summary>
    protected static RectTransform RowList(RectTransform view, int rows, Action<RectTransform>? eachRow = null)
    {
        var content = RectTransform.Create("content", view);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // The anchors span the view's top edge, so a zero delta means as wide as the view. The
        // height comes from the layout, which fits the content to its rows: 15 rows give 1500.
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent(new VerticalLayout { FitContent = true });
        for (var i = 0; i < rows; i++)
        {
            var row = RectTransform.Create($"row {i}", content);
            row.SizeDelta = new Vector2(0, 100);
            AddImage(row, Color.White);
            // Runs once the row has its image, so a button added by the callback finds a graphic
            // on the same object.
            eachRow?.Invoke(row);
        }

        return content;
    }

    protected static Image AddImage(RectTransform rt, Color color, bool raycast = true)
    {
        var image = rt.GameObject.AddComponent(new Image());
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    protected static Button MakeButton(string name, RectTransform parent, Vector2 center, Vector2 size, List<string> clicks)
    {
        var rt = Box(name, parent, center, size);
        // The image goes on before the button: nothing here assigns TargetGraphic, yet tests read
        // it as set.
        AddImage(rt, Color.White);
        var button = rt.GameObject.AddComponent(new Button());
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>The draw commands of the latest frame.</summary>
    protected List<UiDrawCommand> Commands()
    {
        // Copied into a list so that tests can index, count and filter the commands.
        var list = new List<UiDrawCommand>();
        foreach (var c in DrawList.Commands)
        {
            list.Add(c);
        }

        return list;
    }

    protected List<UiDrawCommand> Commands(UiCommandKind kind) => Commands().FindAll(c => c.Kind == kind);
}
