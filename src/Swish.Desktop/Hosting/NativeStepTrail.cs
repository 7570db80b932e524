using System.Globalization;

namespace Swish.Desktop.Hosting;

/// <summary>
/// A crash inside raylib, GLFW, the OpenGL driver or the sound library ends the process before any .NET handler
/// runs, so nothing can write a report at that moment. Instead each run notes in a small file of its own (named by
/// its process id, in the data folder) the native step it is in, and removes the file when it ends normally. The
/// next start turns a file left by a process that is gone into a crash report that names the step and its likely
/// cause. Writing never stops the game.
/// </summary>
internal sealed class NativeStepTrail : IDisposable
{
    public const string FilePrefix = "native-step.";

    private readonly string? _path;
    private readonly Lock _gate = new();
    private NativeStep? _step;
    private NativeStep? _beside;
    private bool _ended;

    private NativeStepTrail(string? path) => _path = path;

    /// <summary>The trail of this process in <paramref name="folder"/>; none when the folder is not given.</summary>
    public static NativeStepTrail Start(string? folder, int processId) =>
        new(folder == null ? null : Path.Combine(folder, FilePrefix + processId.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The step the main thread is in.</summary>
    public void Enter(NativeStep step)
    {
        lock (_gate)
        {
            _step = step;
            Write();
        }
    }

    /// <summary>A step another thread runs beside the main one (null when it is over); a crash names both.</summary>
    public void Beside(NativeStep? step)
    {
        lock (_gate)
        {
            _beside = step;
            Write();
        }
    }

    /// <summary>The run ended normally: nothing to report next time.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _ended = true;
        }

        if (_path == null)
        {
            return;
        }

        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale file is reported once and then removed by the next start.
        }
    }

    private void Write()
    {
        if (_path == null || _ended || _step == null && _beside == null)
        {
            return;
        }

        try
        {
            File.WriteAllText(_path, _step is { } step && _beside is { } beside ? $"{step}\n{beside}" : (_step ?? _beside).ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a later report is lost.
        }
    }

    /// <summary>
    /// The reports of earlier runs in <paramref name="folder"/> that ended inside a native step (their process is
    /// gone); their files are removed, so each is reported once.
    /// </summary>
    public static IReadOnlyList<string> CollectLeftBehind(string folder, Func<int, bool> isRunning)
    {
        var reports = new List<string>();
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, FilePrefix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return reports;
        }

        foreach (var file in files)
        {
            var id = Path.GetFileName(file)[FilePrefix.Length..];
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || isRunning(pid))
            {
                continue;
            }

            try
            {
                var text = File.ReadAllText(file).Trim();
                var when = File.GetLastWriteTime(file);
                File.Delete(file);
                reports.Add(Describe(Parse(text), when));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another start may be reading it at the same moment.
            }
        }

        return reports;
    }

    /// <summary>What the report says for a run that stopped in this step (null: a file that cannot be read).</summary>
    public static string Describe(NativeStep? step, DateTime when) => Describe(step is { } one ? [one] : [], when);

    /// <summary>What the report says for a run that stopped in these steps at once (none: a file that cannot be read).</summary>
    public static string Describe(IReadOnlyList<NativeStep> steps, DateTime when)
    {
        var at = when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var doing = steps.Count == 0 ? "an unknown step" : string.Join(" and ", steps.Select(s => Explain(s).Doing));
        var cause = steps.Count == 0 ? "unknown" : string.Join("; or ", steps.Select(s => Explain(s).Cause));
        return $"The run of {at} stopped while {doing}, inside a native library, so no error reached the game. Likely cause: {cause}.";
    }

    private static (string Doing, string Cause) Explain(NativeStep step) => step switch
    {
        NativeStep.OpeningWindow => ("opening the window",
            "the window system or the graphics driver (GLFW could not make the window or its OpenGL 3.3 context; update the graphics driver, or check the display)"),
        NativeStep.StartingSound => ("starting the sound device",
            "the sound system (the audio library could not open the output device; check the sound settings, or unplug and replug the device)"),
        NativeStep.FirstFrame => ("drawing the first frame",
            "the graphics driver (compiling the game's shaders or uploading its first textures; update the graphics driver)"),
        _ => ("playing",
            "the graphics driver or the sound system, or the game was killed from outside (by the system running out of memory, a forced quit or a power cut)"),
    };

    // One step a line; a file with any line that names no step is reported as unknown.
    private static NativeStep[] Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var steps = new NativeStep[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            if (!Enum.TryParse(lines[i], out steps[i]) || !Enum.IsDefined(steps[i]))
            {
                return [];
            }
        }

        return steps;
    }
}
