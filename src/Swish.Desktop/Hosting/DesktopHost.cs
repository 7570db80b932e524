using System.Diagnostics;
using Raylib_cs;
using Swish.Desktop.Audio;
using Swish.Desktop.Demo;
using Swish.Desktop.Display;
using Swish.Desktop.Input;
using Swish.Desktop.Rendering;
using Swish.Desktop.Replay;
using Swish.Desktop.UI;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Diagnostics;
using Swish.Engine.Input;
using Swish.Engine.Storage;
using Swish.Engine.Timing;
using Swish.Game.Core;
using Swish.Game.Localization;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Versus;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Desktop.Hosting;

/// <summary>The window and the frame loop around one engine.</summary>
internal sealed class DesktopHost(HostOptions options, StartupFolder startup, IReadOnlyList<ILogSink> sinks, CrashReporter crash)
{
    public static string Title => GameVersion.Title;

    /// <summary>The exit code of a run whose window could not be opened.</summary>
    public const int WindowExitCode = 1;

    private const string NoWindowHint = "Is there a display (DISPLAY or WAYLAND_DISPLAY)? Under a headless machine run with xvfb-run.";

    // Catalogue keys of what the title tells the player about the saved data.
    public const string SetAsideNotice = "Notice.SetAside";
    public const string UnsavedNotice = "Notice.Unsaved";
    public const string NewerVersionNotice = "Notice.NewerVersion";
    public const string RescuedNotice = "Notice.Rescued";
    public const string NoPermissionNotice = "Notice.NoPermission";

    private readonly CloseSignal _close = new();
    private readonly NativeStepTrail _trail = NativeStepTrail.Start(startup.Folder, Environment.ProcessId);
    private RaylibInternals? _internals;
    private string _internalsProblem = "";

    // Whether this run keeps the window's place for the next launch (not for asked sizes or scripted runs).
    private bool _remembersWindow;
    private ScreenArea? _windowed;

    private string DataFolderPath => startup.Folder;

    // What the player must be told about the saved data (set aside, or not savable), shown on the title.
    private string? _storeNotice;

    // The save file being opened while the window is made.
    private Task<PreferenceStoreOpenResult>? _saveFile;

    // The sound device and the fonts, opened and read on workers while the window is made.
    private Task<bool>? _soundDevice;
    private Task<FontLibrary>? _fonts;

    /// <summary>Runs until the window closes, the game quits or the frame limit is reached; returns the exit code.</summary>
    public int Run()
    {
        using var close = _close;
        using var trail = _trail;
        InputReplayer? replayer = null;
        if (options.ReplayPath != null && !InputReplayer.TryLoad(options.ReplayPath, out replayer, out var replayError))
        {
            Console.Error.WriteLine(replayError);
            return 2;
        }

        var plan = RunPlan.For(options, replayer);
        var seed = plan.Seed ?? Environment.TickCount;
        var clock = plan.Replaying ? new ManualClock() : (IClock)new SystemClock();
        var engine = new GameEngine(new EngineOptions { Clock = clock, Seed = seed, CatchCallbackErrors = true });
        foreach (var sink in sinks)
        {
            engine.Log.AddSink(sink);
        }

        crash.Log = engine.Log;
        foreach (var report in NativeStepTrail.CollectLeftBehind(startup.Folder, IsRunning))
        {
            crash.ReportEarlierStop(report);
        }

        if (startup.Problem != null)
        {
            engine.Log.Warning(startup.Problem);
        }

        engine.Log.Info($"Swish desktop starting: data folder {(startup.Usable ? DataFolderPath : "none (saves in memory)")}, seed {seed}"
            + (plan.FixedClock ? ", fixed clock" : ""));

        // What the logo draws is made while the save file and the window open; the rest behind the logo, or the art now
        // in a run that starts past it.
        var scene = options.Scene ?? (options.Mode is { } mode ? MatchStarter.SceneOf(mode)
            : options.ClassicCourt is { } court ? SceneNames.Match(court)
            : options.TournamentCourt != null ? SceneNames.Menu : GameScenes.FirstScene);
        StartupWarmUp.Begin();
        if (scene != GameScenes.FirstScene)
        {
            StartupWarmUp.BeginLaterArt();
        }

        // Straight into a versus match: no search to paint the computer's ball behind.
        if (options.ClassicCourt != null)
        {
            CompetitorTemplate.PrepareBall();
        }

        // The save file opens and is checked on another thread while the window is made; nothing else touches it meanwhile.
        var saveFile = _saveFile = OpenSaveFileInBackground(engine, plan);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var probe = DisplayProbe.Open();
        if (!probe.CanOpen)
        {
            engine.Log.Error($"The window could not be opened. {probe.Problem} Under a headless machine run with xvfb-run.");
            LetSaveFileFinish();
            return WindowExitCode;
        }

        // The logo is silent at first, and the audio library needs no window: its device opens beside the window's.
        _trail.Enter(NativeStep.OpeningWindow);
        _soundDevice = OpenSoundDeviceInBackground();
        _fonts = Task.Run(FontLibrary.Load);

        // Opened hidden: the monitor it opens on decides its size before anyone sees it.
        var scripted = plan.Replaying || options.RecordPath != null;
        var askedWidth = options.Width ?? (scripted && options.Height == null ? HostOptions.ScriptedWidth : null);
        var askedHeight = options.Height ?? (scripted && options.Width == null ? HostOptions.ScriptedHeight : null);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        GlfwFailureGuard.Arm(reason => WindowFailed(engine, reason));
        Raylib.InitWindow(askedWidth ?? HostOptions.ScriptedWidth, askedHeight ?? HostOptions.ScriptedHeight, Title);
        GlfwFailureGuard.Disarm();
        probe.Dispose();
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Error($"The window could not be opened. {NoWindowHint}");
            LetSaveFileFinish();
            LetSoundDeviceFinish();
            return WindowExitCode;
        }

