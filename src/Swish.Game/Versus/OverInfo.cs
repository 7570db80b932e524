using Swish.Engine.Effects;
using Swish.Engine.UI;

namespace Swish.Game.Versus;

/// <summary>One side of the result panel: its win tag and frame, effects, head, cup and labels.</summary>
public sealed class OverInfo
{
    public Image? _winTag;
    public Image? _winRect;
    public ParticleEmitter? _particle;
    public ParticleEmitter? _goldEffect;
    public Image? _headImage;
    public Image? _cupImage;
    public Text? _nameText;
    public Text? _feeText;
    public Image? _feeCoin;
    public Text? _scoreText;
}
