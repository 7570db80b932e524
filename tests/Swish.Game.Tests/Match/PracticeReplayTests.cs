using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Timing;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Scenes.Match;

namespace Swish.Game.Tests.Match;

/// <summary>
/// The committed replay of one neutral swipe played headless as the desktop plays it (seed 1, frames of 1/60 s,
/// the default window's 540×810 picture): it scores once, and twice on fresh engines it ends the same.
/// </summary>
public sealed class PracticeReplayTests
{
    public const string ReplayFile = "Replays/practice-neutral-swipe.jsonl";

    /// <summary>The desktop stops a replay this many frames after its last event.</summary>
    public const int TailFrames = 180;

    [Fact]
    public void The_neutral_swipe_replay_scores_one_goal_and_repeats_exactly()
    {
        var script = InputScript.Load(Path.Combine(AppContext.BaseDirectory, ReplayFile));
        var first = Play(script);
        var second = Play(script);

        Assert.Equal(1, first.Sheet.Goals);
        Assert.Equal(1, first.Sheet.Shots);
        Assert.Equal(first, second);
    }

    private static (ScoreSummary Sheet, int Frames, float Energy) Play(InputScript script)
    {
        var engine = new GameEngine(new EngineOptions { Clock = new ManualClock(), Seed = 1 });
        engine.Screen.SetSize(540, 810);
        engine.AddSystem(new AudioSystem(engine, new NullAudioBackend(engine.Log)));
        PracticeScene.Register(engine);
        PracticeScene.PrepareDirectStart(engine, SilentClips.Create());
        engine.Scenes.LoadSceneNow(PracticeScene.Name);

        var end = script.LastFrame + TailFrames;
        while (engine.Time.FrameCount < end)
        {
            script.QueueFrame(engine.Input, engine.Time.FrameCount + 1);
            engine.Frame(1f / 60f);
        }

        var controller = (PracticeController)GameController.share!;
        return (controller.PlayerSummary!.Value, engine.Time.FrameCount, controller.player.Energy);
    }
}
