/*
 * Paints two small transparent textures for fire particles. The flame stacks three shapes from
 * Teardrop, each smaller, lower and paler than the one before, while the glow is a single disc
 * with a radial fade. Each Create call builds a new texture, so a caller should keep the result.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>Pictures for the burning-ball effect: a flame particle (point up) and a soft spark glow.</summary>
public static class FireArt
{
    public const int FlameSize = 128;
    public const int GlowSize = 64;

    public static Texture CreateFlameTexture()
    {
        var texture = new Texture("fire-flame", FlameSize, FlameSize);
        var p = new TexturePainter(texture);
        // Alpha is zero but the colour is orange, so filtering at the soft edge doesn't pull in
        // black.
        p.Clear(new Color(1f, 0.45f, 0.1f, 0f));
        var c = new Vector2(FlameSize * 0.5f, FlameSize * 0.64f);
        // Softness stays set on the painter, so it is lowered before each smaller layer.
        p.Softness = 16f;
        p.FillPolygon(Teardrop(c, 40f, 62f), new Color(1f, 0.3f, 0.05f, 0.8f));
        p.Softness = 10f;
        p.FillPolygon(Teardrop(c + new Vector2(0f, 6f), 29f, 46f), Paint.Linear(new Vector2(0, c.Y - 44), new Vector2(0, c.Y + 28), new Color(1f, 0.5f, 0.08f, 0.75f), new Color(1f, 0.72f, 0.16f, 1f)));
        p.Softness = 7f;
        p.FillPolygon(Teardrop(c + new Vector2(0f, 12f), 18f, 26f), new Color(1f, 0.95f, 0.74f, 1f));
        return texture;
    }

    public static Texture CreateGlowTexture()
    {
        var texture = new Texture("fire-glow", GlowSize, GlowSize);
        var p = new TexturePainter(texture);
        p.Clear(new Color(1f, 0.8f, 0.4f, 0f));
        var c = new Vector2(GlowSize * 0.5f);
        // The fade reaches zero at radius 32 and the disc stops at 31, where almost nothing is
        // left to show as a rim.
        p.FillCircle(c, GlowSize * 0.5f - 1f, Paint.Radial(c, GlowSize * 0.5f, new Color(1f, 0.9f, 0.6f, 1f), new Color(1f, 0.45f, 0.1f, 0f)));
        return texture;
    }

    /// <summary>A drop shape: round at the bottom (radius <paramref name="width"/>), pointed <paramref name="height"/> above the centre.</summary>
    public static Vector2[] Teardrop(Vector2 center, float width, float height)
    {
        const int n = 48;
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = i * MathF.Tau / n;
            var x = MathF.Sin(t) * MathF.Pow(MathF.Sin(t * 0.5f), 1.3f) * width;
            // Step 0 is the tip at -height and step 24 the bottom at +width. The two scales meet
            // where the cosine is zero, so the outline has no jump. The sides swell to only about
            // 0.73 of width.
            var y = t < MathF.PI * 0.5f || t > MathF.PI * 1.5f ? -MathF.Cos(t) * height : -MathF.Cos(t) * width;
            points[i] = center + new Vector2(x, y);
        }

        return points;
    }
}
