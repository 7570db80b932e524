using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Game.Versus;

/// <summary>One side of the tournament result screen: the winner's tag and frame, its glow, head and a cup per set.</summary>
public sealed class CSOverInfo
{
    public Image? _winTag;
    public Image? _winRect;

    /// <summary>The winner's glow, played when the screen opens.</summary>
    public GameObject? _particle;

    public Image? _headImage;
    public Image?[] _cupImage = new Image?[3];

    /// <summary>The side's name as the match showed it.</summary>
    public Text? _nameText;
}
