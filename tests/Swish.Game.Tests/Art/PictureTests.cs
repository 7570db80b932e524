/*
 * Checks generated pictures by reading their pixels: ball textures, icons, interface sprites and
 * the wood floor. Pixel reads one texel, and BallPixel first turns a direction on the sphere into
 * one, so ball tests can name places on the ball instead of in the texture. Icons and skin sprites
 * are rectangles within a texture, so their coordinates are offset by the sprite's X and Y.
 */
using System.Numerics;
using Swish.Engine.Rendering;
using Swish.Game.Art;

namespace Swish.Game.Tests.Art;

public class PictureTests
{
    /// <summary>
    /// Pixels are stored row by row, four bytes each. In a texture 256 wide, pixel (2, 1) starts at
    /// byte (256 + 2) * 4 = 1032.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    /// <summary>The texture pixel that a sphere using the ball's UVs shows in a direction.</summary>
    private static (byte R, byte G, byte B, byte A) BallPixel(Texture t, Vector3 d)
    {
        // Callers pass directions of any length, but Acos below needs a Y within -1..1.
        d = Vector3.Normalize(d);
        var u = MathF.Atan2(d.Z, d.X) / MathF.Tau;
        // Atan2 gives -0.5..0.5 of a turn, and the negative half is moved up to fit 0..1. Facing
        // the shooter, -Z gives -0.25 and so 0.75.
        u = u < 0f ? u + 1f : u;
        var v = MathF.Acos(d.Y) / MathF.PI;
        // A u or v of exactly 1, as at the bottom pole, would land one past the last pixel without
        // the Min.
        return Pixel(t, Math.Min((int)(u * t.Width), t.Width - 1), Math.Min((int)(v * t.Height), t.Height - 1));
    }

    [Fact]
    public void Ball_has_eight_panels_split_by_dark_seams()
    {
        // Sample the sphere and collect which of the two colours and which side of each seam a point is on.
        var panels = new HashSet<(bool, bool, bool)>();
        for (var i = 0; i < 2000; i++)
        {
            // Stepping the longitude by the golden ratio while the other coordinate advances
            // evenly spreads the samples over the whole sphere without lining them up.
            var d = MeshBuilder.SphereDirection(i * 0.618034f % 1f, (i + 0.5f) / 2000f);
            // Points close to a seam are left out, as rounding could put them on either side.
            if (BallArt.SeamDistance(d, out _) > 0.05f)
            {
                // The angle to the nearer end of the X axis, compared with the curved seam's
                // radius at that bearing, tells whether the point is inside a curved seam. With
                // the signs of X and Y this gives 2 * 2 * 2 = 8 panels.
                var inside = MathF.Acos(MathF.Abs(d.X)) < BallArt.CurvedSeamRadius(MathF.Atan2(d.Z, d.Y));
                panels.Add((d.X > 0f, d.Y > 0f, inside));
            }
        }

        Assert.Equal(8, panels.Count);

        var texture = BallArt.GetTexture(BallLook.Classic);
        Assert.Same(texture, BallArt.GetTexture(BallLook.Classic));
        // Where the two great circles cross (facing the shooter) the ball is seam-black; mid-panel it is orange.
        var cross = BallPixel(texture, -Vector3.UnitZ);
        Assert.True(cross.R < 60 && cross.G < 60, $"seam pixel {cross}");
        var panel = BallPixel(texture, new Vector3(0.35f, 0.45f, -0.8f));
        Assert.True(panel.R > 150 && panel.G is > 60 and < 130 && panel.B < 70, $"leather pixel {panel}");
    }

    [Fact]
    public void Two_colour_looks_alternate_their_panels()
    {
        var texture = BallArt.GetTexture(BallLook.Ice);
        var a = BallPixel(texture, new Vector3(0.3f, 0.4f, -0.85f));
        // The same direction mirrored in X, so it falls in the panel across the X = 0 seam.
        var b = BallPixel(texture, new Vector3(-0.3f, 0.4f, -0.85f));
        Assert.True(Math.Abs(a.R - b.R) > 40, $"panels {a} and {b} should differ");
        Assert.Equal(BallLook.All.Count, BallLook.All.Select(l => l.Name).Distinct().Count());
    }

