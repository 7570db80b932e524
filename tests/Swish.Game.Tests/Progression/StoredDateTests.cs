/*
 * Covers the text form in which dates are kept in the preferences, local time to the second,
 * through its formatter, parser and store helpers. Parse throws on bad text, TryParse returns
 * false, and Read gives null when the key is missing or empty.
 */
using Swish.Engine.Storage;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Progression;

public sealed class StoredDateTests
{
    [Theory]
    [InlineData(2026, 3, 14, 10, 0, 0, 0, "2026-03-14 10:00:00")]
    [InlineData(2026, 12, 31, 23, 59, 59, 999, "2026-12-31 23:59:59")]
    [InlineData(2027, 1, 2, 0, 0, 7, 500, "2027-01-02 00:00:07")]
    public void DatesRoundTripToTheSecond(int y, int mo, int d, int h, int mi, int s, int ms, string text)
    {
        var time = new DateTime(y, mo, d, h, mi, s, ms, DateTimeKind.Local);

        Assert.Equal(text, StoredDate.Format(time));
        var back = StoredDate.Parse(text);
        // The expected date leaves out the milliseconds. They are cut, not rounded: 23:59:59.999
        // stays in 2026 instead of rolling over to the new year.
        Assert.Equal(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local), back);
        // DateTime equality ignores the kind, so it needs a check of its own.
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void MissingOrEmptyDateKeysReadAsNotSet()
    {
        using var store = new MemoryPreferenceStore();
        Assert.Null(StoredDate.Read(store, "Energy_CDEnd"));
        store.SetString("Energy_CDEnd", "");
        Assert.Null(StoredDate.Read(store, "Energy_CDEnd"));

        var due = new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Local);
        StoredDate.Write(store, "Video_Tomorrow", due);
        Assert.Equal("2026-03-15 00:00:00", store.GetString("Video_Tomorrow"));
        Assert.Equal(due, StoredDate.Read(store, "Video_Tomorrow"));
    }

    [Theory]
    [InlineData("14/03/2026 10:00:00")]
    [InlineData("2026-03-14")]
    [InlineData("soon")]
    public void TextThatIsNotAStoredDateIsRejectedWithTheText(string text)
    {
        Assert.False(StoredDate.TryParse(text, out _));
        var error = Assert.Throws<FormatException>(() => StoredDate.Parse(text));
        // The message must quote the rejected text, so that a damaged value can be recognised from
        // the error.
        Assert.Contains(text, error.Message, StringComparison.Ordinal);
    }
}
