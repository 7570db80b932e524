using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;

namespace Swish.Game.UI.Style;

/// <summary>
/// Centres a button's icon and label together, measured with the fonts the host draws with; again whenever the
/// language changes, since the label's width changes with it.
/// </summary>
public sealed class IconLabelLayout : LanguageLayout
{
    private const float Gap = 12f;

    public Text? label;
    public RectTransform? icon;
    public Vector2 size;

    protected override void LayOut()
    {
        if (label == null || icon == null)
        {
            return;
        }

        var iconSize = icon.SizeDelta.X;
        var group = MathF.Min(iconSize + Gap + label.PreferredWidth, size.X - 36f);
        var left = (size.X - group) * 0.5f;
        icon.AnchoredPosition = new Vector2(left + iconSize * 0.5f, 0f);
        label.Alignment = TextAlignment.MiddleLeft;
        label.RectTransform.OffsetMin = new Vector2(left + iconSize + Gap, 0f);
        label.RectTransform.OffsetMax = new Vector2(-18f, 0f);
    }
}
