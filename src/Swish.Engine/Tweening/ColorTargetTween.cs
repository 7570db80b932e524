using Swish.Engine.Rendering;

namespace Swish.Engine.Tweening;

/// <summary>
/// Fades the colour of an <see cref="IColorTarget"/>. An alpha fade touches only the alpha, so a tint tween of
/// the same target can run beside it.
/// </summary>
public sealed class ColorTargetTween : Tweener
{
    private readonly IColorTarget _target;
    private readonly Mathematics.Color _end;
    private readonly bool _alphaOnly;
    private Mathematics.Color _from;

    internal ColorTargetTween(IColorTarget target, Mathematics.Color end, bool alphaOnly, float duration)
        : base(duration, Ease.OutQuad)
    {
        _target = target;
        _end = end;
        _alphaOnly = alphaOnly;
        ConfigureTarget(target);
    }

    private protected override void Begin() => _from = _target.Color;

    private protected override void Apply(float p)
    {
        if (_alphaOnly)
        {
            _target.Color = _target.Color.WithAlpha(Mix(_from.A, _end.A, p));
            return;
        }

        _target.Color = Mix(_from, _end, p);
    }
}
