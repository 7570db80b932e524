using System.Text.RegularExpressions;
using Swish.Desktop.UI;
using Swish.Game.Localization;

namespace Swish.Desktop.Tests.UI;

public sealed partial class CatalogueGlyphTests
{
    /// <summary>
    /// Every atlas of a face, whatever its size, is made from the same glyph list (the face's share of
    /// <see cref="FontCodepoints.Build"/>), so a character in that list and in both faces is drawn at every size.
    /// </summary>
    [Fact]
    public void Every_character_of_every_catalogue_is_in_the_glyph_set_of_both_faces()
    {
        var set = new HashSet<int>(FontCodepoints.Build());
        var faces = new[] { FontFiles.Regular.Value, FontFiles.Bold.Value };
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var language in new[] { GameLanguages.English, GameLanguages.French, GameLanguages.Pseudo })
        {
            foreach (var (key, text) in language.Texts.Entries)
            {
                foreach (var c in Markup().Replace(text, "").Replace("\n", "", StringComparison.Ordinal))
                {
                    if (!set.Contains(c) || Array.IndexOf(FontCodepoints.TooTall, (int)c) >= 0 || !faces.All(f => f.Has(c)))
                    {
                        missing.Add($"'{c}' (U+{(int)c:X4}) in {language.Code} {key}");
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "Characters the fonts do not draw:\n" + string.Join("\n", missing));
    }

    // Pattern places and colour tags are not drawn.
    [GeneratedRegex(@"\{[^}]*\}|<[^>]*>")]
    private static partial Regex Markup();
}
