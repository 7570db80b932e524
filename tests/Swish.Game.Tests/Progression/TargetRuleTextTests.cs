/*
 * Compares the English and French target sentences with the verdicts of MissionJudge. A table pins
 * exact sentences and verdicts for chosen values, and a second test goes through kinds 1 to 12 and
 * works out the expected wording from the judge's own answers. The same number is cast to
 * TaskTargetType and LevelTargetType and passed to the judge, so the three numberings must stay
 * aligned. Sentences go through Plain before whole phrases are compared, because markup around the
 * number would break the match.
 */
using System.Text.RegularExpressions;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Tests.Localization;

namespace Swish.Game.Tests.Progression;

/// <summary>A target's words and the rule that judges it must agree: what the sentence promises is what the check decides.</summary>
public sealed partial class TargetRuleTextTests
{
    /// <summary>
    /// Rows sit on the edges of the rules: 6 of 6 finishes kind 1 while 5 of 6 is undecided, and 10
    /// against an exact 9 has failed. Targets of 1 also pin the English singular, 1 time against 2
    /// times.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 6, "Score at least 6 points", "Atteignez un score d'au moins 6 points", MissionVerdict.Finished)]
    [InlineData(1, 6, 5, "Score at least 6 points", "Atteignez un score d'au moins 6 points", MissionVerdict.Undecided)]
    [InlineData(2, 9, 9, "Score exactly 9 points", "Atteignez le score exact de 9 points", MissionVerdict.Finished)]
    [InlineData(2, 9, 10, "Score exactly 9 points", "Atteignez le score exact de 9 points", MissionVerdict.Failed)]
    [InlineData(3, 5, 5, "Score at least 5 goals", "Marquez au moins 5 paniers", MissionVerdict.Finished)]
    [InlineData(4, 2, 3, "Score off the backboard at least 2 times", "Marquez par le panneau au moins 2 fois", MissionVerdict.Finished)]
    [InlineData(5, 4, 4, "Score at least 4 goals in a row", "Enchaînez au moins 4 paniers de suite", MissionVerdict.Finished)]
    [InlineData(5, 4, 3, "Score at least 4 goals in a row", "Enchaînez au moins 4 paniers de suite", MissionVerdict.Undecided)]
    [InlineData(6, 3, 3, "Score with any bonus at least 3 times", "Marquez avec un bonus au moins 3 fois", MissionVerdict.Finished)]
    [InlineData(7, 1, 1, "Score with the +2P bonus at least 1 time", "Marquez avec le bonus +2 points au moins 1 fois", MissionVerdict.Finished)]
    [InlineData(8, 2, 1, "Score with the +4P bonus at least 2 times", "Marquez avec le bonus +4 points au moins 2 fois", MissionVerdict.Undecided)]
    [InlineData(9, 1, 2, "Score with the +6P bonus at least 1 time", "Marquez avec le bonus +6 points au moins 1 fois", MissionVerdict.Finished)]
    [InlineData(10, 2, 2, "Score with the ball bonus at least 2 times", "Marquez avec le bonus ballon au moins 2 fois", MissionVerdict.Finished)]
    [InlineData(11, 1, 1, "Score with the time bonus at least 1 time", "Marquez avec le bonus temps au moins 1 fois", MissionVerdict.Finished)]
    [InlineData(12, 2, 2, "Miss no more than 2 shots", "Ne ratez pas plus de 2 tirs", MissionVerdict.Undecided)] // met when the match ends
    [InlineData(12, 2, 3, "Miss no more than 2 shots", "Ne ratez pas plus de 2 tirs", MissionVerdict.Failed)]
    public void Each_target_kind_says_what_its_check_decides(int kind, int target, int reached, string english, string french, MissionVerdict verdict)
    {
        // English is read from the task texts and French from the level texts, so one row covers
        // both enums. NONE leaves the game mode out of the sentence.
        Assert.Equal(english, Plain(Spoken.En(TaskTargetTexts.Describe((TaskTargetType)kind, target, SingleType.NONE))));
        Assert.Equal(french, Plain(Spoken.Fr(LevelTargetTexts.Describe((LevelTargetType)kind, target, SingleType.NONE))));
        Assert.Equal(verdict, MissionJudge.Judge(kind, reached, target));
    }

    /// <summary>Every kind, read off the judge: "at least" where reaching the target and passing it both win, "exactly" where only the target wins, "no more than" where passing it loses.</summary>
    [Fact]
    public void The_words_of_every_kind_follow_the_judge_s_rule()
    {
        for (var kind = 1; kind <= 12; kind++)
        {
            const int t = 5;
            // Two samples tell the three rules apart: exactly 5 of 5, and one past it at 6.
            var onIt = MissionJudge.Judge(kind, t, t);
            var past = MissionJudge.Judge(kind, t + 1, t);
            // Kind 2, for example, gives Finished at 5 and Failed at 6, so its text must say
            // exactly 5. A pair outside these three throws, so a new rule needs wording here
            // before the test can pass.
            var (en, fr) = (onIt, past) switch
            {
                (MissionVerdict.Finished, MissionVerdict.Finished) => ("at least 5", "au moins 5"),
                (MissionVerdict.Finished, MissionVerdict.Failed) => ("exactly 5", "exact de 5"),
                (MissionVerdict.Undecided, MissionVerdict.Failed) => ("no more than 5", "pas plus de 5"),
                _ => throw new Xunit.Sdk.XunitException($"kind {kind} has a rule no text covers: {onIt} on the target, {past} past it"),
            };

            // ARCADE adds the mode to the sentence, so the check looks for the phrase inside it
            // instead of comparing the whole.
            Assert.Contains(en, Plain(Spoken.En(TaskTargetTexts.Describe((TaskTargetType)kind, t, SingleType.ARCADE))), StringComparison.Ordinal);
            Assert.Contains(fr, Plain(Spoken.Fr(LevelTargetTexts.Describe((LevelTargetType)kind, t, SingleType.ARCADE))), StringComparison.Ordinal);
            // The limit on misses and the exact score are left out because neither is worded as a
            // minimum. Desc takes no target, so the phrase is looked for without a number.
            if (kind != MissionJudge.FailedShots && kind != MissionJudge.ScoreExactly)
            {
                Assert.Contains("au moins", Spoken.Fr(LevelTargetTexts.Desc((LevelTargetType)kind)), StringComparison.Ordinal);
            }
        }
    }

    /// <summary>
    /// Removes whatever stands between angle brackets and keeps the rest, so a coloured 5 reads as
    /// plain text and "at least 5" can be matched as one phrase.
    /// </summary>
    private static string Plain(string rich) => Tags().Replace(rich, "");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
