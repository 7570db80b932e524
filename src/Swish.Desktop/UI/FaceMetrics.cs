using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>Measures text with a real font face; the UI model lays out with the regular face's metrics.</summary>
internal sealed class FaceMetrics(TrueTypeFace face) : IFontMetrics
{
    public TrueTypeFace Face { get; } = face;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Face.Advance(c);
        }

        return width * fontSize;
    }
}
