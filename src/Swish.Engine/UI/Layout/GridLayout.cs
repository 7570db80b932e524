/*
 * Computes each child's cell from its index in the list that LayoutGroup.Apply gathers, so hidden
 * children leave no hole, then with FitContent sets the object's height to the rows used.
 */
using System.Numerics;

namespace Swish.Engine.UI.Layout;

/// <summary>Fills rows of Columns cells of CellSize from the top-left, left to right.</summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns = 1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }

    public int Columns
    {
        get => _columns;
        // At least 1, because Arrange divides by it.
        set => _columns = Math.Max(1, value);
    }

    protected override void Arrange(RectTransform self, List<RectTransform> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % _columns;
            var row = i / _columns;
            var at = new Vector2(
                Padding.Left + column * (CellSize.X + Spacing.X),
                Padding.Top + row * (CellSize.Y + Spacing.Y));
            PlaceTopLeft(children[i], at, CellSize);
        }

        if (FitContent)
        {
            // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows. With no children rows
            // is 0, and Math.Max below keeps the gap count from becoming -1.
            var rows = (children.Count + _columns - 1) / _columns;
            var height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            self.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
        }
    }
}
