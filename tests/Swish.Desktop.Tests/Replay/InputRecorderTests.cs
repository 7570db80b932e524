/*
 * Checks the two halves of session replay: InputRecorder writes the events the engine applies as
 * JSON lines with their frame number, and InputReplayer feeds such lines back on the same frames.
 * The tests queue input through the SceneTest helpers and advance with Step, because events are
 * applied and recorded when a frame runs. One test records a session, replays it in a second
 * engine, and compares both the recordings and what a component saw. The others cover the exact
 * text, a scripted click in the demo scene and unreadable files.
 */
using System.Numerics;
using Swish.Desktop.Demo;
using Swish.Desktop.Replay;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.UI;
using Swish.Testing;

namespace Swish.Desktop.Tests.Replay;

public sealed class InputRecorderTests : SceneTest
{
    [Fact]
    public void Gamepad_events_are_written_and_do_not_count_as_pointer_moves()
    {
        var output = new StringWriter();
        Engine.AddSystem(new InputRecorder(Engine, output));
        PointerMove(10f, 20f);
        Engine.Input.Queue(InputEvent.Gamepad(connected: true));
        Engine.Input.Queue(InputEvent.AxisTo(GamepadAxis.RightY, 0.63f));
        PressButton(GamepadButton.A);
        Step();
        PointerMove(10f, 20f); // the pointer has not moved, whatever the pad did
        Step();

        // The blank line before the closing quotes gives the last record its line end. The line
        // endings are normalised so that the result does not depend on how the source was checked
        // out.
        Assert.Equal(
            """
            {"frame":1,"type":"move","x":10,"y":20}
            {"frame":1,"type":"pad","connected":true}
            {"frame":1,"type":"axis","axis":"RightY","value":0.63}
            {"frame":1,"type":"button","button":"A"}

            """.ReplaceLineEndings("\n"),
            output.ToString());
    }

    [Fact]
    public void Each_applied_event_is_written_on_its_frame_and_moves_that_go_nowhere_are_left_out()
    {
        var output = new StringWriter();
        Engine.AddSystem(new InputRecorder(Engine, output));
        Step(); // frame 1: nothing
        PointerDown(10f, 20f);
        Step(); // frame 2
        PointerMove(10f, 20f); // where it already is
        PointerMove(15.5f, 30f);
        Step(); // frame 3
        PointerUp(15.5f, 30f);
        PressKey(Key.Back);
        // The Up has already used frame 4's single press change, so this Down is recorded on frame
        // 5, while the key queued before it stays on frame 4.
        PointerDown(40f, 50f); // a second press change waits for the next frame
        Step(); // frame 4
        Step(); // frame 5
        // The Down on frame 5 already put the pointer here, so this counts as no movement.
        PointerMove(40f, 50f);
        Step(); // frame 6: nowhere new

        Assert.Equal(
            """
            {"frame":2,"type":"down","x":10,"y":20}
            {"frame":3,"type":"move","x":15.5,"y":30}
            {"frame":4,"type":"up","x":15.5,"y":30}
            {"frame":4,"type":"key","x":0,"y":0,"key":"Back"}
            {"frame":5,"type":"down","x":40,"y":50}

            """.ReplaceLineEndings("\n"),
            output.ToString());
    }

    [Fact]
    public void A_recorded_session_replays_headless_to_the_same_events_on_the_same_frames()
    {
        var recorded = new StringWriter();
        Engine.AddSystem(new InputRecorder(Engine, recorded));
        var seen = new List<string>();
        // The probe records what game code sees in Update, which checks the replay independently
        // of the recorder's own text.
        new GameObject(Engine, "probe").AddComponent(new PointerProbe(seen));
        Step(3);
        // Three frames have passed, so the press falls on frame 4, and with five frames of
        // movement the release falls on frame 10, as asserted at the end.
        Swipe(new Vector2(300f, 200f), new Vector2(320f, 700f), frames: 5);
        Step(2);
        PressKey(Key.Home);
        Click(100f, 100f);
        Step(4);

        var script = InputScript.Parse(new StringReader(recorded.ToString()));
        var replay = new GameEngine(new EngineOptions { Seed = 1 });
        // The picture has the same size as in the recording, since the recorded positions are
        // plain pixels.
        replay.Screen.SetSize(640, 960);
        var again = new StringWriter();
        replay.AddSystem(new InputRecorder(replay, again));
        var replayed = new List<string>();
        new GameObject(replay, "probe").AddComponent(new PointerProbe(replayed));
        // Runs for as many frames as the recording took, so the quiet frames after the last event
        // are replayed too.
        new InputReplayer(script).Run(replay, Engine.Time.FrameCount);

        Assert.Equal(recorded.ToString(), again.ToString());
        Assert.Equal(seen, replayed);
        Assert.Contains("4 down (300, 200)", seen);
        Assert.Contains("10 up (320, 700)", seen);
    }

    [Fact]
    public void A_replayed_click_presses_the_demo_scenes_button()
    {
        DemoScene.Register(Engine);
        Engine.Scenes.LoadSceneNow(DemoScene.Name);
        // The first click lands on the button and the second, at (600, 900), beside it, so a count
        // of exactly 1 shows that positions matter and that one click counts once.
        var script = InputScript.Parse(new StringReader(
            """
            {"frame":10,"type":"move","x":230,"y":294}
            {"frame":11,"type":"down","x":230,"y":294}
            {"frame":14,"type":"up","x":230,"y":294}
            {"frame":20,"type":"down","x":600,"y":900}
            {"frame":21,"type":"up","x":600,"y":900}
            """));
        var replayer = new InputReplayer(script);
        replayer.Run(Engine, replayer.EndFrame);

        // EndFrame is the last event's frame, 21, plus the tail, and the run stops exactly there.
        Assert.Equal(21 + InputReplayer.TailFrames, Engine.Time.FrameCount);
        var counter = Engine.Scenes.Handles<DemoSceneHandles>().Counter;
        Assert.Equal(DemoUi.Clicks(1), counter.Value);
    }

    [Theory]
    [InlineData("{\"frame\":1,\"type\":\"down\",\"x\":1,\"y\":2}\n{\"frame\":2,\"type\":\"swipe\",\"x\":1,\"y\":2}\n", "bad.jsonl, line 2: \"type\" must be one of")]
    [InlineData(null, "does not exist")]
    public void A_replay_file_that_cannot_be_read_gives_a_message_naming_the_file_and_line(string? content, string expected)
    {
        // A new name for each run keeps rows that run side by side out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "swish-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "bad.jsonl");
            if (content != null)
            {
                File.WriteAllText(path, content);
            }

            Assert.False(InputReplayer.TryLoad(path, out var replayer, out var error));
            Assert.Null(replayer);
            Assert.Contains(path, error, StringComparison.Ordinal);
            Assert.Contains(expected, error, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Adds one line per event to the caller's list, with the frame number in front, so two runs
    /// are equal only if the events also fell on the same frames.
    /// </summary>
    private sealed class PointerProbe(List<string> seen) : Component
    {
        protected override void Update()
        {
            var p = Input.PointerPosition;
            if (Input.PointerDown)
            {
                seen.Add($"{Time.FrameCount} down ({p.X}, {p.Y})");
            }

            if (Input.PointerUp)
            {
                seen.Add($"{Time.FrameCount} up ({p.X}, {p.Y})");
            }

            if (Input.GetKeyDown(Key.Home))
            {
                seen.Add($"{Time.FrameCount} home");
            }
        }
    }
}
