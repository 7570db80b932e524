namespace Swish.Engine.UI.Drawing;

/// <summary>Text measurement supplied by the host's font; headless runs use an estimate.</summary>
public interface IFontMetrics
{
    /// <summary>Width in pixels of text drawn at fontSize pixels, in the bold face when bold is set.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold = false);
}
