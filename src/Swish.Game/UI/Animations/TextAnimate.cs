using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game.UI.Animations;

/// <summary>
/// A floating text ("+2", a combo label): shown at its place (or over a world object), it drifts each physics
/// step, starts fading after <see cref="fadeDelay"/> seconds and hides itself once transparent.
/// Speeds are canvas units per hundredth of a second of drift; the fade is per physics step.
/// </summary>
public sealed class TextAnimate : Component
{
    /// <summary>A world object the text appears over (optional).</summary>
    public GameObject? pivot;

    public bool rotate;
    public bool scale;
    public float xSpeed;
    public float ySpeed;
    public float fadeSpeed;
    public Color color = Color.White;
    public Vector3 startPos;
    public float timer;
    public float fadeDelay = 0.4f;

    private static readonly Quaternion TurnedAway = Rotation.Euler(0f, 0f, -179f);

    private Text? _text;

    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
        _text = GetComponent<Text>();
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        if (_text != null)
        {
            color = _text.Color;
        }

        var camera = pivot != null ? Camera.Main(Engine) : null;
        if (pivot != null && camera != null)
        {
            var screen = camera.WorldToScreenPoint(pivot.Transform.Position);
            Transform.Position = new Vector3(screen.X, screen.Y, 0f);
        }
        else
        {
            Transform.LocalPosition = startPos;
        }

        if (rotate)
        {
            Transform.LocalRotation = TurnedAway;
        }

        if (scale)
        {
            Tweens.Sequence(Engine)
                .Append(Transform.ScaleTo(1.2f, 0.1f))
                .Append(Transform.ScaleTo(1f, 0.1f))
                .SetTarget(Transform);
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        timer += dt;
        if (timer > fadeDelay)
        {
            if (color.A > 0.01f)
            {
                color = color with { A = color.A - fadeSpeed * 0.01f };
                ApplyColor();
            }
            else
            {
                GameObject.SetActive(false);
                return;
            }
        }

        Transform.LocalPosition += new Vector3(dt * 100f * xSpeed, dt * 100f * ySpeed, 0f);
        if (rotate)
        {
            Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, Quaternion.Identity, dt * 10f);
        }
    }

    protected override void OnDisable()
    {
        color = color with { A = 1f };
        ApplyColor();
        timer = 0f;
    }

    private void ApplyColor()
    {
        if (_text != null)
        {
            _text.Color = color;
        }
    }
}
