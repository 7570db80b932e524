using System.Globalization;
using Swish.Engine.Localization;

namespace Swish.Game.Localization;

/// <summary>
/// How every screen shows a date: the day and the month in words, as the language writes them ("2 Jan 2027",
/// "2 janv. 2027"), and with the time of day instead of the year where several a day are told apart ("2 Jan 10:50").
/// </summary>
public static class GameDates
{
    public const string DayKey = "Date.Day";
    public const string DayAndTimeKey = "Date.DayTime";

    public static Phrase Day(DateTime when) => new(DayKey, when.Day, Month(when), when.Year);

    public static Phrase DayAndTime(DateTime when) =>
        new(DayAndTimeKey, when.Day, Month(when), TextArg.Plain(when.ToString("HH:mm", CultureInfo.InvariantCulture)));

    private static TextArg Month(DateTime when) => TextArg.Key(string.Create(CultureInfo.InvariantCulture, $"Date.Month.{when.Month:00}"));
}
