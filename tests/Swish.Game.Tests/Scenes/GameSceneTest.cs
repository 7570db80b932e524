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

    /// <summary>An object by its path from a root object ("Canvas/Menus/MainMenu").</summary>
    protected GameObject Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Engine.RootObjects)
        {
            if (root.Name != rootName)
            {
                continue;
            }

            var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
            if (found != null)
            {
                return found.GameObject;
            }
        }

        throw new Xunit.Sdk.XunitException($"No object at '{path}' in scene {Scene}.");
    }

    /// <summary>The active scene's parts, as its builder returned them.</summary>
    protected T Handles<T>()
        where T : class => Engine.Scenes.Handles<T>();

    protected T Get<T>(string path)
        where T : class => Find(path).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{path}' has no {typeof(T).Name}.");

    /// <summary>Clicks the middle of the object's rectangle on screen, once sure the pointer would land on it.</summary>
    protected void Tap(string path) => Tap(Find(path), path);

    /// <summary>Taps a scene object reached through a builder's handle.</summary>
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
