/*
 * Checks the small file a run keeps to name the native step it is in, so that a later run can
 * report one that died there. Start and Enter write native-step.PID, Dispose removes it, and
 * CollectLeftBehind turns files of processes no longer running into reports. The tests play dead
 * runs by not disposing the trail, and pass made-up process ids with a callback that says which
 * are alive.
 */
using Swish.Desktop.Hosting;

namespace Swish.Desktop.Tests.Hosting;

public sealed class NativeStepTrailTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's trail files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("swish-trail-").FullName;

    [Fact]
    public void A_run_that_ends_normally_leaves_nothing_to_report()
    {
        using (var trail = NativeStepTrail.Start(_folder, 4242))
        {
            trail.Enter(NativeStep.OpeningWindow);
            trail.Enter(NativeStep.Playing);
            // The file holds only the latest step: Playing has replaced OpeningWindow.
            Assert.Equal("Playing", File.ReadAllText(Path.Combine(_folder, "native-step.4242")));
        }

        Assert.Empty(Directory.GetFiles(_folder));
        Assert.Empty(NativeStepTrail.CollectLeftBehind(_folder, _ => false));
    }

    [Fact]
    public void A_run_that_died_in_a_step_is_reported_once_with_its_likely_cause_and_a_running_one_is_left_alone()
    {
        NativeStepTrail.Start(_folder, 100).Enter(NativeStep.OpeningWindow); // died: never disposed
        NativeStepTrail.Start(_folder, 200).Enter(NativeStep.StartingSound); // still running
        NativeStepTrail.Start(_folder, 300).Enter(NativeStep.FirstFrame);    // died
        // A numeric id with unreadable content is still reported, as an unknown step; a name
        // without a numeric id is not a trail file and must stay.
        File.WriteAllText(Path.Combine(_folder, "native-step.400"), "garbled");
        File.WriteAllText(Path.Combine(_folder, "native-step.notapid"), "Playing");

        var reports = NativeStepTrail.CollectLeftBehind(_folder, pid => pid == 200);

        // 100, 300 and 400 are reported; 200 counts as running.
        Assert.Equal(3, reports.Count);
        Assert.Contains(reports, r => r.Contains("stopped while opening the window", StringComparison.Ordinal) && r.Contains("OpenGL 3.3", StringComparison.Ordinal));
        Assert.Contains(reports, r => r.Contains("stopped while drawing the first frame", StringComparison.Ordinal) && r.Contains("graphics driver", StringComparison.Ordinal));
        Assert.Contains(reports, r => r.Contains("an unknown step", StringComparison.Ordinal));
        Assert.All(reports, r => Assert.Contains("Likely cause: ", r, StringComparison.Ordinal));
        Assert.Equal(["native-step.200", "native-step.notapid"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The first call deleted what it reported, so a second finds nothing new.
        Assert.Empty(NativeStepTrail.CollectLeftBehind(_folder, pid => pid == 200));
    }

    [Fact]
    public void A_step_beside_the_main_one_is_named_with_it_while_it_lasts()
    {
        var trail = NativeStepTrail.Start(_folder, 500); // dies while the sound device opens beside the window
        trail.Enter(NativeStep.OpeningWindow);
        trail.Beside(NativeStep.StartingSound);
        // Collect before the next trail starts: this removes the file of 500, so the later call
        // reports 600 alone.
        var both = NativeStepTrail.CollectLeftBehind(_folder, _ => false);

        var after = NativeStepTrail.Start(_folder, 600); // the sound device was open before it died
        after.Enter(NativeStep.OpeningWindow);
        after.Beside(NativeStep.StartingSound);
        // Null ends the side step and leaves the main one standing.
        after.Beside(null);
        var windowOnly = NativeStepTrail.CollectLeftBehind(_folder, _ => false);

        var report = Assert.Single(both);
        Assert.Contains("stopped while opening the window and starting the sound device", report, StringComparison.Ordinal);
        Assert.Contains("OpenGL 3.3", report, StringComparison.Ordinal);
        Assert.Contains("; or the sound system", report, StringComparison.Ordinal);
        // The comma right after "window" proves that no second step is named.
        Assert.Contains("stopped while opening the window,", Assert.Single(windowOnly), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_usable_folder_the_trail_writes_nothing_and_never_throws()
    {
        var gone = Path.Combine(_folder, "missing", "deeper");
        // The using also covers Dispose, which must cope with a file that was never written.
        using var trail = NativeStepTrail.Start(gone, 7);
        trail.Enter(NativeStep.Playing);
        Assert.False(Directory.Exists(gone));
        Assert.Empty(NativeStepTrail.CollectLeftBehind(gone, _ => false));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
