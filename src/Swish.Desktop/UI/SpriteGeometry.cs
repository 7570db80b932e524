using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>
/// The pieces a sprite command is drawn with: one quad, or nine for a sliced sprite, cut back by a horizontal
/// (from the left) or vertical (from the bottom) fill; a radial fill is a fan (from the bottom, clockwise).
/// </summary>
internal static class SpriteGeometry
{
    public const int MaxQuads = 9;

    /// <summary>Most points of a radial fan: the centre, the start, four corners and the end.</summary>
    public const int MaxFanPoints = 7;

    /// <summary>The rectangle the picture covers: rect, or the largest centred part of it with the sprite's proportions.</summary>
    public static Rect Fit(in Rect rect, Sprite? sprite, bool preserveAspect)
    {
        if (!preserveAspect || sprite == null || sprite.Width <= 0 || sprite.Height <= 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var aspect = sprite.Width / (float)sprite.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>Texture coordinates of the sprite's region: (left, bottom) and (right, top).</summary>
    public static (Vector2 Min, Vector2 Max) Uv(Sprite? sprite)
    {
        if (sprite == null)
        {
            return (new Vector2(0f, 1f), new Vector2(1f, 0f));
        }

        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        return (new Vector2(sprite.X / tw, (sprite.Y + sprite.Height) / th), new Vector2((sprite.X + sprite.Width) / tw, sprite.Y / th));
    }

    /// <summary>Fills quads for a plain, sliced, horizontally or vertically filled sprite; returns how many.</summary>
    public static int BuildQuads(in Rect rect, Sprite? sprite, FillMethod fill, float fillAmount, float borderScale, Span<UiQuad> quads)
    {
        var (uvMin, uvMax) = Uv(sprite);
        int count;
        if (sprite != null && sprite.IsSliced)
        {
            count = Slice(rect, sprite, uvMin, uvMax, borderScale, quads);
        }
        else
        {
            quads[0] = new UiQuad { Min = rect.Min, Max = new Vector2(rect.XMax, rect.YMax), UvMin = uvMin, UvMax = uvMax };
            count = 1;
        }

        if (fill is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var amount = Math.Clamp(fillAmount, 0f, 1f);
            var limit = fill == FillMethod.Horizontal ? rect.X + rect.Width * amount : rect.Y + rect.Height * amount;
            count = CutBack(quads[..count], fill == FillMethod.Horizontal, limit);
        }

        return count;
    }

    /// <summary>
    /// The fan of a radial fill: points[0] is the centre, then the edge from the bottom clockwise to fillAmount of
    /// a turn. Returns the point count (0 when nothing shows).
    /// </summary>
    public static int BuildRadial(in Rect rect, float fillAmount, Span<Vector2> points)
    {
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return 0;
        }

        var end = amount * MathF.Tau;
        var c = rect.Center;
        var half = rect.Size * 0.5f;
        var n = 0;
        points[n++] = c;
        points[n++] = Edge(c, half, 0f);

        // Corners in clockwise order from the bottom: left-bottom, left-top, right-top, right-bottom.
        Span<Vector2> corners = [new(-half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y), new(half.X, -half.Y)];
        foreach (var corner in corners)
        {
            var angle = MathF.Atan2(-corner.X, -corner.Y);
            if (angle < 0f)
            {
                angle += MathF.Tau;
            }

            if (angle < end)
            {
                points[n++] = c + corner;
            }
        }

        points[n++] = Edge(c, half, end);
        return n;
    }

    /// <summary>A point on the rectangle's edge in the direction angle (radians clockwise from straight down).</summary>
    private static Vector2 Edge(Vector2 c, Vector2 half, float angle)
    {
        var d = new Vector2(-MathF.Sin(angle), -MathF.Cos(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    private static int Slice(in Rect rect, Sprite sprite, Vector2 uvMin, Vector2 uvMax, float borderScale, Span<UiQuad> quads)
    {
        var b = sprite.Border * borderScale; // left, bottom, right, top
        var sx = b.X + b.Z > rect.Width && b.X + b.Z > 0f ? rect.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > rect.Height && b.Y + b.W > 0f ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.X, rect.X + b.X * sx, rect.XMax - b.Z * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y * sy, rect.YMax - b.W * sy, rect.YMax];
        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var border = sprite.Border;
        Span<float> us = [uvMin.X, uvMin.X + border.X / tw, uvMax.X - border.Z / tw, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y - border.Y / th, uvMax.Y + border.W / th, uvMax.Y];
        var n = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 1e-4f || ys[row + 1] - ys[row] <= 1e-4f)
                {
                    continue;
                }

                quads[n++] = new UiQuad
                {
                    Min = new Vector2(xs[col], ys[row]),
                    Max = new Vector2(xs[col + 1], ys[row + 1]),
                    UvMin = new Vector2(us[col], vs[row]),
                    UvMax = new Vector2(us[col + 1], vs[row + 1]),
                };
            }
        }

        return n;
    }

    /// <summary>Drops what lies beyond limit (x when horizontal, else y), keeping texture coordinates in step.</summary>
    private static int CutBack(Span<UiQuad> quads, bool horizontal, float limit)
    {
        var n = 0;
        foreach (var q in quads)
        {
            var lo = horizontal ? q.Min.X : q.Min.Y;
            var hi = horizontal ? q.Max.X : q.Max.Y;
            if (lo >= limit)
            {
                continue;
            }

            var cut = q;
            if (hi > limit)
            {
                var newMax = horizontal ? new Vector2(limit, q.Max.Y) : new Vector2(q.Max.X, limit);
                cut.UvMax = q.UvAt(newMax);
                cut.Max = newMax;
            }

            quads[n++] = cut;
        }

        return n;
    }
}
