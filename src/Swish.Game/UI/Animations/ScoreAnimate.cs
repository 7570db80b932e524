using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;

namespace Swish.Game.UI.Animations;

/// <summary>
/// A text whose clip (a <see cref="PopClip"/> beside it) replays each time it is shown: showing puts back the
/// pose it was made with, so every replay starts alike, and the clip's end event hides it.
/// </summary>
public sealed class ScoreAnimate : Component
{
    public Vector3 startPos;
    public Color startColor = Color.White;
    public Vector3 startScale = Vector3.One;
    public Vector3 startRotate;

    /// <summary>Texts the scene setup may use; this component never writes them.</summary>
    public Text? scoreText;

    public Text? descText;

    private Text? _text;

    public void AnimationComplete() => GameObject.SetActive(false);

    protected override void Awake()
    {
        _text = GetComponent<Text>();

        // The local position: under a canvas the world position is in screen pixels and would go stale when the
        // window is resized.
        startPos = Transform.LocalPosition;
        startColor = _text?.Color ?? Color.White;
        startScale = Transform.LocalScale;
        startRotate = Transform.LocalEulerAngles;
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = startPos;
        if (_text != null)
        {
            _text.Color = startColor;
        }

        Transform.LocalScale = startScale;
        Transform.LocalEulerAngles = startRotate;
    }
}
