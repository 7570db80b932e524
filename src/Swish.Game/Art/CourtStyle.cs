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
    };

    public static readonly CourtStyle Forest = new()
    {
        Name = "Forest",
        Key = Color.FromHex("#1E7A46"),
        Apron = Color.FromHex("#15462E"),
        Accent = Color.FromHex("#F2D13A"),
        Seats = Color.FromHex("#10301F"),
    };

    public static readonly CourtStyle Royal = new()
    {
        Name = "Royal",
        Key = Color.FromHex("#5B2A9C"),
        Apron = Color.FromHex("#2E1852"),
        Accent = Color.FromHex("#F5C242"),
        Seats = Color.FromHex("#22113D"),
    };

    public static readonly IReadOnlyList<CourtStyle> All = [Classic, Sunset, Forest, Royal];

    public required string Name { get; init; }

    /// <summary>The painted key and centre circle (multiplied with the wood, so the grain shows through).</summary>
    public required Color Key { get; init; }

    /// <summary>The out-of-bounds floor around the lines.</summary>
    public required Color Apron { get; init; }

    /// <summary>LED boards, banners and fans' shirts.</summary>
    public required Color Accent { get; init; }

    public required Color Seats { get; init; }
}
