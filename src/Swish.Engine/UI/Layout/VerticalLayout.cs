/*
 * Places children one below another by a running distance from the top edge, then, when FitContent
 * is set, sizes the container to the total.
 */
using System.Numerics;

namespace Swish.Engine.UI.Layout;

/// <summary>Stacks children top to bottom, each keeping its height; StretchWidth makes them as wide as the padding allows.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }
    public bool StretchWidth { get; set; } = true;

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Size.X - Padding.Left - Padding.Right;
        var y = Padding.Top;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            if (StretchWidth)
            {
                size.X = inner;
            }

            PlaceTopLeft(child, new Vector2(Padding.Left, y), size);
            // The last child adds no Spacing: heights 30 and 20 with Spacing 5 and top and bottom
            // padding 10 end at y 65, giving a fitted height of 75.
            y += size.Y + (i < children.Count - 1 ? Spacing : 0f);
        }

        if (FitContent)
        {
            self.SetSizeWithCurrentAnchors(RectAxis.Vertical, y + Padding.Bottom);
        }
    }
}
