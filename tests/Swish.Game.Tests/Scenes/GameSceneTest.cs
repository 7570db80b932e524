using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Scenes;
using Swish.Game.Tests.Audio;
using Swish.Testing;

namespace Swish.Game.Tests.Scenes;

/// <summary>
/// The game's own scenes and templates in a fresh engine, over a recording sound backend, with the crash log in a
/// temporary folder. Buttons are pressed where they are drawn, after checking nothing covers them.
/// </summary>
public abstract class GameSceneTest : SceneTest, IDisposable
{
    private readonly string _folder;

    protected GameSceneTest()
    {
        _folder = Path.Combine(Path.GetTempPath(), "swish-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Backend = new RecordingAudioBackend();
        Engine.AddSystem(new AudioSystem(Engine, Backend));
        Options = new GameSceneOptions { CrashLogPath = Path.Combine(_folder, "crash.log") };
        GameScenes.RegisterAll(Engine, Options);
        Engine.Scenes.SceneLoaded += Loaded.Add;
    }

    internal RecordingAudioBackend Backend { get; }
    protected GameSceneOptions Options { get; }
    protected string CrashLog => Options.CrashLogPath!;

    /// <summary>Every scene built so far, in order.</summary>
    protected List<string> Loaded { get; } = [];

    protected string Scene => Engine.Scenes.ActiveSceneName;

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Starts in a scene past the boot scene, as the desktop's --scene does, and runs its first frame.</summary>
    protected void StartAt(string scene)
    {
        GameScenes.PrepareDirectStart(Engine, scene, Options);
        Engine.Scenes.LoadSceneNow(scene);
        Step();
    }

    /// <summary>Runs from the logo scene to the title screen.</summary>
    protected void BootToTitle()
    {
        Engine.Scenes.LoadSceneNow(GameScenes.FirstScene);
        Assert.True(RunUntil(() => Scene == "StartScene", 400), $"stuck in {Scene}");
        Step();
    }

    /// <summary>The active scene's parts, as its builder returned them.</summary>
    protected T Handles<T>()
        where T : class => Engine.Scenes.Handles<T>();

    /// <summary>Taps a part reached through a builder's handles: clicks the middle of its rectangle on screen, once sure
    /// the pointer would land on it.</summary>
    protected void Tap(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Tap(target.GameObject, target.GameObject.Name);
    }

    private void Tap(GameObject go, string path)
    {
        Assert.True(go.ActiveInHierarchy, $"'{path}' is hidden");
        var center = go.GetComponent<RectTransform>()!.ScreenRect.Center;
        var hit = UiSystem.Of(Engine).Raycast(center);
        Assert.True(hit != null && hit.Transform.IsChildOf(go.Transform), $"'{path}' is covered by '{hit?.GameObject.Name}'");
        Click(center.X, center.Y);
    }

    /// <summary>Lets panel animations finish.</summary>
    protected void Settle() => Step(20);
}
