/*
 * Checks the text format that records input as one JSON object per line, and its playback into the
 * engine. The first tests format and parse single lines, the next ones feed in malformed or
 * misordered scripts and inspect the error, and the last ones queue parsed events frame by frame.
 * Probe is the component that notes what a game object sees during playback.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Testing;

namespace Swish.Engine.Tests.Input;

public sealed class InputScriptTests : SceneTest
{
    /// <summary>
    /// Covers the event types along with awkward values: fractions that must come back exactly, a
    /// negative position, large frame numbers and MaxFrame, the highest frame a script may name.
    /// </summary>
    public static TheoryData<int, InputEvent> Events => new()
    {
        { 1, InputEvent.Down(270f, 405.5f) },
        { 17, InputEvent.Move(0.125f, 959.99f) },
        { 18, InputEvent.Up(-3f, 1e-3f) },
        { 2000000, InputEvent.Press(Key.Back) },
        { 5, InputEvent.Press(Key.Home) },
        { 6, InputEvent.Press(Key.Menu) },
        { 7, InputEvent.Press(Key.FullScreen) },
        { 8, InputEvent.Press(Key.Pause) },
        { 9, InputEvent.Scroll(12.5f, 300f, -2f) },
        { InputScript.MaxFrame, InputEvent.Scroll(0f, 0f, 0.25f) },
        { 10, InputEvent.Press(GamepadButton.A) },
        { 11, InputEvent.Press(GamepadButton.RightShoulder) },
        { 12, InputEvent.Press(GamepadButton.DpadLeft) },
        { 13, InputEvent.AxisTo(GamepadAxis.RightY, 0.63f) },
        { 14, InputEvent.AxisTo(GamepadAxis.LeftX, -1f) },
        { 15, InputEvent.Gamepad(connected: true) },
        { 16, InputEvent.Gamepad(connected: false) },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_event_survives_a_round_trip_through_its_line(int frame, InputEvent e)
    {
        var line = InputScript.FormatLine(frame, e);
        // A script is split into lines, so a line break inside an event would tear it in two.
        Assert.DoesNotContain('\n', line);
        Assert.Equal(new InputScriptEntry(frame, e), InputScript.ParseLine(line));
    }

    [Fact]
    public void Lines_have_the_documented_shape_and_only_key_events_name_a_key()
    {
        Assert.Equal("{\"frame\":3,\"type\":\"down\",\"x\":270,\"y\":405.5}", InputScript.FormatLine(3, InputEvent.Down(270f, 405.5f)));
        Assert.Equal("{\"frame\":4,\"type\":\"move\",\"x\":271,\"y\":400}", InputScript.FormatLine(4, InputEvent.Move(271f, 400f)));
        // A written key event still has x and y, both 0, whereas button, axis and pad events have
        // no position at all.
        Assert.Equal("{\"frame\":9,\"type\":\"key\",\"x\":0,\"y\":0,\"key\":\"Back\"}", InputScript.FormatLine(9, InputEvent.Press(Key.Back)));
        Assert.Equal("{\"frame\":9,\"type\":\"wheel\",\"x\":5,\"y\":6,\"wheel\":1}", InputScript.FormatLine(9, InputEvent.Scroll(5f, 6f, 1f)));

        Assert.Equal("{\"frame\":9,\"type\":\"button\",\"button\":\"Start\"}", InputScript.FormatLine(9, InputEvent.Press(GamepadButton.Start)));
        Assert.Equal("{\"frame\":9,\"type\":\"axis\",\"axis\":\"RightY\",\"value\":-0.5}", InputScript.FormatLine(9, InputEvent.AxisTo(GamepadAxis.RightY, -0.5f)));
        Assert.Equal("{\"frame\":9,\"type\":\"pad\",\"connected\":false}", InputScript.FormatLine(9, InputEvent.Gamepad(connected: false)));

        // Key events may leave the position out; other fields are ignored.
        Assert.Equal(new InputScriptEntry(2, InputEvent.Press(Key.Menu)), InputScript.ParseLine("{\"frame\":2,\"type\":\"key\",\"key\":\"Menu\",\"note\":1}"));
    }

    [Fact]
    public void Formatting_into_a_short_buffer_fails_instead_of_cutting_the_line()
    {
        // 20 characters cannot hold even the frame and type fields. The call reports failure with
        // a written count of 0, so a caller has no partial line to use by mistake.
        Span<char> small = stackalloc char[20];
        Assert.False(InputScript.TryFormatLine(1, InputEvent.Down(1f, 2f), small, out var written));
        Assert.Equal(0, written);
    }

    /// <summary>
    /// Each case pairs a bad line with part of the expected message. Quoted numbers are refused
    /// where a number is needed, a button given as "3" is refused because buttons go by name, and
    /// 1e39 is refused because it exceeds the float range of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("{\"frame\":1,\"type\":\"down\",\"x\":1", "not valid JSON")]
    [InlineData("[1,2]", "expected an object")]
    [InlineData("{\"type\":\"down\",\"x\":1,\"y\":2}", "\"frame\" must be a whole number of at least 1")]
    [InlineData("{\"frame\":0,\"type\":\"down\",\"x\":1,\"y\":2}", "\"frame\" must be a whole number of at least 1")]
    [InlineData("{\"frame\":2.5,\"type\":\"down\",\"x\":1,\"y\":2}", "\"frame\" must be a whole number of at least 1")]
    [InlineData("{\"frame\":\"3\",\"type\":\"down\",\"x\":1,\"y\":2}", "\"frame\" must be a whole number of at least 1")]
    [InlineData("{\"frame\":1,\"type\":\"jump\",\"x\":1,\"y\":2}", "got \"jump\"")]
    [InlineData("{\"frame\":1,\"x\":1,\"y\":2}", "\"type\" must be one of")]
    [InlineData("{\"frame\":1,\"type\":\"move\",\"x\":1}", "a move event needs numbers \"x\" and \"y\"")]
    [InlineData("{\"frame\":1,\"type\":\"up\",\"x\":\"1\",\"y\":2}", "an up event needs numbers \"x\" and \"y\"")]
    [InlineData("{\"frame\":1,\"type\":\"key\"}", "a key event needs \"key\" set to one of \"Back\", \"Home\", \"Menu\", \"Enter\"")]
    [InlineData("{\"frame\":2000000000,\"type\":\"down\",\"x\":1,\"y\":2}", "past the last frame a script may name")]
    [InlineData("{\"frame\":1,\"type\":\"down\",\"x\":1e39,\"y\":2}", "\"x\" is 1e39, too large")]
    [InlineData("{\"frame\":1,\"type\":\"wheel\",\"x\":1,\"y\":2}", "a wheel event needs a number \"wheel\"")]
    [InlineData("{\"frame\":1,\"type\":\"key\",\"key\":\"Escape\"}", "got \"Escape\"")]
    [InlineData("{\"frame\":1,\"type\":\"button\"}", "a button event needs \"button\" set to one of \"A\", \"B\"")]
    [InlineData("{\"frame\":1,\"type\":\"button\",\"button\":\"3\"}", "got \"3\"")]
    [InlineData("{\"frame\":1,\"type\":\"axis\",\"axis\":\"Trigger\",\"value\":1}", "an axis event needs \"axis\" set to one of \"LeftX\"")]
    [InlineData("{\"frame\":1,\"type\":\"axis\",\"axis\":\"RightY\"}", "an axis event needs a number \"value\"")]
    [InlineData("{\"frame\":1,\"type\":\"axis\",\"axis\":\"RightY\",\"value\":1.5}", "outside -1 … 1")]
    [InlineData("{\"frame\":1,\"type\":\"pad\",\"connected\":1}", "a pad event needs \"connected\": true or false")]
    public void A_bad_line_is_refused_with_its_number_and_what_is_wrong(string bad, string problem)
    {
        var text = "{\"frame\":1,\"type\":\"down\",\"x\":1,\"y\":2}\n\n" + bad + "\n";
        var e = Assert.Throws<InputScriptFormatException>(() => InputScript.Parse(new StringReader(text), "session.jsonl"));
        Assert.Equal(3, e.LineNumber);
        // The name passed to Parse opens the message, while Problem holds the description being
        // matched.
        Assert.StartsWith("session.jsonl, line 3: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_must_come_in_frame_order()
    {
        // Two events may share frame 5; it is the step back to frame 4 on the third line that is
        // refused.
        const string text = "{\"frame\":5,\"type\":\"down\",\"x\":1,\"y\":2}\n{\"frame\":5,\"type\":\"move\",\"x\":3,\"y\":2}\n{\"frame\":4,\"type\":\"up\",\"x\":3,\"y\":2}";
        var e = Assert.Throws<InputScriptFormatException>(() => InputScript.Parse(new StringReader(text)));
        Assert.Equal(3, e.LineNumber);
        Assert.Contains("frame 4 comes after frame 5", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_fed_frame_by_frame_applies_each_event_on_its_frame()
    {
        const string text = """
            {"frame":3,"type":"down","x":100,"y":200}
            {"frame":5,"type":"move","x":110,"y":260}
            {"frame":5,"type":"move","x":120,"y":320}

            {"frame":6,"type":"up","x":120,"y":320}
            {"frame":8,"type":"key","x":0,"y":0,"key":"Back"}
            """;
        var script = InputScript.Parse(new StringReader(text));
        // The blank line in the script makes no entry, so six lines give five events.
        Assert.Equal(5, script.Entries.Count);
        Assert.Equal(8, script.LastFrame);

        var seen = new List<string>();
        new GameObject(Engine, "probe").AddComponent(new Probe(seen));
        for (var i = 0; i < 10; i++)
        {
            // Events are queued before the step that consumes them, so the frame to ask for is the
            // one about to run, FrameCount + 1. Asking for FrameCount would deliver them a frame
            // late.
            script.QueueFrame(Engine.Input, Engine.Time.FrameCount + 1);
            Step();
        }

        // Both moves of frame 5 are applied before Update runs, so the probe sees just the second.
        // The key event's 0, 0 does not move the pointer, or frame 8 would also report a position.
        Assert.Equal(["3 down (100, 200)", "5 at (120, 320)", "6 up (120, 320)", "8 back"], seen);
    }

    [Fact]
    public void Queueing_a_frame_queues_only_that_frames_events()
    {
        var script = new InputScript([new(2, InputEvent.Down(1, 1)), new(4, InputEvent.Move(2, 2)), new(4, InputEvent.Move(3, 3)), new(9, InputEvent.Up(3, 3))]);
        // QueueFrame returns how many events it queued: two for frame 4, none for frames without
        // entries. Frames are asked for in rising order, and the jump from 5 to 9 still finds the
        // event on 9.
        Assert.Equal([0, 1, 0, 2, 0, 1, 0], new[] { 1, 2, 3, 4, 5, 9, 10 }.Select(f => script.QueueFrame(new PointerInput(), f)));
        // The constructor enforces frame order too, so entries built in code meet the same rule as
        // parsed ones.
        Assert.Throws<ArgumentException>(() => new InputScript([new(4, InputEvent.Down(1, 1)), new(2, InputEvent.Up(1, 1))]));
    }

    /// <summary>
    /// Writes one line per observed change to the shared list, stamped with the frame in which
    /// Update saw it.
    /// </summary>
    private sealed class Probe(List<string> seen) : Component
    {
        /// <summary>
        /// Starts at (0, 0), so nothing is reported until the pointer first leaves the origin.
        /// </summary>
        private Vector2 _last;

        protected override void Update()
        {
            var p = Input.PointerPosition;
            var frame = Time.FrameCount;
            // A press or release takes the place of a move report, as its line already gives the
            // position.
            if (Input.PointerDown)
            {
                seen.Add($"{frame} down ({p.X}, {p.Y})");
            }
            else if (Input.PointerUp)
            {
                seen.Add($"{frame} up ({p.X}, {p.Y})");
            }
            else if (p != _last)
            {
                seen.Add($"{frame} at ({p.X}, {p.Y})");
            }

            // Tested apart from the pointer chain, so a key and a pointer change in one frame are
            // both noted.
            if (Input.GetKeyDown(Key.Back))
            {
                seen.Add($"{frame} back");
            }

            // Kept up to date on each frame, including presses, so a pointer resting after a press
            // is not reported as a move.
            _last = p;
        }
    }
}
