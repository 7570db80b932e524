using System.Globalization;
using Swish.Engine.Localization;

namespace Swish.Game.UI.Style;

/// <summary>
/// A balance short enough for a money chip at a readable size: whole up to 9,999, then three figures and K, M or B
/// ("12.3K", "1.23M", "99.9M"). Figures are cut, never rounded up, so the chip never shows more than the player has.
/// </summary>
public static class MoneyFormat
{
    public const int WholeUpTo = 9_999;

    /// <summary>The short form in the language spoken: its digit grouping, decimal mark and K/M/B words.</summary>
    public static string Short(int amount, Localizer texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        if (amount <= WholeUpTo && amount >= -WholeUpTo)
        {
            return texts.Number(amount);
        }

        var (figures, unit) = Figures(amount, texts.NumberFormat);
        return texts.Format(new Phrase(unit, TextArg.Plain(figures)));
    }

    /// <summary>The short form with English marks (12.3K), for logs and summaries.</summary>
    public static string Short(int amount)
    {
        if (amount <= WholeUpTo && amount >= -WholeUpTo)
        {
            return amount.ToString("N0", CultureInfo.InvariantCulture);
        }

        var (figures, unit) = Figures(amount, CultureInfo.InvariantCulture);
        return figures + (unit == Billions ? "B" : unit == Millions ? "M" : "K");
    }

    private const string Thousands = "Money.Thousands";
    private const string Millions = "Money.Millions";
    private const string Billions = "Money.Billions";

    private static (string Figures, string Unit) Figures(int amount, IFormatProvider format)
    {
        var mark = NumberFormatInfo.GetInstance(format).NumberDecimalSeparator;

        var sign = amount < 0 ? "-" : "";
        var value = Math.Abs((long)amount);
        var (unit, suffix) = value >= 1_000_000_000 ? (1_000_000_000L, Billions) : value >= 1_000_000 ? (1_000_000L, Millions) : (1_000L, Thousands);

        // Three figures: "1.23M", "12.3K", "123K".
        var whole = value / unit;
        var decimals = whole >= 100 ? 0 : whole >= 10 ? 1 : 2;
        var scale = decimals == 0 ? 1L : decimals == 1 ? 10L : 100L;
        var cut = value * scale / unit;
        var text = decimals == 0
            ? cut.ToString(CultureInfo.InvariantCulture)
            : (cut / scale).ToString(CultureInfo.InvariantCulture) + mark + (cut % scale).ToString(CultureInfo.InvariantCulture).PadLeft(decimals, '0');
        return (sign + text, suffix);
    }
}
