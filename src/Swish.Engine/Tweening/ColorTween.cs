/*
 * Passes the mix of two colours to a setter whenever a progress value is applied; both ends are
 * fixed at construction, so a restart replays the same fade.
 */
using Swish.Engine.Mathematics;

namespace Swish.Engine.Tweening;

/// <summary>Tweens a colour handed to a setter.</summary>
public sealed class ColorTween : Tweener
{
    private readonly Action<Color> _setter;

    internal ColorTween(Color from, Color to, float duration, Action<Color> setter)
        : base(duration, Ease.OutQuad)
    {
        From = from;
        To = to;
        _setter = setter;
    }

    public Color From { get; }
    public Color To { get; }

    private protected override void Apply(float p) => _setter(Mix(From, To, p));
}
