/*
 * Checks that stored preferences survive the sudden death of the process that wrote them. The test
 * passes a list of changes to the probe on its command line, waits for the probe to print
 * "written", kills it, then opens the same file with its own SqlitePreferenceStore. The read-back
 * starts after the probe has exited, so its values can come from nowhere but the file.
 */
using System.Diagnostics;
using Swish.Engine.Storage;

namespace Swish.Engine.Tests.Storage;

/// <summary>Runs the store probe as a separate process, kills it after its writes and reads the file back.</summary>
public sealed class ProcessKillTests : IDisposable
{
    // Generous: a cold start of a .NET process on a slow CI machine. Correctness, not speed, is checked.
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_killed_process_has_lost_no_change()
    {
        var path = _folder.File("prefs.db");
        // Order matters, as the last change to a key must win: Coin_Count goes from 100 to a text
        // to 250, and Using_Ball_ID is set and then deleted.
        var changes = new List<string>
        {
            "int:Coin_Count=100", "int:Cash_Count=-5", "int:SR_Arcade=2147483647", "int:min=-2147483648",
            "text:User_Name=Zoé 🏀", "text:Energy_CDEnd=", "text:Level_3=True",
            "int:Using_Ball_ID=4", "delete:Using_Ball_ID", "text:Coin_Count=not a number", "int:Coin_Count=250",
        };

        // A run of frames, each setting the count; the last one must survive.
        for (var frame = 0; frame <= 50; frame++)
        {
            // Integer division repeats each count for five frames: frames 0 to 4 give 0, and frame
            // 50 alone gives 10, the value checked below.
            changes.Add($"int:Energy_Count={frame / 5}");
        }

        await RunProbeAndKillIt(path, changes);

        using var store = new SqlitePreferenceStore(path);
        Assert.Equal(250, store.GetInt("Coin_Count"));
        Assert.Equal(-5, store.GetInt("Cash_Count"));
        Assert.Equal(int.MaxValue, store.GetInt("SR_Arcade"));
        Assert.Equal(int.MinValue, store.GetInt("min"));
        Assert.Equal("Zoé 🏀", store.GetString("User_Name", "Joueur"));
        // The default "missing" tells a stored empty text from an absent key.
        Assert.Equal("", store.GetString("Energy_CDEnd", "missing"));
        Assert.Equal("True", store.GetString("Level_3"));
        Assert.False(store.HasKey("Using_Ball_ID"));
        Assert.Equal(10, store.GetInt("Energy_Count"));
    }

    private static async Task RunProbeAndKillIt(string path, List<string> changes)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeAssembly());
        start.ArgumentList.Add(path);
        foreach (var change in changes)
        {
            start.ArgumentList.Add(change);
        }

        using var probe = Process.Start(start)!;
        try
        {
            // Reading of the error stream starts before the wait on the output, so a probe that
            // prints many errors can't block on a full pipe.
            var errors = probe.StandardError.ReadToEndAsync();
            string? line;
            try
            {
                // A probe that exits without printing gives null here, and a timeout is turned
                // into null too, so both end in the same failure below.
                line = await probe.StandardOutput.ReadLineAsync().WaitAsync(s_startTimeout);
            }
            catch (TimeoutException)
            {
                line = null;
            }

            if (line != "written")
            {
                // The kill comes before the errors are awaited, because that read ends when the
                // stream closes.
                probe.Kill(entireProcessTree: true);
                Assert.Fail($"The probe did not report its writes (printed \"{line}\"): {await errors}");
            }

            probe.Kill(entireProcessTree: true);
            // Kill returns before the process is gone; the caller opens the file next, so wait for
            // the exit.
            await probe.WaitForExitAsync().WaitAsync(s_startTimeout);
            Assert.True(probe.HasExited);
        }
        finally
        {
            // Reached with a live probe when something above threw, so that a failed test leaves
            // no process behind.
            if (!probe.HasExited)
            {
                probe.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>The probe is built with this project and copied into its output folder.</summary>
    private static string ProbeAssembly()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Swish.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"The store probe is missing at {probe}; build tests/Swish.StoreProbe.");
        return probe;
    }

    /// <summary>
    /// Picks the host in three steps: the DOTNET_HOST_PATH variable if it names an existing file,
    /// then the current process if it is dotnet itself, and last the bare name, which is looked up
    /// on the PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return "dotnet";
    }
}
