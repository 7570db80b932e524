/*
 * Checks the font atlas's character set: the listed accented letters and symbols are in, one tall
 * capital is out, and nothing repeats.
 */
using Swish.Desktop.UI;

namespace Swish.Desktop.Tests.UI;

public sealed class FontCodepointsTests
{
    [Fact]
    public void The_glyph_set_has_the_accented_letters_the_game_shows_and_none_too_tall_for_an_atlas_row()
    {
        var set = FontCodepoints.Build();
        foreach (var c in "ÉàâèéêûœŒ?★")
        {
            Assert.Contains(c, set);
        }

        Assert.DoesNotContain('Ĵ', set);
        Assert.Equal(set.Length, set.Distinct().Count());
    }
}
