using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Routines;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The logo screen: switches crash reporting on, shows the logo for three seconds, then boots the game.</summary>
public sealed class LogoScene : Component
{
    public const float ShowSeconds = 3f;

    /// <summary>Where crash reports go; null picks crash.log in the data folder.</summary>
    public string? crashLogPath;

    /// <summary>Work to start once the logo's first frame is shown (so it does not hold that frame back).</summary>
    public Action? afterFirstFrame;

    protected override void Start()
    {
        var path = crashLogPath ?? CrashReportAgent.DefaultPath(Engine);
        if (path != null)
        {
            CrashReportAgent.Enable(Engine, path).DebugMode = true;
        }

        StartRoutine(Wait());
        if (afterFirstFrame is { } after)
        {
            StartRoutine(AfterFirstFrame(after));
        }
    }

    private static IEnumerator AfterFirstFrame(Action after)
    {
        yield return null;
        after();
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Engine.Scenes.LoadScene(SceneNames.Global);
    }
}
