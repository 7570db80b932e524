/*
 * Replays recorded gamepad input through a fresh engine and compares the JSON summary of the
 * finished match with a stored one. Play builds the engine, prepares and loads the match scene,
 * and runs InputReplayer to the end of the script. A change to the rules, the physics or the use
 * of random numbers can alter the summary, so a failure here means that the recorded inputs no
 * longer lead to the same match.
 */
using System.Text.Json;
using Swish.Desktop.Replay;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Timing;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Desktop.Tests.Replay;

/// <summary>
/// The committed gamepad sessions (a Time Attack match and a classic match, each played start to end with the
/// right stick, Start and the face buttons only) replayed headless as the desktop replays them: seed 1, frames of
/// 1/60 s, a 540×960 picture, no sound device. Each ends as it did when the desktop replayed it, every time.
/// </summary>
public sealed class GamepadReplayTests
{
    [Theory]
    [InlineData("time-attack-gamepad.jsonl", SingleType.TIME_ATTACK, null,
        "{\"scene\":\"S3\",\"score\":67,\"goals\":17,\"shots\":18,\"coins\":65,\"cash\":0,\"frames\":4330,\"seed\":1}")]
    [InlineData("classic-gamepad.jsonl", SingleType.NONE, 1,
        "{\"scene\":\"MenuScene\",\"score\":40,\"goals\":14,\"shots\":17,\"coins\":200,\"cash\":0,\"frames\":4580,\"seed\":1,\"competitor\":16,\"result\":\"won\"}")]
    public void A_recorded_gamepad_match_replays_to_the_same_end(string file, SingleType mode, int? classicCourt, string desktopSummary)
    {
        var script = InputScript.Load(Path.Combine(AppContext.BaseDirectory, "Replays", file));
        // Guards the recordings themselves: with pointer or key events in them, the match would no
        // longer prove that the pad alone can play it.
        Assert.Contains(script.Entries, e => e.Event.Type == InputEventType.Axis);
        Assert.DoesNotContain(script.Entries, e => e.Event.IsPointer || e.Event.Type == InputEventType.Key);

        var first = Play(script, mode, classicCourt);
        // The second run, in the same process, catches state that outlives an engine, such as the
        // static GameManager.share.
        var second = Play(script, mode, classicCourt);
        Assert.Equal(first, second);
        Assert.Equal(desktopSummary, first);

        using var summary = JsonDocument.Parse(first);
        Assert.True(summary.RootElement.GetProperty("goals").GetInt32() >= 10, "the neutral pushes should mostly score");
    }

    private static string Play(InputScript script, SingleType mode, int? classicCourt)
    {
        // With CatchCallbackErrors on, an exception in game code ends up in the log instead of
        // stopping the run, which is why the log is searched for it afterwards.
        var engine = new GameEngine(new EngineOptions { Clock = new ManualClock(), Seed = 1, CatchCallbackErrors = true });
        engine.Screen.SetSize(540, 960);
        engine.AddSystem(new AudioSystem(engine, new NullAudioBackend(engine.Log)));
        var options = new GameSceneOptions { Language = "en" };
        GameScenes.RegisterAll(engine, options);
        // NONE means a classic match, and then classicCourt must be given; for the other modes the
        // court comes from the mode and classicCourt stays null.
        var single = mode == SingleType.NONE ? (SingleType?)null : mode;
        var scene = single is { } s ? SceneNames.Match(Swish.Game.Match.Core.MatchStarter.CourtOf(s)) : SceneNames.Match(classicCourt!.Value);
        // Has to run before GameManager.share is read, and the match mode must be set on that
        // context before the scene loads.
        GameScenes.PrepareDirectStart(engine, scene, options);
        var context = GameManager.share!;
        if (single is { } type)
        {
            MatchStarter.Mode(context, type);
        }
        else
        {
            MatchStarter.Classic(context, classicCourt!.Value, entry: 0);
        }

        engine.Scenes.LoadSceneNow(scene);
        // Runs on past the last recorded event so that what it set going can finish before the
        // summary is taken.
        new InputReplayer(script).Run(engine, script.LastFrame + InputReplayer.TailFrames);
        Assert.False(engine.Log.Lines.Any(l => l.Contains("Exception", StringComparison.Ordinal)), string.Join("\n", engine.Log.Lines));
        return RunSummary.Capture(engine, 1).ToJson();
    }
}
