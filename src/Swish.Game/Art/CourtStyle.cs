using Swish.Engine.Mathematics;

namespace Swish.Game.Art;

/// <summary>The colours that make one court look different from another (paint, apron, arena accents).</summary>
public sealed record CourtStyle
{
    public static readonly CourtStyle Classic = new()
    {
        Name = "Classic",
        Key = Color.FromHex("#1F3C88"),
        Apron = Color.FromHex("#22306B"),
        Accent = Color.FromHex("#FF7A1A"),
        Seats = Color.FromHex("#1A2550"),
    };

    public static readonly CourtStyle Sunset = new()
    {
        Name = "Sunset",
        Key = Color.FromHex("#C8321E"),
        Apron = Color.FromHex("#7A1E1A"),
        Accent = Color.FromHex("#FFB42A"),
        Seats = Color.FromHex("#4A1614"),
        Wood = Color.FromHex("#FFD7B0"),
    };

    public static readonly CourtStyle Forest = new()
    {
        Name = "Forest",
        Key = Color.FromHex("#1E7A46"),
        Apron = Color.FromHex("#15462E"),
        Accent = Color.FromHex("#F2D13A"),
        Seats = Color.FromHex("#10301F"),
        Wood = Color.FromHex("#D9C7A0"),
    };

    public static readonly CourtStyle Royal = new()
    {
        Name = "Royal",
        Key = Color.FromHex("#5B2A9C"),
        Apron = Color.FromHex("#2E1852"),
        Accent = Color.FromHex("#F5C242"),
        Seats = Color.FromHex("#22113D"),
        Wood = Color.FromHex("#B98A6E"),
    };

    public static readonly CourtStyle Glacier = new()
    {
        Name = "Glacier",
        Key = Color.FromHex("#3FA7D6"),
        Apron = Color.FromHex("#1B3F5E"),
        Accent = Color.FromHex("#7FF0FF"),
        Seats = Color.FromHex("#132A40"),
        Wood = Color.FromHex("#E6EEF2"),
    };

    /// <summary>One look per match scene "S1" … "S5": each court of the classic match and the tournament looks its own.</summary>
    public static readonly IReadOnlyList<CourtStyle> All = [Classic, Sunset, Forest, Royal, Glacier];

    public required string Name { get; init; }

    /// <summary>The painted key and centre circle (multiplied with the wood, so the grain shows through).</summary>
    public required Color Key { get; init; }

    /// <summary>The out-of-bounds floor around the lines.</summary>
    public required Color Apron { get; init; }

    /// <summary>LED boards, banners and fans' shirts.</summary>
    public required Color Accent { get; init; }

    public required Color Seats { get; init; }

    /// <summary>Tint of the floor's wood: white keeps the plain maple, warmer or paler tones change the boards.</summary>
    public Color Wood { get; init; } = Color.White;
}
