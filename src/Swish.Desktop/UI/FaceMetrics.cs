using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>Measures text with the real faces, as the renderer draws it: the sum of the glyph advances, no kerning.</summary>
internal sealed class FaceMetrics(TrueTypeFace regular, TrueTypeFace bold) : IFontMetrics
{
    public TrueTypeFace Regular { get; } = regular;
    public TrueTypeFace Bold { get; } = bold;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold = false)
    {
        var face = bold ? Bold : Regular;
        var width = 0f;
        foreach (var c in text)
        {
            width += face.Advance(c);
        }

        return width * fontSize;
    }
}
