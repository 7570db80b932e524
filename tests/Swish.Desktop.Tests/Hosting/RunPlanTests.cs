/*
 * Checks how RunPlan.For merges the parsed options with an optional replay into the settings of
 * one run. Each row is written as the flags a person would type and passes through
 * HostOptions.TryParse before it reaches the plan.
 */
using Swish.Desktop.Hosting;
using Swish.Desktop.Replay;
using Swish.Engine.Input;

namespace Swish.Desktop.Tests.Hosting;

public sealed class RunPlanTests
{
    // A replay whose last event is on frame 50.
    private static readonly InputReplayer Replayer = new(new InputScript([new(3, InputEvent.Down(1, 1)), new(50, InputEvent.Up(1, 1))]));

    /// <summary>
    /// A replay with no --frames stops at 230, which is 180 frames after its last event on frame
    /// 50; --frames 20 wins even though it cuts the replay short. Recording or replaying without
    /// --seed gives seed 1, but only replaying fixes the clock.
    /// </summary>
    [Theory]
    // flags, replay?, seed, fixed clock, frame limit, screenshot frame, saved data
    [InlineData("", false, null, false, null, 120, true)]
    [InlineData("--frames 30 --fixed-clock", false, null, true, 30, 30, true)]
    [InlineData("--seed 9", false, 9, false, null, 120, true)]
    [InlineData("--record r.jsonl", false, 1, false, null, 120, true)]
    [InlineData("--record r.jsonl --seed 4 --frames 600", false, 4, false, 600, 600, true)]
    [InlineData("--replay p.jsonl", true, 1, true, 230, 230, false)]
    [InlineData("--replay p.jsonl --seed 7 --frames 20 --screenshot s.png", true, 7, true, 20, 20, false)]
    [InlineData("--replay p.jsonl --data-dir /tmp/swish-replay", true, 1, true, 230, 230, true)]
    [InlineData("--replay p.jsonl --record copy.jsonl --summary", true, 1, true, 230, 230, false)]
    public void Flags_combine_into_one_plan(string flags, bool replay, int? seed, bool fixedClock, int? limit, int screenshotFrame, bool savedData)
    {
        // Dropping empty entries turns "" into no arguments instead of one blank argument.
        Assert.True(HostOptions.TryParse(flags.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var options, out var error), error);
        // The replay is passed as an object, so p.jsonl need not exist.
        var plan = RunPlan.For(options, replay ? Replayer : null);
        Assert.Equal(seed, plan.Seed);
        Assert.Equal(fixedClock, plan.FixedClock);
        Assert.Equal(limit, plan.FrameLimit);
        Assert.Equal(screenshotFrame, plan.ScreenshotFrame);
        Assert.Equal(savedData, plan.UsesSavedData);
        Assert.Equal(replay, plan.Replaying);
        if (replay && !savedData)
        {
            Assert.StartsWith(Path.GetTempPath(), options.LogFolder, StringComparison.Ordinal); // nothing in the player's folder
        }
        else
        {
            Assert.Equal(options.DataFolder, options.LogFolder);
        }
    }
}
