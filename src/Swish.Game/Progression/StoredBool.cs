using Swish.Engine.Storage;

namespace Swish.Game.Progression;

/// <summary>
/// Per-level, per-task and per-ball flags are kept as the text "True" or "False". Reading ignores case,
/// and a missing key (or any other text) is false.
/// </summary>
public static class StoredBool
{
    public const string TrueText = "True";
    public const string FalseText = "False";

    public static bool Get(IPreferenceStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        return string.Equals(store.GetString(key, "false"), TrueText, StringComparison.OrdinalIgnoreCase);
    }

    public static void Set(IPreferenceStore store, string key, bool value)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(key, value ? TrueText : FalseText);
    }
}
