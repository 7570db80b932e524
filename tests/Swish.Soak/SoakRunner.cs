/*
 * Plays the real game engine frame by frame with random input until the frame budget is spent or
 * the error watch trips. `Run` owns the loop: it gets an engine from `Launch`, lets the player act
 * before a frame, advances the clock, runs the frame and then checks the match invariants. The
 * frame count, clock, player, watch and screen size outlive a launch, while the engine and its
 * store are replaced. A launch's money is checked before its store is disposed, and only then does
 * the next launch open the same save. The report's totals are filled in even when an exception
 * stops the run.
 */
using System.Diagnostics;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Storage;
using Swish.Engine.Timing;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Shooting;

namespace Swish.Soak;

/// <summary>
/// Plays the game headless with a random player for a stretch of game time: launches start at each entry of
/// <see cref="SoakOptions.Entries"/> in turn, on one saved store in a temporary folder that every launch (and
/// every kill-and-restart) reopens. Every error or exception in the log, and every error a callback threw,
/// is a failure in the report, with the inputs that led to the first.
/// </summary>
public static class SoakRunner
{
    private const float FrameTime = 1f / 60f;

    public static SoakReport Run(SoakOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var report = new SoakReport { Seed = options.Seed };
        var folder = options.Folder ?? Directory.CreateTempSubdirectory("swish-soak-").FullName;
        var wall = Stopwatch.StartNew();
        var player = new SoakPlayer(options.Seed, options.RestartChance) { Echo = options.Echo };
        long frame = 0;
        // The lambda captures the variable itself, so the watch reads the frame count as it stands
        // when an error arrives.
        var watch = new ErrorWatch(report, () => frame) { Echo = options.Echo };
        var invariants = new MatchInvariants();
        var background = 0;
        var clock = new ManualClock(new DateTime(2026, 6, 1, 18, 0, 0, DateTimeKind.Local));
        // Minutes × 60 seconds × 60 frames: 2 minutes give 7200 frames.
        var totalFrames = (long)(options.GameMinutes * 60 * 60);
        // At least 60 frames, one second of play. With zero frames a launch would never advance
        // `frame`, and the outer loop would not end.
        var launchFrames = Math.Max(60, (long)(options.LaunchMinutes * 60 * 60));
        // The remainder is taken before `Abs`, so a negative seed still gives a valid index: −17
        // with 14 entries gives −3, then 3. An empty list throws here.
        var entry = Math.Abs(options.Seed % options.Entries.Count);
        var size = (Width: 640, Height: 960);

        // Saved animations go beside the soak's save, never into the player's own pictures folder.
        var pictures = Environment.GetEnvironmentVariable(PicturesFolder.EnvironmentVariable);
        Environment.SetEnvironmentVariable(PicturesFolder.EnvironmentVariable, Path.Combine(folder, "Pictures"));
        try
        {
            while (frame < totalFrames && !watch.Tripped)
            {
                var start = options.Entries[entry++ % options.Entries.Count];
                // Disposed at the end of this pass, also after a `break`, so the store is still
                // open for `CheckMoney` and is released before the next launch opens the file.
                using var launch = Launch(options, report, watch, clock, folder, start, size, frame);
                background = 0; // a new launch opens in front
                report.Launches++;
                for (long f = 0; f < launchFrames && frame < totalFrames && !watch.Tripped; f++)
                {
                    // The last argument is true only while a match controller exists, is active,
                    // is not paused and has not timed out.
                    var action = player.BeforeFrame(launch.Engine, frame, GameController.share is { IsActiveAndEnabled: true, IsPause: false } c && !c.IsTimeOut());
                    if (action == SoakAction.Resize)
                    {
                        // Kept outside the launch, so the next one opens at the same size.
                        size = player.NextSize;
                        launch.Engine.Screen.SetSize(size.Width, size.Height);
                    }
                    else if (action == SoakAction.Background)
                    {
                        // Frames keep running while the game is paused. With 3 here, the count
                        // falls after each frame and the game resumes after the third; a new
                        // background action starts the count again.
                        background = player.BackgroundFrames;
                        launch.Engine.SetApplicationPaused(true);
                    }
                    else if (action == SoakAction.Restart)
                    {
                        // Leaves before this frame runs and without telling the engine; the money
                        // check below still follows.
                        report.Restarts++;
                        player.Reset();
                        break;
                    }

                    clock.Advance(TimeSpan.FromSeconds(FrameTime));
                    var coins = Coins();
                    launch.Engine.Frame(FrameTime);
                    frame++;
                    if (background > 0 && --background == 0)
                    {
                        launch.Engine.SetApplicationPaused(false);
                    }

                    if (invariants.Check(launch.Engine, FrameTime) is { } broken)
                    {
                        watch.Fail($"frame {frame}: {broken}");
                    }

                    options.AfterFrame?.Invoke(launch.Engine, frame);
                    // Only a net rise within one frame counts: earning 50 and spending 20 adds 30,
                    // and a net loss adds 0.
                    report.CoinsEarned += Math.Max(0, Coins() - coins);
                    var scene = launch.Engine.Scenes.ActiveSceneName;
                    report.ScenesVisited.Add(scene);
                    report.SceneFrames[scene] = report.SceneFrames.GetValueOrDefault(scene) + 1;
                    // Quitting ends this launch only; the run goes on with the next entry.
                    if (launch.Engine.QuitRequested)
                    {
                        break;
                    }
                }

                CheckMoney(launch.Store, report, watch, frame);
            }
        }
        catch (Exception e)
        {
            watch.Fail($"frame {frame}: the run stopped: {e}");
        }
        finally
        {
            report.Frames = frame;
            report.MatchFrames = invariants.MatchFrames;
            report.Throws = player.Throws;
            report.Clicks = player.Clicks;
            report.LastInputs.AddRange(player.Recent);
            report.WallTime = wall.Elapsed;
            // The variable belongs to the whole process, so its earlier value is put back however
            // the run ended.
            Environment.SetEnvironmentVariable(PicturesFolder.EnvironmentVariable, pictures);
            // Only a folder created by this run is deleted; one the caller named stays for
            // inspection.
            if (options.Folder == null)
            {
                TryDelete(folder);
            }
        }

        return report;
    }

