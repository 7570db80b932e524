using Swish.Desktop.UI;

namespace Swish.Desktop.Tests.UI;

public sealed class GlyphShelvesTests
{
    [Theory]
    [InlineData(1, 12)]
    [InlineData(40, 12)]
    [InlineData(350, 20)]
    [InlineData(350, 128)]
    public void Glyphs_keep_a_clear_margin_inside_an_atlas_not_much_bigger_than_they_need(int count, int size)
    {
        const int padding = 4;
        var random = new Random(count * 1000 + size);
        var widths = new int[count];
        var heights = new int[count];
        for (var i = 0; i < count; i++)
        {
            // Glyph boxes as the rasteriser makes them: thin strokes to wide letters, some a little taller than the size.
            widths[i] = random.Next(1, size);
            heights[i] = random.Next(1, size + size / 8);
        }

        var placed = GlyphShelves.Place(widths, heights, padding, size);
        Assert.Equal(0, placed.Width % 4);
        long used = 0;
        for (var i = 0; i < count; i++)
        {
            Assert.InRange(placed.X[i], padding, placed.Width - widths[i] - padding);
            Assert.InRange(placed.Y[i], padding, placed.Height - heights[i] - padding);
            used += (long)(widths[i] + 2 * padding) * (heights[i] + 2 * padding);
            for (var j = 0; j < i; j++)
            {
                // Grown by the padding, no two glyphs touch.
                var apart = placed.X[i] + widths[i] + padding <= placed.X[j] - padding || placed.X[j] + widths[j] + padding <= placed.X[i] - padding
                    || placed.Y[i] + heights[i] + padding <= placed.Y[j] - padding || placed.Y[j] + heights[j] + padding <= placed.Y[i] - padding;
                Assert.True(apart, $"glyphs {j} and {i} overlap");
            }
        }

        // Rows are as tall as the tallest glyph, so the waste is the rows' ragged ends and short glyphs' headroom.
        Assert.True((long)placed.Width * placed.Height < used * 2.5 + 64 * 64, $"{placed.Width}x{placed.Height} for {used} pixels of glyphs");
    }

    [Fact]
    public void A_glyph_wider_than_the_square_widens_the_atlas()
    {
        var placed = GlyphShelves.Place([300, 2], [10, 10], 4, 12);
        Assert.True(placed.Width >= 308);
        Assert.Equal(4, placed.X[0]);
    }
}
