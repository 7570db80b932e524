/*
 * Turns pointer and key events into JSON lines and back, and replays parsed events into a
 * PointerInput by frame number. Load opens a file and hands it to Parse, which sends each
 * non-blank line through ParseLine and passes the collected entries to the constructor. The
 * constructor fixes them in an array whose frames never decrease, and QueueFrame depends on that
 * order because it finds a frame by binary search. Writing is separate and static: FormatLine
 * wraps TryFormatLine, which builds the text piece by piece in a caller's buffer.
 */
using System.Globalization;
using System.Text.Json;

namespace Swish.Engine.Input;

/// <summary>
/// Pointer and key input as JSON lines, one applied event a line:
/// <c>{"frame":N,"type":"down"|"move"|"up"|"key","x":X,"y":Y,"key":"Back"}</c>. Frame is the engine's FrameCount
/// of the frame the event was applied in (the first frame is 1); x and y are engine pixels (origin bottom-left,
/// y up); "key" appears on key events only. Lines are in frame order; blank lines are skipped; unknown fields
/// are ignored. A recorded session fed back frame by frame (<see cref="QueueFrame"/>) applies the same events
/// on the same frames, so hosts and tests replay the same files.
/// </summary>
public sealed class InputScript
{
    /// <summary>Longest line <see cref="TryFormatLine"/> writes.</summary>
    public const int MaxLineLength = 128;

    /// <summary>
    /// Sorted by frame, with repeats allowed; neither the array nor its contents change after
    /// construction, so any frame can be queued again.
    /// </summary>
    private readonly InputScriptEntry[] _entries;

    public InputScript(IEnumerable<InputScriptEntry> entries)
    {
        // Copying first means the source is enumerated once and later changes to it cannot break
        // the order checked below.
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
        var lastFrame = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            var entry = ParseLine(line, scriptName, lineNumber);
            // The constructor checks order too, but only here is the line number still known for
            // the message. Equal frames pass, and the first entry always passes because ParseLine
            // refuses frames below 1.
            if (entry.Frame < lastFrame)
            {
                throw new InputScriptFormatException(scriptName, lineNumber, $"frame {entry.Frame} comes after frame {lastFrame}; lines must be in frame order.");
            }

            lastFrame = entry.Frame;
            entries.Add(entry);
        }

