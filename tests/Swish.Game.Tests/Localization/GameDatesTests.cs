using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.Localization;

namespace Swish.Game.Tests.Localization;

/// <summary>One way to show a date, per language: the day and month in words, with the year or the time of day.</summary>
public sealed class GameDatesTests
{
    [Theory]
    [InlineData("en", 2027, 1, 2, 10, 50, "2 Jan 2027", "2 Jan 10:50")]
    [InlineData("en", 2026, 12, 31, 0, 5, "31 Dec 2026", "31 Dec 00:05")]
    [InlineData("fr", 2027, 1, 2, 10, 50, "2 janv. 2027", "2 janv. 10:50")]
    [InlineData("fr", 2027, 8, 14, 21, 7, "14 août 2027", "14 août 21:07")]
    public void A_date_reads_as_the_language_writes_it(string code, int year, int month, int day, int hour, int minute, string date, string dateAndTime)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        GameTexts.Of(engine);
        Localizer.Of(engine).Use(code);
        var when = new DateTime(year, month, day, hour, minute, 0);

        Assert.Equal(date, GameTexts.Format(engine, GameDates.Day(when)));
        Assert.Equal(dateAndTime, GameTexts.Format(engine, GameDates.DayAndTime(when)));
    }
}
