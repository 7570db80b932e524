namespace Swish.Engine.UI.Drawing;

/// <summary>A fixed-advance estimate used when no real font is loaded (tests, headless runs).</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public const float Advance = 0.56f;

    /// <summary>Bold letters run about a tenth wider than regular ones.</summary>
    public const float BoldAdvance = 0.62f;

    public static readonly EstimatedFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold = false) =>
        text.Length * fontSize * (bold ? BoldAdvance : Advance);
}
