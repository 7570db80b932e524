namespace Swish.Engine.Storage;

/// <summary>
/// Checks that keys and texts can be saved as they are. The disk keeps UTF-8, where a lone UTF-16
/// surrogate would silently become U+FFFD and no longer match the key or text the game wrote.
/// </summary>
internal static class PreferenceText
{
    public static void EnsureSavable(string text, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            if (char.IsSurrogate(c))
            {
                throw new ArgumentException(
                    $"The text has a broken character at index {i} (an unpaired UTF-16 surrogate) and cannot be saved.",
                    paramName);
            }
        }
    }
}
