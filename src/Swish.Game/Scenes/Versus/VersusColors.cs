using Swish.Engine.Mathematics;
using Swish.Game.Art;

namespace Swish.Game.Scenes.Versus;

/// <summary>The two sides' colours on every versus screen: the computer's blue (its ball's) and the player's orange.</summary>
public static class VersusColors
{
    public static readonly Color Competitor = Color.FromHex("#5C9BFF");
    public static readonly Color Player = UiSkin.Accent;
}
