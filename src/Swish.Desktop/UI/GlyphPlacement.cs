namespace Swish.Desktop.UI;

/// <summary>An atlas's size and the top-left pixel of each glyph in it.</summary>
internal sealed record GlyphPlacement(int Width, int Height, int[] X, int[] Y);