    [Fact]
    public void Icons_fill_their_cells_and_stay_clear_of_the_edges()
    {
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            var s = IconArt.Get(kind);
            Assert.Equal((IconArt.Size, IconArt.Size), (s.Width, s.Height));
            Assert.True(s.X + s.Width <= s.Texture.Width && s.Y + s.Height <= s.Texture.Height);
            var opaque = 0;
            var edge = 0;
            var white = true;
            for (var y = 0; y < s.Height; y++)
            {
                for (var x = 0; x < s.Width; x++)
                {
                    var p = Pixel(s.Texture, s.X + x, s.Y + y);
                    if (p.A > 128)
                    {
                        opaque++;
                        // One opaque pixel that is not near white is enough to make the icon count
                        // as coloured.
                        white &= p.R > 240 && p.G > 240 && p.B > 240;
                    }

                    // Any alpha above 0 counts here, not just the opaque pixels above 128, because
                    // even a faint edge would bleed when the picture is filtered.
                    if ((x == 0 || y == 0 || x == s.Width - 1 || y == s.Height - 1) && p.A > 0)
                    {
                        edge++;
                    }
                }
            }

            Assert.True(opaque > s.Width * s.Height / 12, $"{kind} has only {opaque} opaque pixels");
            Assert.True(edge == 0, $"{kind} touches its cell's edge and would bleed into its neighbours");
            // White icons must be declared uncoloured and coloured ones coloured; a mismatch
            // either way fails.
            Assert.True(white != IconArt.IsColored(kind), $"{kind}: white {white}, coloured {IconArt.IsColored(kind)}");
        }
    }

    [Fact]
    public void Skin_sprites_slice_inside_their_size_with_round_corners()
    {
        Assert.NotEmpty(UiSkin.All);
        foreach (var (name, s) in UiSkin.All)
        {
            Assert.True(s.X + s.Width <= s.Texture.Width && s.Y + s.Height <= s.Texture.Height, name);
            if (s.IsSliced)
            {
                // X with Z and Y with W are opposite borders, and together they must leave a
                // middle to stretch.
                Assert.True(s.Border.X + s.Border.Z < s.Width && s.Border.Y + s.Border.W < s.Height, $"{name} border {s.Border}");
            }

            Assert.Equal(0, Pixel(s.Texture, s.X, s.Y).A);
        }

        var panel = UiSkin.PanelSprite;
        Assert.Equal(255, Pixel(panel.Texture, panel.X + panel.Width / 2, panel.Y + panel.Height / 2).A);
        // A corner pixel inside the border is cut by the rounding.
        Assert.Equal(0, Pixel(panel.Texture, panel.X + 6, panel.Y + 6).A);
    }

    [Fact]
    public void Wood_floor_tiles_without_a_visible_seam()
    {
        var wood = CourtArt.WoodTexture;
        Assert.True(wood.Repeat);
        // Brightness in whole numbers, with weights of 3, 6 and 1 tenths: (200, 150, 100) gives
        // (600 + 900 + 100) / 10 = 160.
        static int Luma((byte R, byte G, byte B, byte A) p) => (p.R * 3 + p.G * 6 + p.B) / 10;
        long wrap = 0;
        long inside = 0;
        // The counter serves as the column in the calls below. Each column's step from last row to
        // first is summed in wrap, and its step across the middle of the picture in inside.
        for (var y = 0; y < wood.Height; y++)
        {
            // Wrapping top to bottom inside a plank must look like any step along it.
            wrap += Math.Abs(Luma(Pixel(wood, y, 0)) - Luma(Pixel(wood, y, wood.Height - 1)));
            inside += Math.Abs(Luma(Pixel(wood, y, wood.Height / 2)) - Luma(Pixel(wood, y, wood.Height / 2 - 1)));
        }

        // The wrap may be up to three times as rough as the middle. One extra level per column
        // keeps a nearly flat texture from failing.
        Assert.True(wrap < inside * 3 + wood.Height, $"wrap step {wrap} against {inside}");
    }
}
