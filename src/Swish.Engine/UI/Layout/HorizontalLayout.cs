using System.Numerics;

namespace Swish.Engine.UI.Layout;

/// <summary>Lines children up left to right, each keeping its width; StretchHeight makes them as tall as the padding allows.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }
    public bool StretchHeight { get; set; } = true;

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var inner = self.Size.Y - Padding.Top - Padding.Bottom;
        var x = Padding.Left;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var size = child.Size;
            if (StretchHeight)
            {
                size.Y = inner;
            }

            PlaceTopLeft(child, new Vector2(x, Padding.Top), size);
            x += size.X + (i < children.Count - 1 ? Spacing : 0f);
        }

        if (FitContent)
        {
            self.SetSizeWithCurrentAnchors(RectAxis.Horizontal, x + Padding.Right);
        }
    }
}
