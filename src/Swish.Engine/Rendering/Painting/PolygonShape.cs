/*
 * Measures a polygon in one pass over its edges, which yields both the nearest edge distance and a
 * winding number that sets the sign. The points are copied at construction, so later changes to
 * the caller's span have no effect.
 */
using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>A closed polygon (any winding, may be concave; inside by the non-zero rule).</summary>
public readonly struct PolygonShape : IShape
{
    private readonly Vector2[] _points;

    public PolygonShape(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException($"A polygon needs at least 3 points (got {points.Length}).", nameof(points));
        }

        _points = points.ToArray();
    }

    public float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        var winding = 0;
        var n = _points.Length;
        // j trails i and starts at the last point, so the closing edge is covered without
        // repeating the first point.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = _points[j];
            var b = _points[i];
            var e = b - a;
            var w = p - a;
            var lengthSquared = e.LengthSquared();
            // Clamping keeps the nearest point on the edge; a zero-length edge counts as a single
            // point.
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(w, e) / lengthSquared, 0f, 1f) : 0f;
            var d = (w - e * t).LengthSquared();
            if (d < best)
            {
                best = d;
            }

            var cross = e.X * w.Y - e.Y * w.X;
            // One end is inclusive and the other exclusive, so a vertex shared by two edges is not
            // counted twice and horizontal edges add nothing.
            if (a.Y <= p.Y)
            {
                if (b.Y > p.Y && cross > 0f)
                {
                    winding++;
                }
            }
            else if (b.Y <= p.Y && cross < 0f)
            {
                winding--;
            }
        }

        var distance = MathF.Sqrt(best);
        return winding != 0 ? -distance : distance;
    }

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var p in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }
}
