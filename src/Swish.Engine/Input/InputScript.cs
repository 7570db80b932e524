/*
 * Turns lines of JSON text into frame-stamped input events and back, and feeds stored events to a
 * PointerInput frame by frame. Load opens a file for Parse, which sends each non-blank line
 * through ParseLine and hands the list to the constructor. TryFormatLine is the opposite path, and
 * its field names, type words and number ranges have to agree with what ParseLine accepts. The
 * entries do not change after construction and stay in frame order, which the binary search behind
 * QueueFrame relies on.
 */
using System.Globalization;
using System.Text.Json;

namespace Swish.Engine.Input;

/// <summary>
/// Pointer, key and gamepad input as JSON lines, one applied event a line:
/// <c>{"frame":N,"type":"down"|"move"|"up"|"wheel"|"key","x":X,"y":Y,"wheel":W,"key":"Back"}</c>, and for the
/// gamepad <c>{"frame":N,"type":"button","button":"A"}</c>, <c>{"frame":N,"type":"axis","axis":"RightY","value":V}</c>
/// (V −1 … 1, + right and up) and <c>{"frame":N,"type":"pad","connected":true|false}</c>. Frame is the
/// engine's FrameCount of the frame the event was applied in (the first frame is 1, the last
/// <see cref="MaxFrame"/>); x and y are engine pixels (origin bottom-left, y up); "wheel" (notches, + is up)
/// appears on wheel events only and "key" on key events only. Lines are in frame order; blank lines are skipped; unknown fields
/// are ignored. A recorded session fed back frame by frame (<see cref="QueueFrame"/>) applies the same events
/// on the same frames, so hosts and tests replay the same files.
/// </summary>
public sealed class InputScript
{
    /// <summary>Longest line <see cref="TryFormatLine"/> writes.</summary>
    public const int MaxLineLength = 128;

    /// <summary>The last frame a script may name: a day of play at 60 frames a second.</summary>
    public const int MaxFrame = 24 * 60 * 60 * 60;

    /// <summary>
    /// Frames in here never decrease, though several entries may share one; FirstAtOrAfter gives
    /// wrong answers if that order is broken.
    /// </summary>
    private readonly InputScriptEntry[] _entries;

    /// <summary>
    /// Copies the entries, so later changes to the caller's collection do not reach the script.
    /// Equal neighbouring frames pass and keep their given order, which is the order they are
    /// queued in.
    /// </summary>
    public InputScript(IEnumerable<InputScriptEntry> entries)
    {
        _entries = [.. entries];
        for (var i = 1; i < _entries.Length; i++)
        {
            if (_entries[i].Frame < _entries[i - 1].Frame)
            {
                throw new ArgumentException($"Input script entries must be in frame order: frame {_entries[i].Frame} follows frame {_entries[i - 1].Frame}.", nameof(entries));
            }
        }
    }

    public IReadOnlyList<InputScriptEntry> Entries => _entries;

    /// <summary>The frame of the last event (0 for an empty script).</summary>
    public int LastFrame => _entries.Length == 0 ? 0 : _entries[^1].Frame;

    /// <summary>Reads a whole script; a bad line throws <see cref="InputScriptFormatException"/> naming it.</summary>
    public static InputScript Parse(TextReader reader, string scriptName = "input script")
    {
        var entries = new List<InputScriptEntry>();
        var lineNumber = 0;
        // Starts below the lowest frame ParseLine lets through, so the first entry passes the
        // order test.
        var lastFrame = 0;
        while (reader.ReadLine() is { } line)
        {
            // Blank lines count too, so the number in an error matches what a text editor shows.
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            var entry = ParseLine(line, scriptName, lineNumber);
            // The constructor tests the order as well, but only here is the line number known for
            // the message.
            if (entry.Frame < lastFrame)
            {
                throw new InputScriptFormatException(scriptName, lineNumber, $"frame {entry.Frame} comes after frame {lastFrame}; lines must be in frame order.");
            }

            lastFrame = entry.Frame;
            entries.Add(entry);
        }

        return new InputScript(entries);
    }

    /// <summary>
    /// Parse reads to the end before the reader is closed, so the script does not hold the file
    /// open. Errors name the file without its directory.
    /// </summary>
    public static InputScript Load(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(reader, Path.GetFileName(path));
    }

