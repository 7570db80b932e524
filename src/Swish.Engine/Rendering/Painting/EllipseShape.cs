using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>An axis-aligned ellipse; the distance is approximate (exact on the axes), good enough for soft edges.</summary>
public readonly struct EllipseShape(Vector2 center, Vector2 radii) : IShape
{
    public float Distance(Vector2 p)
    {
        var q = (p - center) / radii;
        var k = q.Length();
        if (k < 1e-6f)
        {
            return -MathF.Min(radii.X, radii.Y);
        }

        // First-order distance: the field value divided by its gradient's length.
        var gradient = new Vector2(q.X / radii.X, q.Y / radii.Y).Length() / k;
        return (k - 1f) / gradient;
    }

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = center - radii;
        max = center + radii;
    }
}
