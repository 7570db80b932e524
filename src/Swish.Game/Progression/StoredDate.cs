using System.Globalization;
using Swish.Engine.Storage;

namespace Swish.Game.Progression;

/// <summary>
/// The one text form of every stored date (energy refill, video reset, cool-downs): local time to the second in a
/// fixed, culture-independent pattern, so a save written on one machine reads back the same on any other.
/// </summary>
public static class StoredDate
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The local date-time as stored text; fractions of a second are dropped.</summary>
    public static string Format(DateTime time)
    {
        var local = time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        return local.ToString(Pattern, CultureInfo.InvariantCulture);
    }

    public static bool TryParse(string? text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out localTime);

    /// <summary>Parses stored text back to a local date-time; throws with the offending text when it is not a stored date.</summary>
    public static DateTime Parse(string text)
    {
        if (TryParse(text, out var localTime))
        {
            return localTime;
        }

        throw new FormatException($"The saved date \"{text}\" is not in the form {Pattern} (for example 2026-03-14 10:00:00).");
    }

    /// <summary>The date stored at key, or null when the key is missing or empty (the stores' "not set").</summary>
    public static DateTime? Read(IPreferenceStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        var text = store.GetString(key, "");
        return text.Length == 0 ? null : Parse(text);
    }

    public static void Write(IPreferenceStore store, string key, DateTime time)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(key, Format(time));
    }
}
