using Swish.Engine.UI;

namespace Swish.Game.Versus;

/// <summary>One set's row on the tournament result screen: both scores.</summary>
public sealed class ScoreBar
{
    public Text? playerScoreText;
    public Text? competitorScoreText;
}
