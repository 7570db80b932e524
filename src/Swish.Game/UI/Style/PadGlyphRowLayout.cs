using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Game.UI.Style;

/// <summary>
/// Lays a line of gamepad glyphs and words out side by side, and again when the language changes: the words'
/// widths change with it, and a line laid out for shorter words would run its pieces into each other.
/// </summary>
public sealed class PadGlyphRowLayout : LanguageLayout
{
    public readonly List<(RectTransform Piece, Text? Words)> pieces = [];
    public float width;
    public float height;
    public float gap;
    public bool centred;

    protected override void LayOut()
    {
        var total = 0f;
        foreach (var (piece, words) in pieces)
        {
            if (words != null)
            {
                piece.SizeDelta = new Vector2(words.PreferredWidth + 2f, height);
            }

            total += piece.SizeDelta.X;
        }

        total += gap * Math.Max(0, pieces.Count - 1);

        // A line longer than its row (a longer language) shrinks to fit instead of running into its neighbour.
        var fit = total > width ? width / total : 1f;
        var x = centred ? -total * 0.5f : -width * 0.5f / fit;
        foreach (var (piece, _) in pieces)
        {
            var w = piece.SizeDelta.X;
            piece.AnchorMin = piece.AnchorMax = UiKit.Center;
            piece.AnchoredPosition = new Vector2(x + (w * 0.5f), 0f);
            x += w + gap;
        }

        Transform.LocalScale = new Vector3(fit, fit, 1f);
    }
}
