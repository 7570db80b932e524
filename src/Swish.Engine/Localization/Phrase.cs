namespace Swish.Engine.Localization;

/// <summary>
/// What a label says, independent of the language: a catalogue key and up to three values for its pattern. A label
/// keeps its phrase (see <see cref="LocalizedText"/>) so it can say it again when the player changes the language.
/// </summary>
public readonly struct Phrase : IEquatable<Phrase>
{
    public Phrase(string key)
    {
        Key = key ?? "";
    }

    public Phrase(string key, TextArg first)
        : this(key)
    {
        First = first;
        Count = 1;
    }

    public Phrase(string key, TextArg first, TextArg second)
        : this(key)
    {
        First = first;
        Second = second;
        Count = 2;
    }

    public Phrase(string key, TextArg first, TextArg second, TextArg third)
        : this(key)
    {
        First = first;
        Second = second;
        Third = third;
        Count = 3;
    }

    public string Key { get; }
    public TextArg First { get; }
    public TextArg Second { get; }
    public TextArg Third { get; }

    /// <summary>How many values the pattern takes.</summary>
    public int Count { get; }

    public bool IsEmpty => string.IsNullOrEmpty(Key);

    public TextArg this[int index] => index switch
    {
        0 => First,
        1 => Second,
        2 => Third,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public bool Equals(Phrase other) =>
        string.Equals(Key, other.Key, StringComparison.Ordinal) && Count == other.Count
        && First == other.First && Second == other.Second && Third == other.Third;

    public override bool Equals(object? obj) => obj is Phrase other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Key, Count, First, Second, Third);

    public static bool operator ==(Phrase left, Phrase right) => left.Equals(right);

    public static bool operator !=(Phrase left, Phrase right) => !left.Equals(right);

    public override string ToString() => Key;
}
