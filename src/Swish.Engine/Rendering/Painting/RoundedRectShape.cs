/*
 * Folds the point into one quadrant by symmetry, measures to a box shrunk by the radius, then
 * subtracts the radius to round the corners.
 */
using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>A rectangle from (x, y) with the given size and corner radius (clamped to half the shorter side).</summary>
public readonly struct RoundedRectShape : IShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _half;
    private readonly float _radius;

    public RoundedRectShape(float x, float y, float width, float height, float radius)
    {
        _half = new Vector2(width, height) * 0.5f;
        _center = new Vector2(x, y) + _half;
        _radius = Math.Clamp(radius, 0f, MathF.Min(_half.X, _half.Y));
    }

    public float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - _center) - _half + new Vector2(_radius);
        // At most one of the two terms is nonzero. With half (10, 5), radius 2 and offset (13, 0),
        // q is (5, -3) and the result is 5 + 0 - 2 = 3.
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
        return outside + inside - _radius;
    }

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = _center - _half;
        max = _center + _half;
    }
}
