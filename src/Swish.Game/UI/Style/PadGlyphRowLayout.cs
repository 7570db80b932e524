using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Localization;

namespace Swish.Game.UI.Style;

/// <summary>
/// Lays a line of gamepad glyphs and words out side by side, and again when the language changes: the words'
/// widths change with it, and a line laid out for shorter words would run its pieces into each other.
/// </summary>
public sealed class PadGlyphRowLayout : Component
{
    public readonly List<(RectTransform Piece, Text? Words)> pieces = [];
    public float width;
    public float height;
    public float gap;
    public bool centred;

    private Localizer? _localizer;
    private int _laidOutVersion = -1;

    public void Apply()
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
        _laidOutVersion = _localizer?.Version ?? -1;
    }

    protected override void OnEnable()
    {
        _localizer ??= GameTexts.Of(Engine);
        _localizer.Changed += OnLanguageChanged;
        if (_laidOutVersion != _localizer.Version)
        {
            Apply();
        }
    }

    protected override void OnDisable()
    {
        if (_localizer != null)
        {
            _localizer.Changed -= OnLanguageChanged;
        }
    }

    private void OnLanguageChanged(Language language) => Apply();
}