    private static Launched Launch(SoakOptions options, SoakReport report, ErrorWatch watch, ManualClock clock, string folder,
        SoakEntry start, (int Width, int Height) size, long frame)
    {
        // The starting frame is mixed in so that launches differ yet repeat for the same run: seed
        // 3 at frame 600 gives 3 × 7919 + 600 = 24357. Overflow may wrap, since any integer will
        // do.
        var engine = new GameEngine(new EngineOptions { Clock = clock, Seed = unchecked(options.Seed * 7919 + (int)frame), CatchCallbackErrors = true });
        engine.Log.AddSink(watch);
        engine.UnhandledError += (where, e) => watch.Fail($"frame {frame}: {where} threw {e}");
        var opened = PreferenceStoreOpener.Open(Path.Combine(folder, DataFolder.PreferencesFileName), clock.Now, SaveTables.Schema);
        // A message is recorded as a failure, but the launch continues on the store that was
        // returned.
        if (opened.Message != null)
        {
            watch.Fail($"frame {frame}: the saved store did not open cleanly: {opened.Message}");
        }

        engine.Preferences = SaveTables.Keep(opened.Store, () => clock.Now);
        engine.AddSystem(new AudioSystem(engine, new NullAudioBackend(engine.Log)));
        engine.Screen.SetSize(size.Width, size.Height);
        var sceneOptions = new GameSceneOptions { CrashLogPath = Path.Combine(folder, "crash.log"), Language = options.Language };
        GameScenes.RegisterAll(engine, sceneOptions);
        // Static events are reset by a new engine, so these handlers must be added after it is
        // built; handlers of earlier launches then do not count a shot twice.
        ShootBase.EventShoot.Add(_ => report.Shots++);
        ShootBase.EventOnGoal.Add((_, _) => report.Goals++);
        start.Start(engine, sceneOptions);
        report.ScenesVisited.Add(engine.Scenes.ActiveSceneName);
        return new Launched(engine, engine.Preferences);
    }

    /// <summary>
    /// Zero while the shared game data does not exist.
    /// </summary>
    private static int Coins() => GlobalData.share?.GetUserMoney(MoneyType.Coin) ?? 0;

    /// <summary>After every launch, on what the save holds as the launch ends (a kill keeps only what was committed).</summary>
    private static void CheckMoney(IPreferenceStore store, SoakReport report, ErrorWatch watch, long frame)
    {
        report.MoneyChecks++;
        var problems = MoneyCheck.Problems(store, out var rows);
        foreach (var problem in problems)
        {
            watch.Fail($"frame {frame}: money: {problem}");
        }

        // Overwritten each time, so the report ends with the row count of the last check.
        report.LedgerRows = rows;
    }

    /// <summary>
    /// A file still in use leaves the folder behind rather than failing a finished run.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // A launch ends as a killed process does: the game is told nothing; only the store's file handle is let go.
    private sealed record Launched(GameEngine Engine, IPreferenceStore Store) : IDisposable
    {
        public void Dispose() => (Store as IDisposable)?.Dispose();
    }
}
