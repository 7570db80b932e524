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

    protected override void Start()
    {
        var path = crashLogPath ?? CrashReportAgent.DefaultPath(Engine);
        if (path != null)
        {
            CrashReportAgent.Enable(Engine, path).DebugMode = true;
        }

        StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(ShowSeconds);
        Engine.Scenes.LoadScene(SceneNames.Global);
    }
}
