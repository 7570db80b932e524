/*
 * Runs the soak within the tests: over several seeds with its usual entries, and once with an
 * entry made to throw. The first test adds up what the runs reached, and the second checks that
 * the report of a failure is enough to repeat it.
 */
using Swish.Engine.Core;
using Swish.Game.Scenes;
using Swish.Soak;

namespace Swish.Game.Tests.Soak;

public sealed class SoakTests
{
    [Fact]
    public void A_few_minutes_of_random_play_over_several_seeds_meet_no_error_and_visit_every_scene()
    {
        // Scenes and finished matches are summed over all the seeds, since one run need not reach
        // them all; shots and clicks are asked of each run.
        var visited = new HashSet<string>(StringComparer.Ordinal);
        var matches = 0;
        // Each run starts at the entry its seed picks and goes on to the next ones, so even seeds reach them all.
        foreach (var seed in new[] { 0, 2, 4, 6, 8, 10, 12, 14 })
        {
            // A launch is much shorter than the run, so a run gets past its starting entry.
            var report = SoakRunner.Run(new SoakOptions { Seed = seed, GameMinutes = 5, LaunchMinutes = 1.7 });
            Assert.True(report.Passed, report.ToString());
            Assert.True(report.Shots > 0 && report.Clicks > 0, report.Summary());
            visited.UnionWith(report.ScenesVisited);
            matches += report.MatchesEnded;
        }

        Assert.Empty(GameScenes.All.Except(visited));
        Assert.True(matches > 0, "no match was played to its end");
    }

    [Fact]
    public void A_soak_that_meets_an_error_fails_and_says_how_to_repeat_it()
    {
        var broken = new SoakEntry("broken", (engine, _) => new GameObject(engine, "Broken").AddComponent(new ThrowsAfterAWhile()));
        var report = SoakRunner.Run(new SoakOptions { Seed = 42, GameMinutes = 1, Entries = [broken] });

        Assert.False(report.Passed);
        Assert.Contains("the soak broke here", report.Errors[0], StringComparison.Ordinal);
        // The component throws in its 300th update, so the run must end there, give or take the
        // frames around it.
        Assert.InRange(report.Frames, 300, 302);
        var text = report.ToString();
        Assert.Contains("--seed 42", text, StringComparison.Ordinal);
        Assert.NotEmpty(report.LastInputs);
        Assert.Contains(report.LastInputs[^1], text, StringComparison.Ordinal);
    }

    private sealed class ThrowsAfterAWhile : Component
    {
        private int _frames;

        protected override void Update()
        {
            // Equality makes it throw once only, even if updates went on.
            if (++_frames == 300)
            {
                throw new InvalidOperationException("the soak broke here");
            }
        }
    }
}
