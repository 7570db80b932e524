using System.Numerics;

namespace Swish.Engine.Physics;

/// <summary>Distance tests for swept spheres against trigger shapes.</summary>
internal static class VolumeGeometry
{
    private const float Golden = 0.618034f;

    public static float SegmentPointDistanceSquared(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector3.DistanceSquared(a + (ab * t), p);
    }

    /// <summary>Squared distance from a point to a box centred on the origin with these half extents.</summary>
    public static float PointBoxDistanceSquared(Vector3 p, Vector3 half)
    {
        var d = Vector3.Max(Vector3.Abs(p) - half, Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>Whether a segment comes within radius of an origin-centred box.</summary>
    public static bool SegmentTouchesBox(Vector3 a, Vector3 b, Vector3 half, float radius)
    {
        var r2 = radius * radius;
        if (PointBoxDistanceSquared(a, half) <= r2 || PointBoxDistanceSquared(b, half) <= r2)
        {
            return true;
        }

        // Whole segment on the far side of one face's slab: no.
        var lo = Vector3.Min(a, b);
        var hi = Vector3.Max(a, b);
        var reach = half + new Vector3(radius);
        if (lo.X > reach.X || lo.Y > reach.Y || lo.Z > reach.Z || hi.X < -reach.X || hi.Y < -reach.Y || hi.Z < -reach.Z)
        {
            return false;
        }

        // Distance to a convex set along a segment is convex: a golden-section search finds its minimum.
        float l = 0f, h = 1f;
        var x1 = h - (Golden * (h - l));
        var x2 = l + (Golden * (h - l));
        var f1 = PointBoxDistanceSquared(Vector3.Lerp(a, b, x1), half);
        var f2 = PointBoxDistanceSquared(Vector3.Lerp(a, b, x2), half);
        for (var i = 0; i < 40; i++)
        {
            if (f1 <= r2 || f2 <= r2)
            {
                return true;
            }

            if (f1 < f2)
            {
                h = x2;
                x2 = x1;
                f2 = f1;
                x1 = h - (Golden * (h - l));
                f1 = PointBoxDistanceSquared(Vector3.Lerp(a, b, x1), half);
            }
            else
            {
                l = x1;
                x1 = x2;
                f1 = f2;
                x2 = l + (Golden * (h - l));
                f2 = PointBoxDistanceSquared(Vector3.Lerp(a, b, x2), half);
            }
        }

        return f1 <= r2 || f2 <= r2;
    }
}
