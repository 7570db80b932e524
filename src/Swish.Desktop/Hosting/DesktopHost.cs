using System.Diagnostics;
using Raylib_cs;
using Swish.Desktop.Audio;
using Swish.Desktop.Demo;
using Swish.Desktop.Display;
using Swish.Desktop.Rendering;
using Swish.Desktop.UI;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Engine.Timing;

namespace Swish.Desktop.Hosting;

/// <summary>The window and the frame loop around one engine.</summary>
internal sealed class DesktopHost(HostOptions options, string dataFolder, IReadOnlyList<ILogSink> sinks, CrashReporter crash)
{
    public const string Title = "Swish";
    private const float FixedFrame = 1f / 60f;

    /// <summary>Runs until the window closes, the game quits or --frames is reached; returns the exit code.</summary>
    public int Run()
    {
        var seed = options.Seed ?? Environment.TickCount;
        var engine = new GameEngine(new EngineOptions { Clock = new SystemClock(), Seed = seed, CatchCallbackErrors = true });
        foreach (var sink in sinks)
        {
            engine.Log.AddSink(sink);
        }

        crash.Log = engine.Log;
        engine.UnhandledError += crash.ReportCaught;
        engine.Log.Info($"Swish desktop starting: data folder {dataFolder}, seed {seed}, window {options.Width}x{options.Height}"
            + (options.FixedClock ? ", fixed clock" : ""));

        var saved = PreferenceStoreOpener.Open(Path.Combine(dataFolder, DataFolder.PreferencesFileName), engine.Clock.Now);
        if (saved.Message != null)
        {
            engine.Log.Warning(saved.Message);
        }

        using var preferences = saved.Store;
        engine.Preferences = preferences;

        DemoScene.Register(engine);
        var scene = options.Scene ?? DemoScene.Name;
        if (!engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {DemoScene.Name}.");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Error("The window could not be opened. Is there a display (DISPLAY or WAYLAND_DISPLAY)? Under a headless machine run with xvfb-run.");
            return 1;
        }

        try
        {
            return RunWindow(engine, scene);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(GameEngine engine, string scene)
    {
        Raylib.SetWindowMinSize(160, 240);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's Back key
        Raylib.SetTargetFPS(options.TargetFps);
        engine.Log.Info($"Graphics: {Rlgl.GetVersion()} backend, framebuffer {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}");

        using var audio = OpenAudio(engine);
        engine.AddSystem(audio);
        using var fonts = FontLibrary.Load();
        using var renderer = new DesktopRenderer(fonts);
        renderer.AddUiSource(new DemoOverlay(fonts.Metrics, fonts.BoldMetrics));
        engine.Renderer = renderer;

        var input = new DesktopInput();
        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var frame = 0;
        engine.Scenes.LoadSceneNow(scene);

        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            stats.BeginFrame();
            var layout = ViewportLayout.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            engine.Screen.SetSize(layout.Width, layout.Height);
            renderer.Layout = layout;
            input.Poll(engine.Input, layout);

            var now = clock.Elapsed.TotalSeconds;
            var delta = options.FixedClock ? FixedFrame : (float)(now - last);
            last = now;

            Raylib.BeginDrawing();
            try
            {
                engine.Frame(delta);
                frame++;
                if (options.ScreenshotPath != null && frame == options.ScreenshotFrame)
                {
                    ScreenCapture.SavePng(options.ScreenshotPath, layout);
                    engine.Log.Info($"Screenshot of frame {frame} ({layout.Width}x{layout.Height}) written to {options.ScreenshotPath}");
                }

                stats.WorkDone();
            }
            finally
            {
                Raylib.EndDrawing();
            }

            if (options.Frames is { } frames && frame >= frames)
            {
                break;
            }
        }

        engine.Log.Info(stats.Summary() + $"; {renderer.CachedMeshes} meshes and {renderer.CachedTextures} textures on the GPU");
        return 0;
    }

    private static AudioSystem OpenAudio(GameEngine engine)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return new AudioSystem(engine, new NullAudioBackend(engine.Log));
        }

        engine.Log.Info("Audio: device ready");
        return new AudioSystem(engine, new RaylibAudioBackend(engine.Log));
    }
}
