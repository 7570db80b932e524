using Swish.Desktop.Replay;

namespace Swish.Desktop.Hosting;

/// <summary>
/// How one run goes, from the flags and the replay file if any: seed, clock, when to stop, when to take the
/// screenshot, whose input drives it and whether the player's saved data is used. A replay runs on the fixed
/// clock with seed 1 unless told otherwise, ignores the real mouse and keeps its data in memory unless
/// --data-dir names a folder; a recording also defaults to seed 1 so its replay starts from the same draw.
/// </summary>
internal sealed record RunPlan(int? Seed, bool FixedClock, int? FrameLimit, int ScreenshotFrame, bool UsesSavedData, InputReplayer? Replayer)
{
    public const int ReplaySeed = 1;

    public bool Replaying => Replayer != null;

    public static RunPlan For(HostOptions options, InputReplayer? replayer)
    {
        var scripted = replayer != null || options.RecordPath != null;
        var limit = options.Frames ?? replayer?.EndFrame;
        return new RunPlan(
            options.Seed ?? (scripted ? ReplaySeed : null),
            options.FixedClock || replayer != null,
            limit,
            limit ?? HostOptions.DefaultScreenshotFrame,
            replayer == null || options.DataFolder != null,
            replayer);
    }
}
