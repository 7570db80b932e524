using System.Globalization;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Match.Core;

namespace Swish.Game.Match.Panels;

/// <summary>
/// The eight figures of the pause and game-over panels, by label index: score, best score of the mode, shots,
/// goals, clear goals, success rate, score again, max combos.
/// </summary>
public static class MatchFigures
{
    public const int Count = 8;
    public const int Score = 0;
    public const int Best = 1;
    public const int Shots = 2;
    public const int Goals = 3;
    public const int ClearGoals = 4;
    public const int SuccessRate = 5;
    public const int ScoreAgain = 6;
    public const int MaxCombos = 7;

    /// <summary>Goals × 100 / shots, truncated; 0 with no shots.</summary>
    public static int Rate(int goals, int shots) => shots <= 0 ? 0 : goals * 100 / shots;

    public static Phrase RateText(int goals, int shots) => new("Percent", Rate(goals, shots));

    /// <summary>Writes the figures into whichever of the labels exist.</summary>
    public static void Fill(Text?[] labels, GamePlayer player, int best)
    {
        ArgumentNullException.ThrowIfNull(labels);
        ArgumentNullException.ThrowIfNull(player);
        Set(labels, Score, player.Score);
        Set(labels, Best, best);
        Set(labels, Shots, player.Shots);
        Set(labels, Goals, player.Goals);
        Set(labels, ClearGoals, player.ClearGoals);
        if (SuccessRate < labels.Length && labels[SuccessRate] is { } rate)
        {
            rate.Say(RateText(player.Goals, player.Shots));
        }

        Set(labels, ScoreAgain, player.Score);
        Set(labels, MaxCombos, player.MaxCombs);
    }

    private static void Set(Text?[] labels, int index, int value)
    {
        if (index < labels.Length && labels[index] is { } label)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
