/*
 * Checks when a texture may drop its pixels and how it gets them back. A texture made through
 * Texture.Painted can release them and runs its painter again on the next read, until an edit
 * makes its pixels the only copy. Gradient serves as the painter and yields the same bytes for the
 * same size, so a repaint can be compared with an earlier picture.
 */
using Swish.Engine.Rendering;

namespace Swish.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// Grows with every Gradient call, including those made just for comparison, so a test must
    /// take the difference around the step it measures.
    /// </summary>
    private static int _paints;

    // A seeded picture: the same bytes every time it is painted.
    private static Texture Gradient(string name = "gradient", int width = 8, int height = 4)
    {
        Interlocked.Increment(ref _paints);
        var t = new Texture(name, width, height);
        for (var i = 0; i < t.Pixels.Length; i++)
        {
            t.Pixels[i] = (byte)(i * 7);
        }

        return t;
    }

    [Fact]
    public void A_texture_made_by_hand_keeps_its_pixels()
    {
        var t = Gradient();
        // No painter stands behind this texture, so releasing is refused: the pixels could not be
        // brought back.
        Assert.False(t.CanReleasePixels);
        Assert.False(t.ReleasePixels());
        Assert.True(t.HoldsPixels);
        Assert.Equal(Gradient().Pixels, t.Pixels);
    }

    [Fact]
    public void A_painted_texture_gives_up_its_pixels_and_paints_the_same_ones_when_read_again()
    {
        var t = Texture.Painted(() => Gradient());
        // Copied, so that the comparison does not lean on an array the texture is about to give
        // up.
        var before = t.Pixels.ToArray();
        Assert.True(t.ReleasePixels());
        Assert.False(t.HoldsPixels);
        Assert.False(t.ReleasePixels());

        // Taken after the release, so that only painting caused by the reads below is counted.
        var paints = _paints;
        Assert.Equal(before, t.Pixels);
        Assert.True(t.HoldsPixels);
        Assert.Equal(0, t.Version); // the same picture: nothing to upload again
        Assert.Equal(before, t.Pixels);
        Assert.InRange(_paints - paints, 1, 2); // once here (a parallel test may paint its own)
    }

    [Fact]
    public void Editing_a_painted_texture_keeps_the_edit_and_its_pixels_from_then_on()
    {
        var t = Texture.Painted(() => Gradient());
        t.ReleasePixels();

        // Editing after the pixels were given up paints them back first, so the rest of the picture is there.
        t.SetPixel(0, 0, 1, 2, 3, 4);
        t.MarkChanged();
        Assert.False(t.CanReleasePixels);
        Assert.False(t.ReleasePixels());
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, t.Pixels[..4]);
        Assert.Equal(Gradient().Pixels[4..], t.Pixels[4..]);
        Assert.Equal(1, t.Version);

        // Marking a given-up texture changed (a repaint nobody read first) must not leave it with nothing.
        var u = Texture.Painted(() => Gradient());
        u.ReleasePixels();
        u.MarkChanged();
        Assert.Equal(Gradient().Pixels, u.Pixels);
    }

    [Fact]
    public void A_texture_painted_from_another_given_up_one_reads_the_source_painted_again()
    {
        var source = Texture.Painted(() => Gradient("source"));
        Texture Inverted()
        {
            var t = new Texture("inverted", source.Width, source.Height);
            // Reading the source here makes it paint itself first if it was released, so one
            // repaint can set off another.
            var from = source.Pixels;
            for (var i = 0; i < from.Length; i++)
            {
                t.Pixels[i] = (byte)(255 - from[i]);
            }

            return t;
        }

        var expected = Inverted().Pixels;
        source.ReleasePixels();
        var derived = Texture.Painted(Inverted);
        Assert.Equal(expected, derived.Pixels);
        derived.ReleasePixels();
        // With both released, the next read has to repaint the whole chain.
        source.ReleasePixels();
        Assert.Equal(expected, derived.Pixels);
    }

    [Fact]
    public void A_painter_that_makes_another_picture_size_fails_with_the_texture_named()
    {
        var size = 4;
        // The lambda captures the variable, not its value, so raising size to 8 later makes the
        // repaint 8x4 instead of 4x4.
        var t = Texture.Painted(() => Gradient("banner", size, 4));
        t.ReleasePixels();
        size = 8;
        var e = Assert.Throws<InvalidOperationException>(() => t.Pixels);
        Assert.Contains("'banner'", e.Message);
        Assert.Contains("8x4", e.Message);
    }
}
