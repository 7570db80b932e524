using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>What fills a shape: one colour or a two-colour gradient, in texture pixel coordinates.</summary>
public readonly struct Paint
{
    private Paint(PaintKind kind, Color a, Color b, Vector2 from, Vector2 to)
    {
        Kind = kind;
        A = a;
        B = b;
        From = from;
        To = to;
    }

    public PaintKind Kind { get; }
    public Color A { get; }
    public Color B { get; }

    /// <summary>Linear: the point where A is pure. Radial: the centre.</summary>
    public Vector2 From { get; }

    /// <summary>Linear: the point where B is pure. Radial: (radius, unused).</summary>
    public Vector2 To { get; }

    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default);

    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => new(PaintKind.Linear, a, b, from, to);

    /// <summary>A at the centre fading to B at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, center, new Vector2(MathF.Max(radius, 1e-3f), 0f));

    public static implicit operator Paint(Color color) => Solid(color);

    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
                var d = To - From;
                var lengthSquared = d.LengthSquared();
                var t = lengthSquared > 0f ? Vector2.Dot(p - From, d) / lengthSquared : 0f;
                return Color.Lerp(A, B, t);
            case PaintKind.Radial:
                return Color.Lerp(A, B, Vector2.Distance(p, From) / To.X);
            default:
                return A;
        }
    }
}
