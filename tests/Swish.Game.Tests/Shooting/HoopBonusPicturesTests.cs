/*
 * Checks the generated bonus badges and the edge picture by sampling the alpha of a few chosen
 * pixels.
 */
using Swish.Engine.Rendering;
using Swish.Game.Scenes.Hoop;

namespace Swish.Game.Tests.Shooting;

public sealed class HoopBonusPicturesTests
{
    [Fact]
    public void Five_different_round_badges_opaque_in_the_middle_and_clear_in_the_corners()
    {
        var pictures = HoopBonusPictures.All;

        Assert.Equal(5, pictures.Count);
        // Encoding the pixels as text makes Distinct compare contents; arrays would be compared by
        // reference.
        Assert.Equal(5, pictures.Select(p => Convert.ToBase64String(p.Pixels)).Distinct().Count());
        foreach (var p in pictures)
        {
            Assert.Equal((HoopBonusPictures.Size, HoopBonusPictures.Size), (p.Width, p.Height));
            Assert.Equal(255, Alpha(p, p.Width / 2, p.Height / 2));
            Assert.Equal(0, Alpha(p, 2, 2));
            Assert.Equal(0, Alpha(p, p.Width - 3, p.Height - 3));
        }
    }

    [Fact]
    public void The_edge_is_a_frame_clear_in_the_middle()
    {
        var edge = HoopBonusPictures.EdgeTexture;

        Assert.Equal(0, Alpha(edge, edge.Width / 2, edge.Height / 2));
        Assert.True(Alpha(edge, edge.Width / 2, 15) > 200);
        Assert.True(Alpha(edge, 15, edge.Height / 2) > 200);
    }

    /// <summary>
    /// Four bytes a pixel, row by row, alpha last: in a texture 100 wide, pixel (2, 2) has its
    /// alpha at 202 * 4 + 3 = 811.
    /// </summary>
    private static int Alpha(Texture t, int x, int y) => t.Pixels[(((y * t.Width) + x) * 4) + 3];
}
