using System.Numerics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>
/// A round-capped stroke along a circle from <paramref name="startAngle"/> sweeping <paramref name="sweepAngle"/> radians.
/// Angles are on the texture: 0 points right, positive turns clockwise on screen (y grows downwards).
/// </summary>
public readonly struct ArcShape(Vector2 center, float radius, float thickness, float startAngle, float sweepAngle) : IShape
{
    public float Distance(Vector2 p)
    {
        var half = thickness * 0.5f;
        var rel = p - center;
        var sweep = MathF.Abs(sweepAngle);
        if (sweep >= MathF.Tau)
        {
            return MathF.Abs(rel.Length() - radius) - half;
        }

        var angle = MathF.Atan2(rel.Y, rel.X);
        var lo = sweepAngle >= 0f ? startAngle : startAngle + sweepAngle;
        var offset = angle - lo;
        offset -= MathF.Floor(offset / MathF.Tau) * MathF.Tau;
        if (offset <= sweep)
        {
            return MathF.Abs(rel.Length() - radius) - half;
        }

        var a = center + new Vector2(MathF.Cos(lo), MathF.Sin(lo)) * radius;
        var b = center + new Vector2(MathF.Cos(lo + sweep), MathF.Sin(lo + sweep)) * radius;
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - half;
    }

    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        var r = new Vector2(radius + thickness * 0.5f);
        min = center - r;
        max = center + r;
    }
}
