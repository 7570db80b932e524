/*
 * Paints a shaded sphere pixel by pixel into a sprite and caches the result by look name. Get is
 * the shared path and runs Create at most once per name, while a direct call to Create paints a
 * new sprite. Each pixel becomes a point on a unit sphere, BallArt supplies the pattern and seam
 * there, and lighting is applied last.
 */
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Art;

/// <summary>
/// The store's picture of a ball: the same leather, pattern and seams as the ball in play, seen from a slight
/// angle and lit from the top left, on a transparent square.
/// </summary>
public static class BallPicture
{
    public const int Size = 128;

    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.6f, 0.62f));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Sprite>> Pictures = new();

    /// <summary>The picture of a look, painted on first use and shared after.</summary>
    public static Sprite Get(BallLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        // Racing callers may each make a Lazy, but only the stored one has its Value read, so the
        // painting runs once.
        return Pictures.GetOrAdd(look.Name, _ => new Lazy<Sprite>(() => Create(look))).Value;
    }

    public static Sprite Create(BallLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var texture = new Texture("ball-picture-" + look.Name, Size, Size);
        var tilt = Quaternion.CreateFromYawPitchRoll(0.5f, -0.35f, 0.25f);
        const float radius = Size * 0.47f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var px = (x + 0.5f - Size * 0.5f) / radius;
                var py = (Size * 0.5f - (y + 0.5f)) / radius;
                var r2 = px * px + py * py;
                // The distance to the rim in pixels plus a half gives a one-pixel soft edge:
                // exactly on the rim, coverage is 0.5.
                var coverage = Math.Clamp((1f - MathF.Sqrt(r2)) * radius + 0.5f, 0f, 1f);
                if (coverage <= 0f)
                {
                    texture.SetPixel(x, y, 0, 0, 0, 0);
                    continue;
                }

                var normal = new Vector3(px, py, MathF.Sqrt(MathF.Max(0f, 1f - r2)));
                // Only the pattern lookup uses the tilted direction; the lighting keeps the
                // untilted normal, so changing the tilt leaves the highlight at the top left.
                var d = Vector3.Transform(normal, tilt);
                var seam = BallArt.SeamDistance(d, out var panel);
                var c = BallArt.PatternColor(look, d, panel);
                if (seam < BallArt.SeamHalfAngle * 1.6f)
                {
                    c = look.Seam;
                }

                // Runs from 0.35 in shadow to 1.10 facing the light, so the channels need the cap
                // at 1 below.
                var diffuse = 0.35f + 0.75f * MathF.Max(0f, Vector3.Dot(normal, Light));
                var shine = MathF.Pow(MathF.Max(0f, Vector3.Dot(Vector3.Reflect(-Light, normal), Vector3.UnitZ)), 24f) * 0.45f;
                var lit = new Color(Math.Min(1f, c.R * diffuse + shine), Math.Min(1f, c.G * diffuse + shine), Math.Min(1f, c.B * diffuse + shine));
                texture.SetPixel(x, y, TexturePainter.ToByte(lit.R), TexturePainter.ToByte(lit.G), TexturePainter.ToByte(lit.B), TexturePainter.ToByte(coverage));
            }
        }

        return new Sprite("ball-picture-" + look.Name, texture);
    }
}
