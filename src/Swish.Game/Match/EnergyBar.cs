/*
 * Shows what callers pass in and keeps no game state: look, label and fill are set by separate
 * calls, and none updates the others. A widget that is null is skipped.
 */
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game.Localization;

namespace Swish.Game.Match;

/// <summary>The on-screen fire bar of one score sheet: fill, background and the "X1"/"X2" label.</summary>
public sealed class EnergyBar : Component
{
    public const string FactorKey = "Hud.Factor";

    internal Image? _bar;
    internal Image? _barBg;
    internal Text? _text;

    /// <summary>[0] normal, [1] on fire.</summary>
    internal Sprite?[] _barSprites = new Sprite?[2];
    internal Sprite?[] _bgSprites = new Sprite?[2];
    internal Color[] _textColors = [Color.White, new Color(1f, 0.55f, 0.1f)];

    public void SetStatus(bool isEnergyFilled)
    {
        // One index picks from all three arrays, so each needs two entries, normal first.
        var i = isEnergyFilled ? 1 : 0;
        if (_bar != null)
        {
            // An empty slot keeps the sprite already showing, so with no sprites assigned only the
            // label's colour changes.
            _bar.Sprite = _barSprites[i] ?? _bar.Sprite;
        }

        if (_barBg != null)
        {
            _barBg.Sprite = _bgSprites[i] ?? _barBg.Sprite;
        }

        if (_text != null)
        {
            _text.Color = _textColors[i];
        }
    }

    public void SetText(string text)
    {
        if (_text != null)
        {
            _text.SayPlain(text);
        }
    }

    /// <summary>"X" followed by the factor, each made once.</summary>
    public void SetFactorText(int factor) => SetText(GameTexts.Of(Engine).Count(FactorKey, factor));

    /// <summary>
    /// Passes p on unscaled and unclamped; the caller brings it to the range FillAmount takes.
    /// </summary>
    public void SetProgress(float p)
    {
        if (_bar != null)
        {
            _bar.FillAmount = p;
        }
    }
}
