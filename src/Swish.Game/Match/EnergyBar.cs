using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game.Match;

/// <summary>The on-screen fire bar of one score sheet: fill, background and the "X1"/"X2" label.</summary>
public sealed class EnergyBar : Component
{
    private static readonly string[] FactorTexts = ["X0", "X1", "X2", "X3", "X4"];

    internal Image? _bar;
    internal Image? _barBg;
    internal Text? _text;

    /// <summary>[0] normal, [1] on fire.</summary>
    internal Sprite?[] _barSprites = new Sprite?[2];
    internal Sprite?[] _bgSprites = new Sprite?[2];
    internal Color[] _textColors = [Color.White, new Color(1f, 0.55f, 0.1f)];

    public void SetStatus(bool isEnergyFilled)
    {
        var i = isEnergyFilled ? 1 : 0;
        if (_bar != null)
        {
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
            _text.Value = text;
        }
    }

    /// <summary>"X" followed by the factor, without building a string for the usual factors.</summary>
    public void SetFactorText(int factor) =>
        SetText(factor >= 0 && factor < FactorTexts.Length ? FactorTexts[factor] : "X" + factor);

    public void SetProgress(float p)
    {
        if (_bar != null)
        {
            _bar.FillAmount = p;
        }
    }
}
