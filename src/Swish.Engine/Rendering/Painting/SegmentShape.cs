/*
 * Projects the point onto the segment as t, 0 at from and 1 at to, then measures a capsule or a
 * box depending on cap.
 */
using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>A straight stroke of the given thickness between two points.</summary>
public readonly struct SegmentShape(Vector2 from, Vector2 to, float thickness, LineCap cap = LineCap.Round) : IShape
{
    public float Distance(Vector2 p)
    {
        var d = to - from;
        var lengthSquared = d.LengthSquared();
        var t = lengthSquared > 0f ? Vector2.Dot(p - from, d) / lengthSquared : 0f;
        var half = thickness * 0.5f;
        if (cap == LineCap.Round)
        {
            return Vector2.Distance(p, from + d * Math.Clamp(t, 0f, 1f)) - half;
        }

        // Butt ends: a box along the segment.
        var length = MathF.Sqrt(lengthSquared);
        var along = (t - 0.5f) * length;
        // The cross product over the length is the perpendicular distance; a zero-length segment
        // has no direction, so the distance to its point is used.
        var across = lengthSquared > 0f ? MathF.Abs((p.X - from.X) * d.Y - (p.Y - from.Y) * d.X) / length : Vector2.Distance(p, from);
        var q = new Vector2(MathF.Abs(along) - length * 0.5f, across - half);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        // Half the thickness on each side encloses the round caps, and also butt corners at any
        // angle.
        var half = new Vector2(thickness * 0.5f);
        min = Vector2.Min(from, to) - half;
        max = Vector2.Max(from, to) + half;
    }
}
