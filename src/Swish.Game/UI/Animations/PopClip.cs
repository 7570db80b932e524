using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Events;

namespace Swish.Game.UI.Animations;

/// <summary>
/// A small animation clip for pop-up labels, played each time its object is shown: it pops in from a small
/// scale with an overshoot while rising, holds, fades out, and then raises <see cref="onEnd"/> (the clip's last
/// event: hook <see cref="ScoreAnimate.AnimationComplete"/> or <see cref="AnimateComplete.Hide"/> to it).
/// Every showing starts from the pose the object had when it was made.
/// </summary>
public sealed class PopClip : Component
{
    public float popSeconds = 0.25f;
    public float holdSeconds = 0.45f;
    public float fadeSeconds = 0.3f;

    /// <summary>Scale the pop starts from, relative to the resting scale.</summary>
    public float startScale = 0.3f;

    /// <summary>Canvas units the label rises over the whole clip.</summary>
    public float rise = 60f;

    /// <summary>Play on real time (labels over a paused match keep moving).</summary>
    public bool unscaledTime;

    /// <summary>The clip's end event.</summary>
    public readonly UiEvent onEnd = new();

    private Vector3 _restPosition;
    private Vector3 _restScale;
    private float _restAlpha = 1f;
    private Graphic? _graphic;
    private Sequence? _playing;

    public float Duration => popSeconds + holdSeconds + fadeSeconds;

    public bool IsPlaying => _playing is { IsActive: true };

    protected override void Awake()
    {
        _restPosition = Transform.LocalPosition;
        _restScale = Transform.LocalScale;
        _graphic = GetComponent<Graphic>();
        if (_graphic != null)
        {
            _restAlpha = _graphic.Color.A;
        }
    }

    protected override void OnEnable()
    {
        var t = Transform;
        t.LocalPosition = _restPosition;
        t.LocalScale = _restScale * startScale;
        if (_graphic != null)
        {
            _graphic.Color = _graphic.Color with { A = _restAlpha };
        }

        // One clip for every showing: playing it again makes nothing new.
        if (_playing != null)
        {
            _playing.Restart();
            return;
        }

        // The rise spans the whole clip, so the end event comes at Duration, with or without a fade.
        var sequence = Tweens.Sequence(Engine)
            .Append(t.ScaleTo(_restScale, popSeconds).SetEase(Ease.OutBack))
            .Join(t.LocalMoveTo(_restPosition + new Vector3(0f, rise, 0f), Duration).SetEase(Ease.OutQuad));
        if (_graphic != null)
        {
            sequence.Insert(popSeconds + holdSeconds, _graphic.FadeTo(0f, fadeSeconds).SetEase(Ease.Linear));
        }

        _playing = sequence.AppendCallback(onEnd.Invoke).SetUpdate(unscaledTime).SetTarget(this);
    }

    protected override void OnDisable()
    {
        if (_playing is { IsActive: true })
        {
            _playing.Kill();
        }

        Transform.LocalScale = _restScale;
        if (_graphic != null)
        {
            _graphic.Color = _graphic.Color with { A = _restAlpha };
        }
    }
}