        return new InputScript(entries);
    }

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
            // Only the parse sits inside the try, so the format errors thrown further down are not
            // caught and reworded here.
            document = JsonDocument.Parse(line);
        }
        catch (JsonException e)
        {
            throw new InputScriptFormatException(scriptName, lineNumber, $"not valid JSON ({e.Message}).");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Bad("expected an object like {\"frame\":1,\"type\":\"down\",\"x\":0,\"y\":0}.");
            }

            // The kind is tested before TryGetInt32 because that call throws on anything but a
            // number. It returns false for 1.5 or 3000000000, so fractions and overflow end in the
            // same message.
            if (!root.TryGetProperty("frame", out var frameValue) || frameValue.ValueKind != JsonValueKind.Number
                || !frameValue.TryGetInt32(out var frame) || frame < 1)
            {
                throw Bad("\"frame\" must be a whole number of at least 1.");
            }

            // A missing type and one that is not a string both become null, which picks the
            // message without a "got" part.
            var type = root.TryGetProperty("type", out var typeValue) && typeValue.ValueKind == JsonValueKind.String ? typeValue.GetString() : null;
            var kind = type switch
            {
                "down" => InputEventType.Down,
                "move" => InputEventType.Move,
                "up" => InputEventType.Up,
                "key" => InputEventType.Key,
                _ => throw Bad(type == null
                    ? "\"type\" must be one of \"down\", \"move\", \"up\", \"key\"."
                    : $"\"type\" must be one of \"down\", \"move\", \"up\", \"key\", got \"{type}\"."),
            };

            if (kind == InputEventType.Key)
            {
                var name = root.TryGetProperty("key", out var keyValue) && keyValue.ValueKind == JsonValueKind.String ? keyValue.GetString() : null;
                if (name == null || !TryParseKey(name, out var key))
                {
                    throw Bad($"a key event needs \"key\" set to one of {KeyNames()}" + (name == null ? "." : $", got \"{name}\"."));
                }

                // Press sets the position to zero, so x and y on a key line are neither required
                // nor read.
                return new InputScriptEntry(frame, InputEvent.Press(key));
            }

            if (!TryNumber(root, "x", out var x) || !TryNumber(root, "y", out var y))
            {
                throw Bad($"{(kind == InputEventType.Up ? "an" : "a")} {type} event needs numbers \"x\" and \"y\".");
            }

            return new InputScriptEntry(frame, new InputEvent(kind, new System.Numerics.Vector2(x, y)));
        }

        // Returns the exception instead of throwing it, so each caller writes "throw Bad(...)" and
        // the compiler knows the path ends there, even inside the switch expression.
        InputScriptFormatException Bad(string problem) => new(scriptName, lineNumber, problem);
    }

    /// <summary>The line for one event (no newline).</summary>
    public static string FormatLine(int frame, in InputEvent e)
    {
        // The fixed text and longest names take at most 48 characters, leaving 80 for the frame
        // and two coordinates, so the result needs no check.
        Span<char> buffer = stackalloc char[MaxLineLength];
        TryFormatLine(frame, e, buffer, out var written);
        return new string(buffer[..written]);
    }

    /// <summary>Writes the line for one event (no newline) without allocating; false if destination is too short.</summary>
    public static bool TryFormatLine(int frame, in InputEvent e, Span<char> destination, out int written)
    {
        written = 0;
        // The chain stops at the first piece that does not fit, and written moves on only after a
        // piece has been stored whole.
        var ok = Append(destination, ref written, "{\"frame\":")
            && AppendNumber(destination, ref written, frame)
            && Append(destination, ref written, ",\"type\":\"")
            && Append(destination, ref written, TypeName(e.Type))
            && Append(destination, ref written, "\",\"x\":")
            && AppendNumber(destination, ref written, Finite(e.Position.X))
            && Append(destination, ref written, ",\"y\":")
            && AppendNumber(destination, ref written, Finite(e.Position.Y));
        if (ok && e.Type == InputEventType.Key)
        {
            ok = Append(destination, ref written, ",\"key\":\"")
                && Append(destination, ref written, KeyName(e.Key))
                && Append(destination, ref written, "\"");
        }

        ok = ok && Append(destination, ref written, "}");
        if (!ok)
        {
            // A failed call reports zero length, though the destination may already hold the first
            // pieces of the line.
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
        // With no entry for this frame, the index points at a later frame or the end, so the loop
        // does not run and the result is 0.
        var i = FirstAtOrAfter(frame);
        var queued = 0;
        for (; i < _entries.Length && _entries[i].Frame == frame; i++)
        {
            input.Queue(_entries[i].Event);
            queued++;
        }

        return queued;
    }

    public static string TypeName(InputEventType type) => type switch
    {
        InputEventType.Down => "down",
        InputEventType.Move => "move",
        InputEventType.Up => "up",
        _ => "key",
    };

    public static string KeyName(Key key) => key switch
    {
        Key.Home => "Home",
        Key.Menu => "Menu",
        Key.Left => "Left",
        Key.Right => "Right",
        _ => "Back",
    };

    private static bool TryParseKey(string name, out Key key)
    {
        // Searches through KeyName so that reading and writing share one table of names; the match
        // is case-sensitive.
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

    private static bool TryNumber(JsonElement root, string name, out float value)
    {
        value = 0f;
        // The finite test refuses numbers too large for a float, such as 1e40, which can parse as
        // infinity.
        return root.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number
            && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>
    /// Finds the lowest index whose frame is not below the wanted one, or the array length if there
    /// is none. For frames 1, 3, 3, 7 and frame 3, hi drops from 4 to 2 to 1, then lo rises to 1,
    /// the first of the two equal entries.
    /// </summary>
    private int FirstAtOrAfter(int frame)
    {
        int lo = 0, hi = _entries.Length;
        while (lo < hi)
        {
            // The unsigned shift keeps the midpoint right even if the sum overflows int.
            var mid = (lo + hi) >>> 1;
            if (_entries[mid].Frame < frame)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>
    /// JSON has no form for NaN or infinity, so writing them would make a line that ParseLine
    /// rejects.
    /// </summary>
    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private static bool Append(Span<char> destination, ref int written, string text)
    {
        if (!text.AsSpan().TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += text.Length;
        return true;
    }

    private static bool AppendNumber<T>(Span<char> destination, ref int written, T value)
        where T : ISpanFormattable
    {
        // The invariant culture keeps the decimal point a dot; a comma would break the JSON.
        if (!value.TryFormat(destination[written..], out var n, default, CultureInfo.InvariantCulture))
        {
            return false;
        }

        written += n;
        return true;
    }
}
