/*
 * Plays the game at random from several seeds in the pseudo-language and gathers shown texts that
 * bypass the catalogues, along with keys the localizer could not find. Both sets are judged after
 * the last seed, so one failure lists the findings of all the runs.
 */
using Swish.Engine.Localization;
using Swish.Soak;

namespace Swish.Game.Tests.Localization;

public sealed class PseudoLanguageWalkTests
{
    [Fact]
    public void Random_play_through_every_scene_in_the_pseudo_language_shows_only_catalogue_texts()
    {
        var foreign = new SortedSet<string>(StringComparer.Ordinal);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var seed in new[] { 1, 3, 5, 7, 9, 11, 13 })
        {
            var report = SoakRunner.Run(new SoakOptions
            {
                Seed = seed,
                GameMinutes = 3,
                LaunchMinutes = 1,
                Language = PseudoLanguage.Code,
                AfterFrame = (engine, frame) =>
                {
                    // Scanning all labels is done on every twentieth frame only; the sets drop
                    // repeats of a text that stays on screen.
                    if (frame % 20 == 0)
                    {
                        foreign.UnionWith(ShownTexts.Foreign(engine));
                        missing.UnionWith(Localizer.Of(engine).MissingKeys);
                    }
                },
            });
            Assert.True(report.Passed, report.ToString());
        }

        Assert.True(foreign.Count == 0, "Shown texts not from a catalogue:\n" + string.Join("\n", foreign));
        Assert.Empty(missing);
    }
}
