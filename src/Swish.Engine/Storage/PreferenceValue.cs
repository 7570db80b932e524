namespace Swish.Engine.Storage;

/// <summary>A stored value with its type, so an int never reads back as text or the reverse.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, string? Text)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue FromText(string value) => new(PreferenceKind.Text, 0, value);
}
