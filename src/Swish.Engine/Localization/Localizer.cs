using Swish.Engine.Core;
using Swish.Engine.Diagnostics;
using Swish.Engine.UI;

namespace Swish.Engine.Localization;

/// <summary>
/// The language the game speaks now and the texts of every language it knows. Texts are asked for by key; a phrase
/// (a key and values) is formatted with the language's numbers. Changing the language says every kept phrase again
/// at once (see <see cref="LocalizedText"/>), open screens and closed panels alike. A key missing from the current
/// language falls back to the first language added, then to the key itself, and is noted (once in the log).
/// </summary>
public sealed class Localizer : IEngineSystem
{
    private readonly EngineLog _log;
    private readonly List<Language> _languages = [];
    private readonly List<LocalizedText> _labels = [];
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IntLabels> _numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Code, string Key), IntLabels> _counts = [];
    private readonly object?[][] _argBuffers = [new object?[1], new object?[2], new object?[3]];
    private Language? _current;
    private int _pruneAt = 256;

    public Localizer(GameEngine engine)
        : this(engine?.Log ?? throw new ArgumentNullException(nameof(engine)))
    {
    }

    /// <summary>A localizer outside any engine (tools and tests that only format texts).</summary>
    public Localizer(EngineLog log) => _log = log ?? throw new ArgumentNullException(nameof(log));

    public static Localizer Of(GameEngine engine) => engine.GetOrAddSystem(static e => new Localizer(e));

    public IReadOnlyList<Language> Languages => _languages;

    /// <summary>The language in use; null until one is added.</summary>
    public Language? Current => _current;

    /// <summary>Goes up by one at every change of language.</summary>
    public int Version { get; private set; }

    /// <summary>Keys asked for that no language has (a test fails on any).</summary>
    public IReadOnlyCollection<string> MissingKeys => _missing;

    /// <summary>Raised after the language changed and every kept phrase was said again.</summary>
    public event Action<Language>? Changed;

    public void Add(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (Find(language.Code) != null)
        {
            throw new InvalidOperationException($"The language '{language.Code}' is already known.");
        }

        _languages.Add(language);
        _current ??= language;
    }

    public Language? Find(string? code)
    {
        foreach (var language in _languages)
        {
            if (string.Equals(language.Code, code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>Switches to the language with this code; false (and nothing changes) for a code not known.</summary>
    public bool Use(string code)
    {
        var language = Find(code);
        if (language == null)
        {
            return false;
        }

        if (language == _current)
        {
            return true;
        }

        _current = language;
        Version++;
        _log.Info($"Language: {language.Code}");
        for (var i = _labels.Count - 1; i >= 0; i--)
        {
            var label = _labels[i];
            if (label.IsGone)
            {
                _labels.RemoveAt(i);
                continue;
            }

            label.SayAgain();
        }

        Changed?.Invoke(language);
        return true;
    }

    /// <summary>The text for a key in the current language.</summary>
    public string Text(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_current != null && _current.Texts.TryGet(key, out var text))
        {
            return text;
        }

        if (_languages.Count > 0 && _languages[0].Texts.TryGet(key, out var fallback))
        {
            Note(key);
            return fallback;
        }

        Note(key);
        return key;
    }

    /// <summary>The phrase in the current language, its values put in with the language's number format.</summary>
    public string Format(in Phrase phrase)
    {
        if (phrase.IsEmpty)
        {
            return "";
        }

        var pattern = phrase.Count > 0 && phrase.First.Kind == TextArgKind.Number
            ? Counted(phrase.Key, phrase.First.Number)
            : Text(phrase.Key);
        if (phrase.Count == 0)
        {
            return pattern;
        }

        var args = _argBuffers[phrase.Count - 1];
        for (var i = 0; i < phrase.Count; i++)
        {
            var arg = phrase[i];
            args[i] = arg.Kind switch
            {
                TextArgKind.Number => arg.Number,
                TextArgKind.Decimal => arg.DecimalValue,
                TextArgKind.Key => Text(arg.Text),
                TextArgKind.CountedKey => Inner(arg.Text, arg.Number),
                _ => arg.Text,
            };
        }

        try
        {
            return string.Format(NumberFormat, pattern, args);
        }
        catch (FormatException)
        {
            _log.WarningOnce($"The text '{phrase.Key}' of language {_current?.Code} is not a valid pattern: {pattern}");
            return pattern;
        }
        finally
        {
            Array.Clear(args);
        }
    }

    private string Inner(string key, long number)
    {
        var pattern = Counted(key, number);
        try
        {
            return string.Format(NumberFormat, pattern, number);
        }
        catch (FormatException)
        {
            _log.WarningOnce($"The text '{key}' of language {_current?.Code} is not a valid pattern: {pattern}");
            return pattern;
        }
    }

    /// <summary>
    /// The pattern for a key whose first value is a count: its singular form ("Key.One") when the language says the
    /// count takes one and the catalogue has it, else the key's own.
    /// </summary>
    private string Counted(string key, long count)
    {
        if (_current != null && _current.IsOne(count) && _current.Texts.TryGet(key + ".One", out var one))
        {
            return one;
        }

        return Text(key);
    }

    /// <summary>A whole number with the language's digit grouping ("12,345", "12 345"); small ones are made once.</summary>
    public string Number(int value)
    {
        var code = _current?.Code ?? "";
        if (!_numbers.TryGetValue(code, out var labels))
        {
            var format = NumberFormat;
            labels = new IntLabels(n => n.ToString("N0", format));
            _numbers[code] = labels;
        }

        return labels[value];
    }

    /// <summary>
    /// A pattern with one whole number ("+{0} pts!") in the current language, each value made once per language
    /// and key, so a label that counts during play allocates nothing once its values have been seen.
    /// </summary>
    public string Count(string key, int value)
    {
        var code = _current?.Code ?? "";
        return (_counts.TryGetValue((code, key), out var labels) ? labels : AddCounts(code, key))[value];
    }

    // Apart from Count: a lambda there would capture its parameter and make a closure on every call, seen or not.
    private IntLabels AddCounts(string code, string key)
    {
        var labels = new IntLabels(n => Format(new Phrase(key, n)));
        _counts[(code, key)] = labels;
        return labels;
    }

    public IFormatProvider NumberFormat => (IFormatProvider?)_current?.Numbers ?? System.Globalization.CultureInfo.InvariantCulture;

    internal void Track(LocalizedText label)
    {
        _labels.Add(label);
        if (_labels.Count >= _pruneAt)
        {
            _labels.RemoveAll(static l => l.IsGone);
            _pruneAt = Math.Max(256, _labels.Count * 2);
        }
    }

    private void Note(string key)
    {
        if (_missing.Add(key))
        {
            _log.Warning($"No text for '{key}' in language {_current?.Code}");
        }
    }
}
