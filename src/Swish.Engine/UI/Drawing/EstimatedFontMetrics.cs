namespace Swish.Engine.UI.Drawing;

/// <summary>A fixed-advance estimate used when no real font is loaded (tests, headless runs).</summary>
public sealed class EstimatedFontMetrics : IFontMetrics
{
    public static readonly EstimatedFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize * 0.56f;
}