    /// <summary>Reads one line; throws <see cref="InputScriptFormatException"/> saying what is wrong with it.</summary>
    public static InputScriptEntry ParseLine(string line, string scriptName = "input script", int lineNumber = 1)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(line);
        }
        catch (JsonException e)
        {
            throw new InputScriptFormatException(scriptName, lineNumber, $"not valid JSON ({e.Message}).");
        }

        // The parsed document is released on every way out, so the entry built below takes plain
        // numbers, enum values and booleans from it and keeps no JsonElement.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Bad("expected an object like {\"frame\":1,\"type\":\"down\",\"x\":0,\"y\":0}.");
            }

            // The kind is tested before TryGetInt32 because that call throws on a value that is
            // not a number. A fraction such as 1.5, or a number too big for an int, fails
            // TryGetInt32 and gets the same message.
            if (!root.TryGetProperty("frame", out var frameValue) || frameValue.ValueKind != JsonValueKind.Number
                || !frameValue.TryGetInt32(out var frame) || frame < 1)
            {
                throw Bad("\"frame\" must be a whole number of at least 1.");
            }

            if (frame > MaxFrame)
            {
                throw Bad($"\"frame\" {frame} is past the last frame a script may name ({MaxFrame}, a day at 60 frames a second).");
            }

            // A missing type and one that is not a string both become null, so the message below
            // can leave out the "got" part when there is no word to quote.
            var type = root.TryGetProperty("type", out var typeValue) && typeValue.ValueKind == JsonValueKind.String ? typeValue.GetString() : null;
            var kind = type switch
            {
                "down" => InputEventType.Down,
                "move" => InputEventType.Move,
                "up" => InputEventType.Up,
                "wheel" => InputEventType.Wheel,
                "key" => InputEventType.Key,
                "button" => InputEventType.Button,
                "axis" => InputEventType.Axis,
                "pad" => InputEventType.Gamepad,
                _ => throw Bad(type == null
                    ? $"\"type\" must be one of {TypeNames}."
                    : $"\"type\" must be one of {TypeNames}, got \"{type}\"."),
            };

            // Gamepad kinds are finished in this switch, each by a return or a throw, since they
            // carry no position. The other kinds match no case and go on below it.
            switch (kind)
            {
                case InputEventType.Button:
                    var button = Name(root, "button");
                    // Enum.TryParse reads numbers as well as names: "99" would parse and is
                    // stopped by IsDefined, while "3" would come out as Y and is stopped by the
                    // digit test. An empty name already fails TryParse, so button[0] is not
                    // reached for it.
                    if (button == null || !Enum.TryParse<GamepadButton>(button, ignoreCase: false, out var pressed) || !Enum.IsDefined(pressed) || char.IsDigit(button[0]))
                    {
                        throw Bad($"a button event needs \"button\" set to one of {Names<GamepadButton>()}" + (button == null ? "." : $", got \"{button}\"."));
                    }

                    return new InputScriptEntry(frame, InputEvent.Press(pressed));
                case InputEventType.Axis:
                    var axisName = Name(root, "axis");
                    if (axisName == null || !Enum.TryParse<GamepadAxis>(axisName, ignoreCase: false, out var axis) || !Enum.IsDefined(axis) || char.IsDigit(axisName[0]))
                    {
                        throw Bad($"an axis event needs \"axis\" set to one of {Names<GamepadAxis>()}" + (axisName == null ? "." : $", got \"{axisName}\"."));
                    }

                    var value = Coordinate(root, "value", "an axis event");
                    // Both ends are allowed. The value is refused rather than clamped, whereas
                    // TryFormatLine clamps, so the lines it writes pass this test.
                    if (value < -1f || value > 1f)
                    {
                        throw Bad($"\"value\" {value.ToString(CultureInfo.InvariantCulture)} is outside -1 … 1.");
                    }

                    return new InputScriptEntry(frame, InputEvent.AxisTo(axis, value));
                case InputEventType.Gamepad:
                    if (!root.TryGetProperty("connected", out var connected) || connected.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    {
                        throw Bad("a pad event needs \"connected\": true or false.");
                    }

                    return new InputScriptEntry(frame, InputEvent.Gamepad(connected.GetBoolean()));
            }

            // Handled before the coordinates are read, so a key line may leave out x and y.
            // TryFormatLine does write them for key events, and they are ignored here.
            if (kind == InputEventType.Key)
            {
                var name = root.TryGetProperty("key", out var keyValue) && keyValue.ValueKind == JsonValueKind.String ? keyValue.GetString() : null;
                if (name == null || !TryParseKey(name, out var key))
                {
                    throw Bad($"a key event needs \"key\" set to one of {KeyNames()}" + (name == null ? "." : $", got \"{name}\"."));
                }

                return new InputScriptEntry(frame, InputEvent.Press(key));
            }

            var what = $"{(kind == InputEventType.Up ? "an" : "a")} {type} event";
            var x = Coordinate(root, "x", what);
            var y = Coordinate(root, "y", what);
            if (kind == InputEventType.Wheel)
            {
                return new InputScriptEntry(frame, InputEvent.Scroll(x, y, Coordinate(root, "wheel", what)));
            }

            // Only down, move and up are left at this point, and they need nothing beyond the
            // position.
            return new InputScriptEntry(frame, new InputEvent(kind, new System.Numerics.Vector2(x, y)));
        }

        // Returns the exception instead of throwing it, so callers write "throw Bad(...)", which
        // the compiler knows ends the path and which also fits in a switch expression arm.
        InputScriptFormatException Bad(string problem) => new(scriptName, lineNumber, problem);

        static string? Name(JsonElement root, string field) =>
            root.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        // Reads any required number field, not just x and y; the name picks the wording of the
        // error, and "what" is the event as it appears in it, such as "an up event".
        float Coordinate(JsonElement root, string name, string what)
        {
            if (!root.TryGetProperty(name, out var element) || element.ValueKind != JsonValueKind.Number)
            {
                throw Bad(name is "wheel" or "value" ? $"{what} needs a number \"{name}\"." : $"{what} needs numbers \"x\" and \"y\".");
            }

            // A number like 1e50 can come back as infinity instead of a failure, hence the extra
            // finite test.
            if (!element.TryGetSingle(out var value) || !float.IsFinite(value))
            {
                throw Bad($"\"{name}\" is {element.GetRawText()}, too large for a position or a wheel turn.");
            }

            return value;
        }
    }

    /// <summary>The line for one event (no newline).</summary>
    public static string FormatLine(int frame, in InputEvent e)
    {
        // TryFormatLine sets written to 0 when it fails, so a line that did not fit would come
        // back as an empty string.
        Span<char> buffer = stackalloc char[MaxLineLength];
        TryFormatLine(frame, e, buffer, out var written);
        return new string(buffer[..written]);
    }

    /// <summary>Writes the line for one event (no newline) without allocating; false if destination is too short.</summary>
    public static bool TryFormatLine(int frame, in InputEvent e, Span<char> destination, out int written)
    {
        // Each step appends at written and moves it on, and the first failure skips the rest
        // through &&. A down event at (3, 4.5) on frame 12 gives
        // {"frame":12,"type":"down","x":3,"y":4.5}. The type word's closing quote is left to
        // whichever piece follows it.
        written = 0;
        var ok = Append(destination, ref written, "{\"frame\":")
            && AppendNumber(destination, ref written, frame)
            && Append(destination, ref written, ",\"type\":\"")
            && Append(destination, ref written, TypeName(e.Type));
        if (e.IsGamepad)
        {
            // An axis value is made finite and then clamped, so 1.02 is written as 1 and NaN as 0,
            // both of which ParseLine accepts.
            ok = ok && e.Type switch
            {
                InputEventType.Button => Append(destination, ref written, "\",\"button\":\"")
                    && Append(destination, ref written, ButtonName(e.Button))
                    && Append(destination, ref written, "\"}"),
                InputEventType.Axis => Append(destination, ref written, "\",\"axis\":\"")
                    && Append(destination, ref written, AxisName(e.Axis))
                    && Append(destination, ref written, "\",\"value\":")
                    && AppendNumber(destination, ref written, Math.Clamp(Finite(e.Value), -1f, 1f))
                    && Append(destination, ref written, "}"),
                _ => Append(destination, ref written, e.Value > 0.5f ? "\",\"connected\":true}" : "\",\"connected\":false}"),
            };
            if (!ok)
            {
                // The destination may already hold part of a line, so a length of 0 tells the
                // caller that none of it counts.
                written = 0;
            }

            return ok;
        }

        // JSON has no NaN or infinity, so such a coordinate is written as 0 to keep the line
        // readable.
        ok = ok && Append(destination, ref written, "\",\"x\":")
            && AppendNumber(destination, ref written, Finite(e.Position.X))
            && Append(destination, ref written, ",\"y\":")
            && AppendNumber(destination, ref written, Finite(e.Position.Y));
        if (ok && e.Type == InputEventType.Wheel)
        {
            ok = Append(destination, ref written, ",\"wheel\":")
                && AppendNumber(destination, ref written, Finite(e.Wheel));
        }

        if (ok && e.Type == InputEventType.Key)
        {
            ok = Append(destination, ref written, ",\"key\":\"")
                && Append(destination, ref written, KeyName(e.Key))
                && Append(destination, ref written, "\"");
        }

        ok = ok && Append(destination, ref written, "}");
        if (!ok)
        {
            written = 0;
        }

        return ok;
    }

    /// <summary>
    /// Queues the events of one frame; call it just before that frame runs
    /// (<c>script.QueueFrame(engine.Input, engine.Time.FrameCount + 1)</c>). Returns how many were queued.
    /// </summary>
    public int QueueFrame(PointerInput input, int frame)
    {
        // The position is searched afresh on each call and no cursor is kept, so frames may be
        // asked for in any order or more than once. A frame without events queues nothing and
        // returns 0.
        var i = FirstAtOrAfter(frame);
        var queued = 0;
        for (; i < _entries.Length && _entries[i].Frame == frame; i++)
        {
            input.Queue(_entries[i].Event);
            queued++;
        }

        return queued;
    }

    /// <summary>
    /// These words must match the switch in ParseLine; note that Gamepad is written as "pad". Key
    /// shares the default arm with undefined values.
    /// </summary>
    public static string TypeName(InputEventType type) => type switch
    {
        InputEventType.Down => "down",
        InputEventType.Move => "move",
        InputEventType.Up => "up",
        InputEventType.Wheel => "wheel",
        InputEventType.Button => "button",
        InputEventType.Axis => "axis",
        InputEventType.Gamepad => "pad",
        _ => "key",
    };

    /// <summary>A gamepad button's name in a script: the enum's own name.</summary>
    public static string ButtonName(GamepadButton button) => Enum.IsDefined(button) ? s_buttonNames[(int)button] : s_buttonNames[0];

    /// <summary>A stick axis's name in a script: the enum's own name.</summary>
    public static string AxisName(GamepadAxis axis) => Enum.IsDefined(axis) ? s_axisNames[(int)axis] : s_axisNames[0];

    /// <summary>
    /// Used only in error messages, so a new type word has to be added here as well as in ParseLine
    /// and TypeName.
    /// </summary>
    private const string TypeNames = "\"down\", \"move\", \"up\", \"wheel\", \"key\", \"button\", \"axis\", \"pad\"";

    /// <summary>
    /// GetNames orders names by value, and both gamepad enums count up from 0 without gaps, so a
    /// value is also its index here. An undefined value takes the first name, so the lookup cannot
    /// run outside the array.
    /// </summary>
    private static readonly string[] s_buttonNames = Enum.GetNames<GamepadButton>();
    private static readonly string[] s_axisNames = Enum.GetNames<GamepadAxis>();

    private static string Names<T>()
        where T : struct, Enum => string.Join(", ", Array.ConvertAll(Enum.GetNames<T>(), n => $"\"{n}\""));

    /// <summary>A key's name in a script: the enum's own name.</summary>
    public static string KeyName(Key key) => Enum.IsDefined(key) ? s_keyNames[(int)key] : s_keyNames[0];

    /// <summary>
    /// Looked up by the key's numeric value, which requires the values of Key to run from 0 without
    /// gaps.
    /// </summary>
    private static readonly string[] s_keyNames = Enum.GetNames<Key>();

    /// <summary>
    /// Compares with the names KeyName writes, so each is matched exactly, case included, and a
    /// number such as "3" is not taken for a key's value.
    /// </summary>
    private static bool TryParseKey(string name, out Key key)
    {
        foreach (var k in Enum.GetValues<Key>())
        {
            if (KeyName(k) == name)
            {
                key = k;
                return true;
            }
        }

        key = default;
        return false;
    }

    private static string KeyNames() => string.Join(", ", Array.ConvertAll(Enum.GetValues<Key>(), k => $"\"{KeyName(k)}\""));

    /// <summary>
    /// Finds the first entry whose frame is not below the given one, or the entry count if there is
    /// none. With frames 1, 4, 4, 9, asking for 4 gives index 1, the first of the pair; 5 gives 3
    /// and 10 gives 4.
    /// </summary>
    private int FirstAtOrAfter(int frame)
    {
        int lo = 0, hi = _entries.Length;
        // Entries before lo are below the frame and entries from hi on are not, so the answer is
        // where the two meet.
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (_entries[mid].Frame < frame)
            {
                lo = mid + 1;
            }
            else
            {
                // An equal frame also moves hi down, which is what leads to the first of several
                // entries on one frame.
                hi = mid;
            }
        }

        return lo;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private static bool Append(Span<char> destination, ref int written, string text)
    {
        // TryCopyTo writes nothing when the text does not fit, and written then stays as it was.
        if (!text.AsSpan().TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += text.Length;
        return true;
    }

    /// <summary>
    /// Being generic, it formats int and float without boxing them. The invariant culture keeps the
    /// decimal separator a point, as JSON demands, whatever the machine's regional settings.
    /// </summary>
    private static bool AppendNumber<T>(Span<char> destination, ref int written, T value)
        where T : ISpanFormattable
    {
        if (!value.TryFormat(destination[written..], out var n, default, CultureInfo.InvariantCulture))
        {
            return false;
        }

        written += n;
        return true;
    }
}
