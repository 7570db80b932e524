using Swish.Engine.Core;
using Swish.Engine.Input;

namespace Swish.Desktop.Replay;

/// <summary>
/// Feeds an input script to the engine, each frame's events just before that frame runs. Without a frame limit
/// the run goes on for <see cref="TailFrames"/> frames after the last event so its effects play out.
/// </summary>
internal sealed class InputReplayer(InputScript script)
{
    public const int TailFrames = 180;

    /// <summary>Every replayed frame lasts exactly this long.</summary>
    public const float FrameTime = 1f / 60f;

    public InputScript Script { get; } = script;

    /// <summary>The frame after which a replay without --frames stops.</summary>
    public int EndFrame => Script.LastFrame + TailFrames;

    /// <summary>Reads the script; on failure error is a message for the person who gave the file.</summary>
    public static bool TryLoad(string path, out InputReplayer? replayer, out string error)
    {
        replayer = null;
        error = "";
        try
        {
            replayer = new InputReplayer(InputScript.Load(path));
            return true;
        }
        catch (InputScriptFormatException e)
        {
            error = $"The replay file {path} cannot be read: {e.Message}";
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            error = $"The replay file {path} does not exist.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"The replay file {path} cannot be opened: {e.Message}";
        }

        return false;
    }

    /// <summary>Queues the events of the frame the engine is about to run.</summary>
    public void BeforeFrame(GameEngine engine) => Script.QueueFrame(engine.Input, engine.Time.FrameCount + 1);

    /// <summary>Runs frames of exactly 1/60 s with the script's input until frameLimit (tests, headless checks).</summary>
    public void Run(GameEngine engine, int frameLimit)
    {
        while (engine.Time.FrameCount < frameLimit && !engine.QuitRequested)
        {
            BeforeFrame(engine);
            engine.Frame(FrameTime);
        }
    }
}
