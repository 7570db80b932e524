using Swish.Engine.Mathematics;

namespace Swish.Engine.UI.RichText;

/// <summary>A stretch of the tag-free text with one colour (or the text's own colour).</summary>
internal readonly record struct TextSpan(int Start, int Length, bool HasColor, Color Color)
{
    public int End => Start + Length;
}
