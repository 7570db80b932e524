using System.Collections.Concurrent;
using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>
/// Basketballs: a UV sphere of the ball's radius and equirectangular leather textures with the eight-panel seam
/// pattern of a real ball (two crossing great circles and two curved seams), plus the fire effect's pictures.
/// </summary>
public static class BallArt
{
    public const int TextureWidth = 1024;
    public const int TextureHeight = 512;

    /// <summary>Half the seam groove's width, as an angle on the ball (about 3 mm on a real one).</summary>
    public const float SeamHalfAngle = 0.021f;

    private static readonly Lazy<Mesh> SharedMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, D.BallRadius, 24, 14);
        return b.Build("ball");
    });

    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Textures = new();
    private static readonly Lazy<Texture> Flame = new(() => Texture.Painted(FireArt.CreateFlameTexture));
    private static readonly Lazy<Texture> Spark = new(() => Texture.Painted(FireArt.CreateGlowTexture));
    private static readonly Lazy<Sprite> FlameSprite = new(() => new Sprite("fire", Flame.Value));
    private static readonly Lazy<Sprite> SparkSprite = new(() => new Sprite("glow", Spark.Value));

    /// <summary>The ball's sphere, centred on its own origin.</summary>
    public static Mesh Mesh => SharedMesh.Value;

    public static Texture FireTexture => Flame.Value;
    public static Sprite FireSprite => FlameSprite.Value;
    public static Texture GlowTexture => Spark.Value;
    public static Sprite GlowSprite => SparkSprite.Value;

    /// <summary>The texture for a look, built on first use and shared after.</summary>
    public static Texture GetTexture(BallLook look) =>
        Textures.GetOrAdd(look.Name, _ => new Lazy<Texture>(() => Texture.Painted(() => CreateTexture(look)))).Value;

    public static Material CreateMaterial(BallLook look) => new("ball-" + look.Name, Color.White, GetTexture(look));

    /// <summary>Paints a new texture for a look (uncached: prefer <see cref="GetTexture"/>).</summary>
    public static Texture CreateTexture(BallLook look)
    {
        var texture = new Texture("ball-" + look.Name, TextureWidth, TextureHeight);
        // One pixel row spans this angle; it sets how wide the seams' soft edge is.
        const float pixelAngle = MathF.PI / TextureHeight;
        for (var y = 0; y < TextureHeight; y++)
        {
            var v = (y + 0.5f) / TextureHeight;
            for (var x = 0; x < TextureWidth; x++)
            {
                var u = (x + 0.5f) / TextureWidth;
                var d = MeshBuilder.SphereDirection(u, v);
                var seam = SeamDistance(d, out var panel);
                var c = PatternColor(look, d, panel);

                // Pebbled leather: bright bumps with darker gaps, and a slow variation of tone.
                var cell = Noise.Cellular3(d.X * 58f, d.Y * 58f, d.Z * 58f, 7);
                var pebble = 1.06f - 0.22f * Smooth(0.25f, 0.75f, cell);
                var tone = 0.96f + 0.08f * Noise.Value3(d.X * 3f + 5f, d.Y * 3f, d.Z * 3f, 3);
                var k = pebble * tone;

                // The leather dips into each groove.
                var groove = 1f - 0.35f * MathF.Exp(-MathF.Max(0f, seam - SeamHalfAngle) / 0.018f);
                k *= groove;
                var leather = new Color(c.R * k, c.G * k, c.B * k);
                var inSeam = Smooth(SeamHalfAngle + pixelAngle, SeamHalfAngle - pixelAngle, seam);
                var seamColor = look.Seam;
                if (look.GlowingSeams)
                {
                    // A lit seam fades into the leather beside it.
                    var halo = MathF.Exp(-MathF.Max(0f, seam - SeamHalfAngle) / 0.03f) * 0.6f;
                    leather = Color.Lerp(leather, look.Seam, halo);
                }
                else
                {
                    // Rubber seams are a little lighter along their middle.
                    var ridge = 1f + 0.25f * Smooth(SeamHalfAngle, 0f, seam);
                    seamColor = new Color(seamColor.R * ridge, seamColor.G * ridge, seamColor.B * ridge);
                }

                var final = Color.Lerp(leather, seamColor, inSeam);
                texture.SetPixel(x, y, TexturePainter.ToByte(final.R), TexturePainter.ToByte(final.G), TexturePainter.ToByte(final.B), 255);
            }
        }

        return texture;
    }

    /// <summary>
    /// Angle from a unit direction to the nearest seam, and which of the two panel colours it falls on.
    /// Seams: the great circles x = 0 and y = 0 (crossing at ±z), and one curved seam round each of ±x that
    /// crosses y = 0 and reaches up towards the poles.
    /// </summary>
    public static float SeamDistance(Vector3 d, out bool accentPanel)
    {
        var toVertical = MathF.Abs(MathF.Asin(Math.Clamp(d.X, -1f, 1f)));
        var toHorizontal = MathF.Abs(MathF.Asin(Math.Clamp(d.Y, -1f, 1f)));
        var fromAxis = MathF.Acos(Math.Clamp(MathF.Abs(d.X), -1f, 1f));
        var around = MathF.Atan2(d.Z, d.Y);
        var curve = CurvedSeamRadius(around);
        var toCurve = MathF.Abs(fromAxis - curve);
        accentPanel = (d.X > 0f) ^ (d.Y > 0f) ^ (fromAxis < curve);
        return MathF.Min(toCurve, MathF.Min(toVertical, toHorizontal));
    }

    /// <summary>The leather's colour at a direction on the ball: the look's second colour where its pattern lies.</summary>
    public static Color PatternColor(BallLook look, Vector3 d, bool accentPanel)
    {
        var around = MathF.Atan2(d.Z, d.X);
        var second = look.Pattern switch
        {
            BallPattern.Stripe => MathF.Abs(d.Y) < 0.28f,
            BallPattern.Dots => Spot(d),
            BallPattern.Flames => d.Y < -0.15f + 0.32f * MathF.Sin(around * 5f) * MathF.Sin(around * 2f + 1f),
            BallPattern.Rays => MathF.Sin(around * 8f) > 0.35f && MathF.Abs(d.Y) > 0.2f,
            BallPattern.Swirl => MathF.Sin(d.Y * 14f + around * 2f) > 0.55f,
            _ => accentPanel,
        };
        return second ? look.Panel : look.Leather;
    }

    // Spots on a loose grid of latitude rings, fewer towards the poles.
    private static bool Spot(Vector3 d)
    {
        var lat = MathF.Asin(Math.Clamp(d.Y, -1f, 1f));
        var ring = MathF.Round(lat / 0.45f);
        var ringLat = ring * 0.45f;
        var count = Math.Max(1f, MathF.Round(12f * MathF.Cos(ringLat)));
        var around = MathF.Atan2(d.Z, d.X) + ring * 0.5f;
        var step = MathF.Tau / count;
        var nearest = MathF.Round(around / step) * step;
        var dLat = lat - ringLat;
        var dLon = (around - nearest) * MathF.Cos(lat);
        return dLat * dLat + dLon * dLon < 0.16f * 0.16f;
    }

    /// <summary>Angle from ±x to the curved seam: wide towards the poles (±y), narrower where it crosses y = 0.</summary>
    public static float CurvedSeamRadius(float aroundAngle) => 1.13f + 0.22f * MathF.Cos(2f * aroundAngle);

    private static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
