/*
 * Checks the two texts a level makes from its target: Describe gives the full French sentence with
 * the number in colour tags and a suffix for the mode, while Desc gives a short phrase without
 * number or mode. Only profile fields feed them, so no scene or store is set up.
 */
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Progression;

public sealed class LevelTargetTextTests
{
    /// <summary>
    /// The text is phrase plus mode suffix, and either part can be empty. With no target the suffix
    /// keeps its leading space, so the result starts with a blank.
    /// </summary>
    [Theory]
    [InlineData(LevelTargetType.ScoreAtLeast, 30, SingleType.ARCADE, "Atteignez un score supérieur à <color=#c3ff55>30</color> points en mode arcade")]
    [InlineData(LevelTargetType.MaxCombos, 4, SingleType.THREE_POINT, "Marquer des buts <color=#c3ff55>4</color> combos en mode 3 points")]
    [InlineData(LevelTargetType.FailedShots, 2, SingleType.NOT_MISS, "Échec du tir pas plus de <color=#c3ff55>2</color> fois en mode sans faute")]
    [InlineData(LevelTargetType.Bonus_Time, 1, SingleType.CHALLENGE, "Marquer un but avec bonus de temps supplémentaire <color=#c3ff55>1</color> fois en mode défi")]
    [InlineData(LevelTargetType.None, 9, SingleType.FREE_THROW, " en mode lancer franc")] // no target: no phrase and no number
    [InlineData(LevelTargetType.HoopGoals, 5, SingleType.NONE, "Frappez le panneau et marquez <color=#c3ff55>5</color> fois")] // no mode: no suffix
    public void A_level_describes_its_target_with_the_number_in_colour_and_its_mode(LevelTargetType type, int target, SingleType mode, string text) =>
        Assert.Equal(text, new LevelProfile { targetType = type, target = target, singleType = mode }.Describe());

    /// <summary>
    /// FailedShots is the type to watch: it has a phrase in the full sentence but none here.
    /// </summary>
    [Theory]
    [InlineData(LevelTargetType.ScoreAtLeast, "Noter au moins")]
    [InlineData(LevelTargetType.ScoreExactly, "Score exact")]
    [InlineData(LevelTargetType.Bonus_Time, "Collecter le bonus de temps")]
    [InlineData(LevelTargetType.FailedShots, "")]
    [InlineData(LevelTargetType.None, "")]
    public void The_in_match_phrase_is_short_and_empty_for_misses(LevelTargetType type, string text) =>
        Assert.Equal(text, new LevelProfile { targetType = type }.Desc());
}
