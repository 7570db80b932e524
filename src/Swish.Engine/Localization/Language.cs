using System.Globalization;

namespace Swish.Engine.Localization;

/// <summary>
/// A language the game can speak: its code ("en", "fr"), its texts and how it writes numbers. The number format is
/// made here rather than taken from a culture, so it is right with invariant globalization (no culture data).
/// </summary>
public sealed class Language
{
    public Language(string code, TextCatalogue texts, string groupSeparator, string decimalSeparator, Func<long, bool>? isOne = null)
    {
        IsOne = isOne ?? (static n => n == 1);
        ArgumentException.ThrowIfNullOrEmpty(code);
        ArgumentNullException.ThrowIfNull(texts);
        Code = code;
        Texts = texts;
        var numbers = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        numbers.NumberGroupSeparator = groupSeparator;
        numbers.NumberDecimalSeparator = decimalSeparator;
        numbers.PercentGroupSeparator = groupSeparator;
        numbers.PercentDecimalSeparator = decimalSeparator;
        Numbers = NumberFormatInfo.ReadOnly(numbers);
    }

    public string Code { get; }

    /// <summary>Whether a count takes the singular ("1 coin"; in French 0 and 1 do).</summary>
    public Func<long, bool> IsOne { get; }

    public TextCatalogue Texts { get; }

    /// <summary>The format provider for this language's patterns and numbers.</summary>
    public NumberFormatInfo Numbers { get; }

    /// <summary>A made-up language for tests, not offered to players.</summary>
    public bool IsPseudo { get; init; }

    public override string ToString() => Code;
}
