using System.Text;

namespace Swish.Engine.Diagnostics;

/// <summary>
/// Appends log lines to a file, each written through at once so a crash loses nothing. A line the file will not
/// take (the disk is full, the file was removed) is dropped and counted, never thrown: the first drop is said
/// once through <c>tell</c> (the host's console), and the count goes into the file with the next line it takes again.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly FileStream _stream;
    private readonly string _path;
    private readonly Action<string>? _tell;
    private byte[] _buffer = new byte[512];
    private long _dropped;
    private bool _toldConsole;

    public FileLogSink(string path, Action<string>? tell = null)
    {
        _tell = tell;
        _path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);

        // No buffer of its own: a line that could not be written is not kept to fail again at the next one.
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    /// <summary>Lines dropped because the file would not take them.</summary>
    public long Dropped => _dropped;

    public void Write(LogLevel level, string line)
    {
        if (_dropped > 0 && !TryWrite(LogLevel.Warning, $"{_dropped} log line(s) were dropped while the log could not be written."))
        {
            _dropped++;
            return;
        }

        if (_dropped > 0)
        {
            _dropped = 0;
        }

        if (!TryWrite(level, line))
        {
            _dropped++;
        }
    }

    public void Dispose()
    {
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered: there is nothing left to lose.
        }
    }

    private bool TryWrite(LogLevel level, string line)
    {
        var text = level == LogLevel.Info ? line : $"[{level}] {line}";
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < length)
        {
            _buffer = new byte[Math.Max(length, _buffer.Length * 2)];
        }

        var count = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[count++] = (byte)'\n';
        try
        {
            _stream.Write(_buffer, 0, count);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (!_toldConsole)
            {
                _toldConsole = true;
                _tell?.Invoke($"The log file {_path} cannot be written ({e.Message.TrimEnd().TrimEnd('.')}); " +
                    "log lines are dropped and counted until it can be.");
            }

            return false;
        }
    }
}
