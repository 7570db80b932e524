using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Rendering.Painting;

/// <summary>
/// Draws anti-aliased shapes into a <see cref="Texture"/> (pixel coordinates, origin top-left, pixel centres at +0.5).
/// Colours are stored unpremultiplied. Painting happens while art is built, never per frame; call
/// <see cref="Texture.MarkChanged"/> (or <see cref="Finish"/>) when a texture that is already shown was repainted.
/// </summary>
public sealed class TexturePainter
{
    private int _clipX0;
    private int _clipY0;
    private int _clipX1;
    private int _clipY1;

    public TexturePainter(Texture target)
    {
        Target = target;
        ResetClip();
    }

    public Texture Target { get; }

    public PaintBlend Blend { get; set; } = PaintBlend.Normal;

    /// <summary>Width in pixels of the soft band at shape edges: 1 is plain anti-aliasing, larger blurs (glows, shadows).</summary>
    public float Softness { get; set; } = 1f;

    /// <summary>Limits painting to a rectangle, so pictures in an atlas cannot spill into their neighbours.</summary>
    public void SetClip(int x, int y, int width, int height)
    {
        _clipX0 = Math.Clamp(x, 0, Target.Width);
        _clipY0 = Math.Clamp(y, 0, Target.Height);
        _clipX1 = Math.Clamp(x + width, 0, Target.Width);
        _clipY1 = Math.Clamp(y + height, 0, Target.Height);
    }

    public void ResetClip() => SetClip(0, 0, Target.Width, Target.Height);

    /// <summary>Sets every pixel in the clip to a colour, ignoring what was there.</summary>
    public void Clear(Color color)
    {
        ToBytes(color, out var r, out var g, out var b, out var a);
        for (var y = _clipY0; y < _clipY1; y++)
        {
            for (var x = _clipX0; x < _clipX1; x++)
            {
                Target.SetPixel(x, y, r, g, b, a);
            }
        }
    }

    /// <summary>Paints over the whole clip (for gradients and tints over a background).</summary>
    public void Fill(Paint paint)
    {
        for (var y = _clipY0; y < _clipY1; y++)
        {
            for (var x = _clipX0; x < _clipX1; x++)
            {
                Put(x, y, paint.At(new Vector2(x + 0.5f, y + 0.5f)), 1f);
            }
        }
    }