        using var preferences = OpenPreferences(engine, plan, saveFile);
        engine.Preferences = preferences;

        // The host's test scene exists only in a run that asks for it by name.
        var demo = options.Scene == DemoScene.Name;
        if (demo)
        {
            DemoScene.Register(engine);
        }

        var gameScenes = new GameSceneOptions
        {
            CrashLogPath = crash.Path,
            StartupNotice = _storeNotice,
            Language = options.Language,
            SystemLanguage = SystemLanguage.Detect(),
        };
        GameScenes.RegisterAll(engine, gameScenes);
        if (!engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", GameScenes.All)}, {DemoScene.Name}.");
            LetSoundDeviceFinish();
            Raylib.CloseWindow();
            return 2;
        }

        // The game reports the errors it survives itself (from its logo scene on); the demo has only the host.
        if (demo)
        {
            engine.UnhandledError += crash.ReportCaught;
        }

        using var recorder = OpenRecorder(engine);
        if (options.RecordPath != null && recorder == null)
        {
            LetSoundDeviceFinish();
            Raylib.CloseWindow();
            return 2;
        }

        if (replayer != null)
        {
            engine.Log.Info($"Replaying {options.ReplayPath}: {replayer.Script.Entries.Count} events up to frame {replayer.Script.LastFrame}; "
                + $"running to frame {plan.FrameLimit}; the mouse and keys are ignored");
        }

        _internals = RaylibInternals.TryLoad(out _internalsProblem);
        _remembersWindow = plan.UsesSavedData && !scripted && askedWidth == null && askedHeight == null;
        PlaceWindow(engine, askedWidth, askedHeight);

        try
        {
            var code = RunWindow(engine, scene, demo, plan, gameScenes);
            if (options.Summary)
            {
                Console.Out.WriteLine(RunSummary.Capture(engine, seed).ToJson());
            }

            return code;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(GameEngine engine, string scene, bool demo, RunPlan plan, GameSceneOptions gameScenes)
    {
        Raylib.SetWindowMinSize(160, 240);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's Back key
        Raylib.SetTargetFPS(options.TargetFps);
        engine.Log.Info($"Graphics: {Rlgl.GetVersion()} backend, framebuffer {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}");

        using var audio = OpenAudio(engine);
        engine.AddSystem(audio);
        using var fonts = _fonts!.GetAwaiter().GetResult();
        EngineUiSource.UseFonts(engine, fonts);
        using var renderer = new DesktopRenderer(fonts);
        renderer.AddUiSource(new EngineUiSource());
        if (demo)
        {
            renderer.AddUiSource(new DemoOverlay());
        }

        engine.Renderer = renderer;

        var input = new DesktopInput();
        var focus = new FocusWatch();
        var cursor = new CursorShape();
        if (plan.Replayer == null)
        {
            GlfwEventTap.Start(_internals, _internalsProblem, engine.Log);
        }

        var stats = new FrameStats();
        var wall = Stopwatch.StartNew();
        var last = wall.Elapsed.TotalSeconds;
        var manualClock = engine.Clock as ManualClock;
        if (!demo)
        {
            // A run started past the boot scene still needs the game-wide object (with the sound, so after the audio).
            GameScenes.PrepareDirectStart(engine, scene, gameScenes);
        }

        if (options.Mode is { } single)
        {
            // As the single-player page starts it.
            MatchStarter.Mode(GameManager.share, single);
        }

        if (options.ClassicCourt is { } classicCourt)
        {
            // As the stake panel starts it once the opponent is found; the shortcut takes no fee.
            MatchStarter.Classic(GameManager.share, classicCourt, entry: 0);
        }

        if (options.TournamentCourt is { } tournamentCourt && MainMenuManager.share is { } menus)
        {
            // The menu enters the court as its card's click would: fee checked, then the opponent search.
            menus.pendingTournamentCourt = tournamentCourt;
        }

        engine.Scenes.LoadSceneNow(scene);
        _trail.Enter(NativeStep.FirstFrame);

        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && _close.Received == null)
        {
            stats.BeginFrame();
            var layout = ViewportLayout.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            engine.Screen.SetSize(layout.Width, layout.Height);
            renderer.Layout = layout;
            if (plan.Replayer != null)
            {
                plan.Replayer.BeforeFrame(engine);
            }
            else
            {
                input.Poll(engine.Input, layout);
                focus.Update(engine, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
            }

            var now = wall.Elapsed.TotalSeconds;
            var delta = plan.FixedClock ? InputReplayer.FrameTime : (float)(now - last);
            last = now;
            manualClock?.Advance(TimeSpan.FromSeconds(delta));

            Raylib.BeginDrawing();
            try
            {
                engine.Frame(delta);
                cursor.Update(engine);
                var frame = engine.Time.FrameCount;
                if (options.ScreenshotPath != null && frame == plan.ScreenshotFrame)
                {
                    try
                    {
                        ScreenCapture.SavePng(options.ScreenshotPath, layout);
                        engine.Log.Info($"Screenshot of frame {frame} ({layout.Width}x{layout.Height}) written to {options.ScreenshotPath}");
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        engine.Log.Error($"The screenshot could not be written to {options.ScreenshotPath}: {e.Message}");
                    }
                }

                stats.WorkDone();
            }
            finally
            {
                Raylib.EndDrawing();
            }

            if (stats.Frames == 1)
            {
                _trail.Enter(NativeStep.Playing);
                engine.Log.Info($"First frame shown {StartupClock.SinceProcessStart().TotalMilliseconds:0} ms after the start");
            }

            if (engine.Input.GetKeyDown(Key.FullScreen))
            {
                ToggleFullScreen(engine);
            }

            TrackWindow();

            if (plan.FrameLimit is { } limit && engine.Time.FrameCount >= limit)
            {
                break;
            }
        }

        if (_remembersWindow)
        {
            WindowMemory.Keep(engine.Preferences, _windowed, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        }

        // The shot chart's connection to the save file closes with the window, so its log is folded in.
        engine.GetSystem<Swish.Game.Stats.ShotChart>()?.Dispose();
        engine.Log.Info(stats.Summary() + $"; {renderer.CachedMeshes} meshes and {renderer.CachedTextures} textures on the GPU ({renderer.ReleasedPixelBytes / (1024 * 1024)} MiB of their pixels given up); peak memory {StartupClock.PeakMemoryMiB()} MiB");
        if (_close.Received is { } signal)
        {
            engine.Log.Info($"Closing on {signal}, as if the window was closed");
        }

        return 0;
    }

    // raylib would crash a moment after GLFW failed, so the run ends here, said in one line.
    private void WindowFailed(GameEngine engine, string reason)
    {
        engine.Log.Error(reason);
        LetSaveFileFinish();
        LetSoundDeviceFinish();
        _trail.Dispose();
        Environment.Exit(WindowExitCode);
    }

    private void PlaceWindow(GameEngine engine, int? askedWidth, int? askedHeight)
    {
        var monitor = MonitorArea.Current(_internals);
        var kept = _remembersWindow ? WindowMemory.Kept(engine.Preferences) : null;
        var place = WindowSizeRule.Choose(monitor, askedWidth, askedHeight, kept, out var why);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _windowed = place;
        engine.Log.Info($"Window {place.Width}x{place.Height} at ({place.X}, {place.Y}) on a monitor area of {monitor.Width}x{monitor.Height} ({why})");
        if (_remembersWindow && kept != null && WindowMemory.FullScreen(engine.Preferences))
        {
            Raylib.ToggleBorderlessWindowed();
            engine.Log.Info("Full screen, as the last launch left it");
        }
    }

    private void ToggleFullScreen(GameEngine engine)
    {
        TrackWindow();
        Raylib.ToggleBorderlessWindowed();
        var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        engine.Log.Info(full ? "Full screen" : "Windowed");
        if (_remembersWindow)
        {
            WindowMemory.Keep(engine.Preferences, _windowed, full);
        }
    }

    // The windowed place, as the player left it (a full-screen or minimised window keeps the last one).
    private void TrackWindow()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized() || Raylib.IsWindowState(ConfigFlags.HiddenWindow))
        {
            return;
        }

        var position = Raylib.GetWindowPosition();
        _windowed = new ScreenArea((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // A run ending before the window exists lets the save file finish opening (a migration or a move aside), then closes it.
    private void LetSaveFileFinish()
    {
        if (_saveFile is not { } opening)
        {
            return;
        }

        ((Task)opening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (opening.IsCompletedSuccessfully)
        {
            opening.Result.Store.Dispose();
        }
    }

    private Task<PreferenceStoreOpenResult>? OpenSaveFileInBackground(GameEngine engine, RunPlan plan)
    {
        if (!plan.UsesSavedData || !startup.Usable)
        {
            return null;
        }

        var path = Path.Combine(DataFolderPath, DataFolder.PreferencesFileName);
        var now = engine.Clock.Now;
        return Task.Run(() => PreferenceStoreOpener.Open(path, now, SaveTables.Schema));
    }

    private IPreferenceStore OpenPreferences(GameEngine engine, RunPlan plan, Task<PreferenceStoreOpenResult>? saveFile)
    {
        if (!plan.UsesSavedData)
        {
            engine.Log.Info("Saved data: a fresh store in memory (a replay leaves the player's data alone)");
            return new MemoryPreferenceStore();
        }

        if (saveFile == null)
        {
            _storeNotice = startup.Notice;
            return new MemoryPreferenceStore();
        }

        var saved = saveFile.GetAwaiter().GetResult();
        if (saved.Message != null)
        {
            engine.Log.Warning(saved.Message);

            // The log line names the files; the player gets the short version.
            _storeNotice = saved.IsPersistent ? (saved.CarriedRows > 0 ? RescuedNotice : SetAsideNotice)
                : saved.NewerVersion ? NewerVersionNotice : saved.PermissionDenied ? NoPermissionNotice : UnsavedNotice;
        }

        if (saved.Store is SqlitePreferenceStore { MigrationPending: { } pending } file)
        {
            engine.Log.Warning($"The saved data at {file.Path} could not be brought up to date ({pending}); it is used as it is (format {file.Version}) and brought up to date at a later start.");
        }

        return SaveTables.Keep(saved.Store, () => engine.Clock.Now);
    }

    private InputRecorder? OpenRecorder(GameEngine engine)
    {
        if (options.RecordPath == null)
        {
            return null;
        }

        try
        {
            var recorder = engine.AddSystem(InputRecorder.Create(engine, options.RecordPath));
            engine.Log.Info($"Recording input to {options.RecordPath}");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The input cannot be recorded to {options.RecordPath}: {e.Message}");
            return null;
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private Task<bool> OpenSoundDeviceInBackground() => Task.Run(() =>
    {
        _trail.Beside(NativeStep.StartingSound);
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        _trail.Beside(null);
        return ready;
    });

    // A run ending before its first frame lets the sound device finish opening, then closes it.
    private void LetSoundDeviceFinish()
    {
        if (_soundDevice is { } opening && opening.GetAwaiter().GetResult())
        {
            Raylib.CloseAudioDevice();
        }
    }

    private AudioSystem OpenAudio(GameEngine engine)
    {
        if (!_soundDevice!.GetAwaiter().GetResult())
        {
            return new AudioSystem(engine, new NullAudioBackend(engine.Log));
        }

        engine.Log.Info("Audio: device ready");
        return new AudioSystem(engine, new RaylibAudioBackend(engine.Log));
    }
}
