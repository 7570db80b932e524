using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Tweening;
using Swish.Game.Match;
using Swish.Game.Scenes.Match;

namespace Swish.Game.UI.Animations;

/// <summary>
/// The points label's show animation: each time the label is switched on it pops in, floats up and, at the
/// end, tells the label it is done (which switches it off again).
/// </summary>
public sealed class ScorePopAnimation : Component
{
    public float popSeconds = 0.25f;
    public float showSeconds = 1.1f;

    /// <summary>Canvas units the label rises while it shows.</summary>
    public float rise = 70f;

    private readonly Action _onDone;
    private PlusScoreText? _label;
    private Vector3 _rest;

    public ScorePopAnimation() => _onDone = Done;

    protected override void Awake()
    {
        _label = GetComponent<PlusScoreText>();
        _rest = Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        var t = Transform;
        Tweens.KillTweensOf(Engine, t);
        Tweens.KillTweensOf(Engine, this);
        t.LocalPosition = _rest;
        t.LocalScale = new Vector3(0.4f);
        t.ScaleTo(1f, popSeconds).SetEase(Ease.OutBack);
        t.LocalMoveBy(new Vector3(0f, rise, 0f), showSeconds).SetEase(Ease.OutQuad);
        Tweens.DelayedCall(Engine, showSeconds, _onDone).SetTarget(this);
    }

    protected override void OnDisable()
    {
        Tweens.KillTweensOf(Engine, Transform);
        Tweens.KillTweensOf(Engine, this);
    }

    private void Done() => _label?.AnimationComplete();
}