    public void FillRect(float x, float y, float width, float height, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, 0f), paint);

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Fill(new RoundedRectShape(x, y, width, height, radius), paint);

    /// <summary>An outline of the given thickness drawn just inside the rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Paint paint)
    {
        var outer = new RoundedRectShape(x, y, width, height, radius);
        var inner = new RoundedRectShape(x + thickness, y + thickness, width - 2f * thickness, height - 2f * thickness, MathF.Max(0f, radius - thickness));
        Fill(new CutShape<RoundedRectShape, RoundedRectShape>(outer, inner), paint);
    }

    public void FillCircle(Vector2 center, float radius, Paint paint) => Fill(new CircleShape(center, radius), paint);

    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint) => Fill(new EllipseShape(center, radii), paint);

    /// <summary>A ring between two radii.</summary>
    public void Ring(Vector2 center, float innerRadius, float outerRadius, Paint paint) =>
        Fill(new StrokeShape<CircleShape>(new CircleShape(center, (innerRadius + outerRadius) * 0.5f), outerRadius - innerRadius), paint);

    public void Line(Vector2 from, Vector2 to, float thickness, Paint paint, LineCap cap = LineCap.Round) =>
        Fill(new SegmentShape(from, to, thickness, cap), paint);

    /// <summary>A round-capped arc; angles in radians, 0 to the right, positive clockwise on screen.</summary>
    public void Arc(Vector2 center, float radius, float thickness, float startAngle, float sweepAngle, Paint paint) =>
        Fill(new ArcShape(center, radius, thickness, startAngle, sweepAngle), paint);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint) => Fill(new PolygonShape(points), paint);

    /// <summary>Joined round-capped strokes through the points.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Paint paint)
    {
        for (var i = 1; i < points.Length; i++)
        {
            Line(points[i - 1], points[i], thickness, paint);
        }
    }

    /// <summary>Paints any shape; coverage comes from its distance field, so edges are smooth at any size.</summary>
    public void Fill<T>(T shape, Paint paint)
        where T : struct, IShape
    {
        var soft = MathF.Max(Softness, 1e-3f);
        shape.GetBounds(out var min, out var max);
        var x0 = Math.Max(_clipX0, (int)MathF.Floor(min.X - soft));
        var y0 = Math.Max(_clipY0, (int)MathF.Floor(min.Y - soft));
        var x1 = Math.Min(_clipX1, (int)MathF.Ceiling(max.X + soft));
        var y1 = Math.Min(_clipY1, (int)MathF.Ceiling(max.Y + soft));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape.Distance(p) / soft, 0f, 1f);
                if (coverage > 0f)
                {
                    Put(x, y, paint.At(p), coverage);
                }
            }
        }
    }

    /// <summary>
    /// Scales each pixel's brightness by fractal noise: 1 ± <paramref name="amount"/>. Cells of
    /// <paramref name="cellWidth"/> × <paramref name="cellHeight"/> pixels; stretched cells make grain.
    /// With <paramref name="tile"/> the noise wraps at the texture's edges.
    /// </summary>
    public void AddGrain(float amount, float cellWidth, float cellHeight, int seed, int octaves = 3, bool tile = true)
    {
        var periodX = tile ? Math.Max(1, (int)MathF.Round(Target.Width / cellWidth)) : 0;
        var periodY = tile ? Math.Max(1, (int)MathF.Round(Target.Height / cellHeight)) : 0;
        // Cells are resized a little so a whole number of them fits the texture.
        var sx = tile ? periodX / (float)Target.Width : 1f / cellWidth;
        var sy = tile ? periodY / (float)Target.Height : 1f / cellHeight;
        var pixels = Target.Pixels;
        for (var y = _clipY0; y < _clipY1; y++)
        {
            for (var x = _clipX0; x < _clipX1; x++)
            {
                var n = Noise.Fractal(x * sx, y * sy, octaves, seed, periodX, periodY);
                var scale = 1f + amount * (n * 2f - 1f);
                var i = (y * Target.Width + x) * 4;
                pixels[i] = ToByte(pixels[i] / 255f * scale);
                pixels[i + 1] = ToByte(pixels[i + 1] / 255f * scale);
                pixels[i + 2] = ToByte(pixels[i + 2] / 255f * scale);
            }
        }
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their painted neighbours, so smooth sampling at shape
    /// edges does not blend in a dark fringe. Run once after painting cut-out pictures.
    /// </summary>
    public void BleedIntoTransparent(int passes = 4)
    {
        var w = Target.Width;
        var pixels = Target.Pixels;
        var filled = new bool[w * Target.Height];
        for (var i = 0; i < filled.Length; i++)
        {
            filled[i] = pixels[i * 4 + 3] > 0;
        }

        var next = (bool[])filled.Clone();
        for (var pass = 0; pass < passes; pass++)
        {
            for (var y = _clipY0; y < _clipY1; y++)
            {
                for (var x = _clipX0; x < _clipX1; x++)
                {
                    var k = y * w + x;
                    if (filled[k])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, count = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx < _clipX0 || ny < _clipY0 || nx >= _clipX1 || ny >= _clipY1 || !filled[ny * w + nx])
                            {
                                continue;
                            }

                            var j = (ny * w + nx) * 4;
                            r += pixels[j];
                            g += pixels[j + 1];
                            b += pixels[j + 2];
                            count++;
                        }
                    }

                    if (count > 0)
                    {
                        pixels[k * 4] = (byte)(r / count);
                        pixels[k * 4 + 1] = (byte)(g / count);
                        pixels[k * 4 + 2] = (byte)(b / count);
                        next[k] = true;
                    }
                }
            }

            Array.Copy(next, filled, filled.Length);
        }
    }

    /// <summary>Marks the texture changed so a host that already uploaded it uploads it again.</summary>
    public Texture Finish()
    {
        Target.MarkChanged();
        return Target;
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Target.Width + x) * 4;
        var p = Target.Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Blends one colour into one pixel with a coverage from 0 to 1.</summary>
    public void Put(int x, int y, Color color, float coverage)
    {
        var i = (y * Target.Width + x) * 4;
        var p = Target.Pixels;
        var da = p[i + 3] / 255f;
        if (Blend == PaintBlend.Erase)
        {
            p[i + 3] = ToByte(da * (1f - coverage * color.A));
            return;
        }

        var sa = color.A * coverage;
        var oa = sa + da * (1f - sa);
        if (oa <= 0f)
        {
            return;
        }

        var keep = da * (1f - sa);
        p[i] = ToByte((color.R * sa + p[i] / 255f * keep) / oa);
        p[i + 1] = ToByte((color.G * sa + p[i + 1] / 255f * keep) / oa);
        p[i + 2] = ToByte((color.B * sa + p[i + 2] / 255f * keep) / oa);
        p[i + 3] = ToByte(oa);
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static void ToBytes(Color c, out byte r, out byte g, out byte b, out byte a)
    {
        r = ToByte(c.R);
        g = ToByte(c.G);
        b = ToByte(c.B);
        a = ToByte(c.A);
    }
}
