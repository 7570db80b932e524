using System.Collections;
using System.Globalization;
using System.Resources;

namespace Swish.Engine.Localization;

/// <summary>
/// Every text of one language by key: plain texts and patterns with numbered places ("{0}", "{0:N0}") for the values
/// a phrase brings. Read from a compiled resource file of the main assembly, one file per language.
/// </summary>
public sealed class TextCatalogue
{
    private readonly Dictionary<string, string> _texts;

    public TextCatalogue(IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public IReadOnlyDictionary<string, string> Entries => _texts;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>
    /// The neutral resources of a resource file (a language kept in the main assembly under its own name, not as a
    /// culture's satellite: that needs no culture data, so it works with invariant globalization).
    /// </summary>
    public static TextCatalogue FromResources(ResourceManager resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var set = resources.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false)
            ?? throw new InvalidOperationException($"The text catalogue '{resources.BaseName}' is not in the program.");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in set)
        {
            if (entry.Key is string key && entry.Value is string value)
            {
                texts[key] = value;
            }
        }

        return new TextCatalogue(texts);
    }
}
