namespace Swish.Engine.Localization;

/// <summary>
/// One value put into a catalogue pattern: a number (formatted for the language: "{0:N0}" groups its digits), a
/// text shown as it is (a time, a name the player gave), or another catalogue entry looked up in the same language.
/// A struct, so a phrase made again with the same values is equal and costs nothing.
/// </summary>
public readonly struct TextArg : IEquatable<TextArg>
{
    private readonly long _number;
    private readonly double _decimal;
    private readonly string? _text;
    private readonly TextArgKind _kind;

    private TextArg(TextArgKind kind, long number, string? text, double fraction = 0)
    {
        _kind = kind;
        _number = number;
        _text = text;
        _decimal = fraction;
    }

    public TextArgKind Kind => _kind;

    public long Number => _number;

    /// <summary>The plain text, or the key of a looked-up entry.</summary>
    public string Text => _text ?? "";

    public static TextArg Of(long number) => new(TextArgKind.Number, number, null);

    /// <summary>Another catalogue pattern with one whole number in it ("{0} goals" inside "… in arcade mode").</summary>
    public static TextArg Counted(string key, long number) => new(TextArgKind.CountedKey, number, key ?? "");

    /// <summary>A number with a fraction (a price), written with the language's decimal mark.</summary>
    public static TextArg Decimal(double value) => new(TextArgKind.Decimal, 0, null, value);

    public double DecimalValue => _decimal;

    /// <summary>Shown exactly as given (numbers already formatted, times, names typed by the player).</summary>
    public static TextArg Plain(string text) => new(TextArgKind.Plain, 0, text ?? "");

    /// <summary>Another catalogue entry (a mode's name inside a sentence), in the same language.</summary>
    public static TextArg Key(string key) => new(TextArgKind.Key, 0, key ?? "");

    public static implicit operator TextArg(int number) => Of(number);

    public static implicit operator TextArg(long number) => Of(number);

    public bool Equals(TextArg other) =>
        _kind == other._kind && _number == other._number && _decimal.Equals(other._decimal)
        && string.Equals(_text, other._text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TextArg other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_kind, _number, _decimal, _text);

    public static bool operator ==(TextArg left, TextArg right) => left.Equals(right);

    public static bool operator !=(TextArg left, TextArg right) => !left.Equals(right);

    public override string ToString() => _kind == TextArgKind.Number ? _number.ToString(System.Globalization.CultureInfo.InvariantCulture) : Text;
}
