/*
 * Passes the mix of two numbers to a setter whenever progress is applied; both ends are fixed at
 * construction, so a restart replays the same range.
 */
namespace Swish.Engine.Tweening;

/// <summary>Tweens a float handed to a setter.</summary>
public sealed class FloatTween : Tweener
{
    private readonly Action<float> _setter;

    internal FloatTween(float from, float to, float duration, Action<float> setter)
        : base(duration, Ease.OutQuad)
    {
        From = from;
        To = to;
        _setter = setter;
    }

    public float From { get; }
    public float To { get; }

    private protected override void Apply(float p) => _setter(Mix(From, To, p));
}
