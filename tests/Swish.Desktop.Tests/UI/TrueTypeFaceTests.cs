/*
 * Checks the shipped fonts as the game reads them: which characters they hold, how wide text
 * measures, and how unreadable data is reported. The faces come from FontFiles, which parses each
 * one on first use and shares it, so tests must not depend on running first.
 */
using Swish.Desktop.UI;

namespace Swish.Desktop.Tests.UI;

public sealed class TrueTypeFaceTests
{
    [Fact]
    public void The_shipped_faces_carry_every_letter_the_game_shows()
    {
        const string shown = "ABCXYZabcxyz0123456789 .,:;!?'\"()-+%/ÉÀÇÈàâäçèéêëîïôöùûüœŒ«»’…€";
        foreach (var face in new[] { FontFiles.Regular.Value, FontFiles.Bold.Value })
        {
            foreach (var c in shown)
            {
                Assert.True(face.Has(c), $"{face.Name} lacks '{c}' (U+{(int)c:X4})");
            }
        }

        // The licence text has to be copied along with the fonts, into the same folder.
        Assert.True(File.Exists(Path.Combine(FontLibrary.Folder, "LICENSE")));
    }

    [Fact]
    public void Advances_follow_the_letter_shapes_and_bold_is_wider()
    {
        var regular = new FaceMetrics(FontFiles.Regular.Value, FontFiles.Bold.Value);
        Assert.True(regular.MeasureWidth("i", 20f) < regular.MeasureWidth("W", 20f));
        Assert.True(regular.MeasureWidth("Swish", 20f, bold: true) > regular.MeasureWidth("Swish", 20f));
        Assert.Equal(2f * regular.MeasureWidth("Panier", 20f), regular.MeasureWidth("Panier", 40f), 1e-3f);
        // Widths are plain sums of advances, so no kerning is applied between letters.
        Assert.Equal(regular.MeasureWidth("ab", 30f), regular.MeasureWidth("a", 30f) + regular.MeasureWidth("b", 30f), 1e-4f);

        // A font size is the ascender-to-descender height: DejaVu's letters are about half that wide on average.
        var perLetter = regular.MeasureWidth("abcdefghijklmnopqrstuvwxyz", 100f) / 26f;
        Assert.InRange(perLetter, 40f, 60f);
    }

    [Fact]
    public void A_character_the_face_lacks_is_measured_as_the_fallback()
    {
        var face = FontFiles.Regular.Value;
        // Confirms the letter really is missing; otherwise the next check would say nothing about
        // the fallback.
        Assert.False(face.Has(0x4E2D)); // a Chinese letter: log lines only
        Assert.Equal(face.Advance(FontCodepoints.Fallback), face.Advance('\u4E2D'));
    }

    [Fact]
    public void A_damaged_file_is_reported_by_name()
    {
        var data = File.ReadAllBytes(Path.Combine(FontLibrary.Folder, FontLibrary.RegularFile)).AsSpan(0, 400).ToArray();
        // Where the reading fails depends on the cut, so any exception type will do, provided its
        // message names the file. Data with no valid header must give exactly
        // InvalidDataException.
        var e = Assert.ThrowsAny<Exception>(() => TrueTypeFace.Parse("cut.ttf", data));
        Assert.Contains("cut.ttf", e.Message, StringComparison.Ordinal);
        var junk = Assert.Throws<InvalidDataException>(() => TrueTypeFace.Parse("junk.ttf", new byte[64]));
        Assert.Contains("junk.ttf", junk.Message, StringComparison.Ordinal);
    }
}
