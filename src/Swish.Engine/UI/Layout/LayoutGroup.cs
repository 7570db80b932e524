using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.UI.Layout;

/// <summary>
/// Places the active children of its object (list rows, shop cells) from the top-left corner inward. It runs
/// whenever the UI is drawn or hit-tested and only writes what changed, so adding, removing or hiding a row is
/// picked up on its own. With FitContent the object's own size follows its children (scroll content).
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = [];

    public Padding Padding { get; set; }
    public bool FitContent { get; set; }

    /// <summary>Places the children now.</summary>
    public void Apply()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null)
        {
            return;
        }

        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf)
            {
                var crt = child.GetComponent<RectTransform>();
                if (crt != null)
                {
                    _children.Add(crt);
                }
            }
        }

        Arrange(rt, _children);
    }

    /// <summary>Positions a child by its top-left corner, measured from the parent's top-left (y down).</summary>
    protected static void PlaceTopLeft(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + size.X * pivot.X, -fromTopLeft.Y - size.Y * (1f - pivot.Y));
    }

    protected abstract void Arrange(RectTransform self, List<RectTransform> children);
}
