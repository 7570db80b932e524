using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;

namespace Swish.Desktop.Replay;

/// <summary>
/// Writes every pointer, key and gamepad event the engine applies as an input script line, on the frame it was applied.
/// A move that leaves the pointer where it was is left out. Lines are flushed at the end of each frame that had
/// any, so a crash keeps the session up to it. Formatting goes through a fixed buffer: nothing is allocated.
/// </summary>
internal sealed class InputRecorder : IEngineSystem, IDisposable
{
    private readonly GameEngine _engine;
    private readonly TextWriter _writer;
    private readonly char[] _line = new char[InputScript.MaxLineLength];
    private Vector2 _last;
    private bool _hasLast;

    public InputRecorder(GameEngine engine, TextWriter writer)
    {
        _engine = engine;
        _writer = writer;
    }

    /// <summary>Lines written so far.</summary>
    public int Lines { get; private set; }

    /// <summary>Creates (or empties) the file and records into it.</summary>
    public static InputRecorder Create(GameEngine engine, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new InputRecorder(engine, new StreamWriter(path, append: false));
    }

    void IEngineSystem.OnPointer() => Record(_engine.Input.AppliedThisFrame, _engine.Time.FrameCount);

    /// <summary>Writes the events applied in frame.</summary>
    public void Record(List<InputEvent> applied, int frame)
    {
        var wrote = false;
        foreach (var e in applied)
        {
            if (e.IsPointer)
            {
                if (e.Type == InputEventType.Move && _hasLast && e.Position == _last)
                {
                    continue;
                }

                _last = e.Position;
                _hasLast = true;
            }

            InputScript.TryFormatLine(frame, e, _line, out var written);
            _writer.Write(_line, 0, written);
            _writer.Write('\n');
            Lines++;
            wrote = true;
        }

        if (wrote)
        {
            _writer.Flush();
        }
    }

    public void Dispose() => _writer.Dispose();
}
