/*
 * Checks the two French texts a LevelProfile builds from its target: Describe gives the full
 * sentence with number and mode, Desc a short phrase. The cases fill a fresh profile, and
 * Spoken.Fr turns the result into the string compared, so a change of French wording has to be
 * made in these rows too.
 */
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Tests.Localization;

namespace Swish.Game.Tests.Progression;

public sealed class LevelTargetTextTests
{
    /// <summary>
    /// FailedShots is an upper limit ("pas plus de"), while the other targets here are minimums.
    /// </summary>
    [Theory]
    [InlineData(LevelTargetType.ScoreAtLeast, 30, SingleType.ARCADE, "Atteignez un score d'au moins <color=#c3ff55>30</color> points en mode arcade")]
    [InlineData(LevelTargetType.MaxCombos, 4, SingleType.THREE_POINT, "Enchaînez au moins <color=#c3ff55>4</color> paniers de suite en mode trois points")]
    [InlineData(LevelTargetType.FailedShots, 2, SingleType.NOT_MISS, "Ne ratez pas plus de <color=#c3ff55>2</color> tirs en mode sans faute")]
    [InlineData(LevelTargetType.Bonus_Time, 1, SingleType.CHALLENGE, "Marquez avec le bonus temps au moins <color=#c3ff55>1</color> fois en mode défi")]
    [InlineData(LevelTargetType.None, 9, SingleType.FREE_THROW, "")] // no target: nothing to say
    [InlineData(LevelTargetType.HoopGoals, 5, SingleType.NONE, "Marquez par le panneau au moins <color=#c3ff55>5</color> fois")] // no mode: no suffix
    public void A_level_describes_its_target_with_the_number_in_colour_and_its_mode(LevelTargetType type, int target, SingleType mode, string text) =>
        Assert.Equal(text, Spoken.Fr(new LevelProfile { targetType = type, target = target, singleType = mode }.Describe()));

    /// <summary>
    /// FailedShots has a sentence in Describe but an empty phrase here, so a caller of Desc must
    /// cope with empty text.
    /// </summary>
    [Theory]
    [InlineData(LevelTargetType.ScoreAtLeast, "Score d'au moins")]
    [InlineData(LevelTargetType.ScoreExactly, "Score exact")]
    [InlineData(LevelTargetType.Bonus_Time, "Bonus de temps, au moins")]
    [InlineData(LevelTargetType.FailedShots, "")]
    [InlineData(LevelTargetType.None, "")]
    public void The_in_match_phrase_is_short_and_empty_for_misses(LevelTargetType type, string text) =>
        Assert.Equal(text, Spoken.Fr(new LevelProfile { targetType = type }.Desc()));
}
