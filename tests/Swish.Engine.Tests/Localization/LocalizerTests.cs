/*
 * Checks translation of phrases, number formatting and the refresh of on-screen labels when the
 * language changes. The constructor loads an English and a French catalogue into the engine's
 * localizer, and tests then format phrases, switch with Use and compare the text.
 */
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Testing;

namespace Swish.Engine.Tests.Localization;

public sealed class LocalizerTests : SceneTest
{
    private readonly Localizer _localizer;

    /// <summary>
    /// Runs before each test. English is added first and is current without a call to Use. Both
    /// catalogues hold the same keys, including Bad, whose unclosed brace is deliberate.
    /// </summary>
    public LocalizerTests()
    {
        _localizer = Localizer.Of(Engine);
        _localizer.Add(Make("en", ",", ".", ("Hello", "Hello"), ("Coins", "{0:N0} coins"), ("Play", "Play {0}"), ("Mode", "Arcade"), ("Bad", "{0")));
        _localizer.Add(Make("fr", "\u00A0", ",", ("Hello", "Bonjour"), ("Coins", "{0:N0} pièces"), ("Play", "Jouer à {0}"), ("Mode", "Arcade"), ("Bad", "{0")));
    }

    [Fact]
    public void A_phrase_is_said_with_the_numbers_and_entries_of_the_current_language()
    {
        Assert.Equal("12,345 coins", _localizer.Format(new Phrase("Coins", 12345)));
        // A key argument is looked up in the current language before it is placed in the pattern,
        // unlike the plain number above.
        Assert.Equal("Play Arcade", _localizer.Format(new Phrase("Play", TextArg.Key("Mode"))));
        Assert.True(_localizer.Use("fr"));
        // French groups digits with a no-break space, so a number cannot wrap across two lines.
        Assert.Equal("12\u00A0345 pièces", _localizer.Format(new Phrase("Coins", 12345)));
        Assert.Equal("Jouer à Arcade", _localizer.Format(new Phrase("Play", TextArg.Key("Mode"))));
        Assert.Equal("1\u00A0000", _localizer.Number(1000));
        // The same string instance comes back, so showing an unchanged number again allocates no
        // new text.
        Assert.Same(_localizer.Number(1000), _localizer.Number(1000));
    }

    [Fact]
    public void Labels_keep_their_phrase_and_say_it_again_when_the_language_changes_even_while_hidden()
    {
        var shown = Label("Shown").Say(new Phrase("Coins", 3));
        var hidden = Label("Hidden").Say("Hello");
        hidden.GameObject.SetActive(false);
        // SayPlain replaces the phrase, so this label has nothing to translate and keeps 17 after
        // the switch.
        var plain = Label("Score").Say("Hello").SayPlain("17");

        _localizer.Use("fr");
        Assert.Equal("3 pièces", shown.Value);
        Assert.Equal("Bonjour", hidden.Value);
        Assert.Equal("17", plain.Value);
        // One switch has been counted; adding the two languages did not raise the version.
        Assert.Equal(1, _localizer.Version);
    }

    [Fact]
    public void A_missing_key_or_broken_pattern_shows_something_and_is_noted_once()
    {
        // A missing key is shown as itself, and asking twice lists it once.
        Assert.Equal("Nowhere", _localizer.Text("Nowhere"));
        Assert.Equal("Nowhere", _localizer.Text("Nowhere"));
        Assert.Equal(["Nowhere"], _localizer.MissingKeys);
        // An invalid pattern is shown raw instead of throwing, and the second use below adds no
        // further log line.
        Assert.Equal("{0", _localizer.Format(new Phrase("Bad", 1)));
        Assert.Equal(1, Engine.Log.Lines.Count(l => l.Contains("not a valid pattern", StringComparison.Ordinal)));
        _localizer.Format(new Phrase("Bad", 1));
        Assert.Equal(1, Engine.Log.Lines.Count(l => l.Contains("not a valid pattern", StringComparison.Ordinal)));
        // An unknown language is refused and the current one stays.
        Assert.False(_localizer.Use("de"));
        Assert.Equal("en", _localizer.Current!.Code);
    }

    private Text Label(string name)
    {
        var go = new GameObject(Engine, name);
        go.AddComponent(new RectTransform());
        return go.AddComponent(new Text());
    }

    /// <summary>
    /// Keys must be unique within a call, since ToDictionary throws on a duplicate.
    /// </summary>
    private static Language Make(string code, string group, string decimals, params (string Key, string Text)[] texts) =>
        new(code, new TextCatalogue(texts.ToDictionary(t => t.Key, t => t.Text)), group, decimals);
}
