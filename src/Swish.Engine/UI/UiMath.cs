/*
 * Holds stateless geometry for UI drawing, plus one easing step. Bounds turns corners with Rotate;
 * the draw builder cuts its result by the inherited clip through Intersect, and
 * UiDrawContext.IsVisible tests it with Overlaps. Only SmoothDamp carries state between calls, in
 * the caller's velocity.
 */
using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.UI;

/// <summary>Small 2D helpers the UI geometry and motion share.</summary>
internal static class UiMath
{
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The on-screen turn of a rotation: where it sends the x axis, in degrees counter-clockwise.</summary>
    public static float ZAngle(Quaternion q)
    {
        if (q.IsIdentity)
        {
            return 0f;
        }

        // Atan2 keeps the result within -180 to 180, so a 270 degree turn about z comes back as
        // -90.
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X) * Mathf.Rad2Deg;
    }

    /// <summary>Axis-aligned bounds of a rectangle turned by degrees about pivot.</summary>
    public static Rect Bounds(Rect r, float degrees, Vector2 pivot)
    {
        if (degrees == 0f)
        {
            return r;
        }

        // Corners turn relative to the pivot, which is added back after min and max. A 4×2
        // rectangle at the origin turned 90 degrees about (2, 1) gives X 1, Y -1, width 2, height
        // 4.
        var a = Rotate(new Vector2(r.X, r.Y) - pivot, degrees);
        var b = Rotate(new Vector2(r.XMax, r.Y) - pivot, degrees);
        var c = Rotate(new Vector2(r.XMax, r.YMax) - pivot, degrees);
        var d = Rotate(new Vector2(r.X, r.YMax) - pivot, degrees);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) + pivot;
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + pivot;
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Disjoint inputs give zero width or height, never a negative size.
    /// </summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    public static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Critically damped approach to target (spring back of scroll views).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps the division below finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Polynomial approximation of e^-x, which stays between 0 and 1 for any non-negative dt.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step passed the target from either side: from 0 towards 10, an output of
        // 10.2 snaps to 10 and stops.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
