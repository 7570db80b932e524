using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop.Display;

/// <summary>
/// raylib 5.5 does not stop when GLFW fails in InitWindow. When glfwInit fails (no display connection) it goes on
/// into rlglInit, whose first GL call jumps through a null pointer; when the window or its OpenGL 3.3 context cannot
/// be made it asks the null window for its position. The display check made before cannot close the first gap: a
/// loaded X server can accept that check and refuse GLFW's own connection a moment later. So while InitWindow runs
/// raylib's log passes through here, and a GLFW error that means no window (or raylib's line saying GLFW failed)
/// ends the process with the reason in one line, before raylib crashes.
/// </summary>
internal static unsafe class GlfwFailureGuard
{
    // What raylib logs when GLFW's init or its window creation failed, and the prefix of GLFW's own reason.
    private const string InitFailed = "GLFW: Failed to initialize GLFW";
    private const string WindowFailed = "GLFW: Failed to initialize Window";
    private const string GlfwError = "GLFW: Error:";

    // GLFW's error codes that, inside InitWindow, mean there will be no window: the platform is unavailable, no
    // OpenGL or not that version, no pixel format, a window-system error, out of memory.
    private static readonly int[] FatalCodes = [0x1000E, 0x10006, 0x10007, 0x10009, 0x10008, 0x10005];

    private const string DisplayHint = " Is there a display (DISPLAY or WAYLAND_DISPLAY)? Under a headless machine run with xvfb-run.";
    private const string DriverHint = " The game needs OpenGL 3.3 graphics: update the graphics driver.";

    private static Action<string>? _fail;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _vsnprintf;

    /// <summary>
    /// Until <see cref="Disarm"/>, a GLFW failure calls <paramref name="fail"/> with a one-line reason; it must not
    /// return (it exits the process). raylib's other warnings are printed as raylib prints them.
    /// </summary>
    public static void Arm(Action<string> fail)
    {
        if (!TryLoadFormatter())
        {
            return; // Without a formatter the messages cannot be read: raylib's own printing stays.
        }

        _fail = fail;
        Raylib.SetTraceLogCallback(&OnLog);
    }

    public static void Disarm()
    {
        if (_fail == null)
        {
            return;
        }

        Raylib.SetTraceLogCallback(null);
        _fail = null;
    }

    /// <summary>
    /// The line the player reads when this raylib message (logged inside InitWindow) means there will be no
    /// window; null for any other message.
    /// </summary>
    public static string? FailureReason(string message)
    {
        if (message is InitFailed or WindowFailed)
        {
            return "The window could not be opened: GLFW could not start." + (message == WindowFailed ? DriverHint : DisplayHint);
        }

        // raylib writes GLFW's errors as "GLFW: Error: 65550 Description: X11: Failed to open display :0".
        if (!message.StartsWith(GlfwError, StringComparison.Ordinal))
        {
            return null;
        }

        var rest = message[GlfwError.Length..].Trim();
        var space = rest.IndexOf(' ', StringComparison.Ordinal);
        if (!int.TryParse(space < 0 ? rest : rest[..space], NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) || Array.IndexOf(FatalCodes, code) < 0)
        {
            return null;
        }

        var at = rest.IndexOf("Description: ", StringComparison.Ordinal);
        var why = (at < 0 ? rest : rest[(at + "Description: ".Length)..]).Trim().TrimEnd('.');
        return code == 0x1000E
            ? $"The window could not be opened: the window system could not be reached ({why})." + DisplayHint
            : $"The window could not be opened: the window or its OpenGL 3.3 context could not be made ({why})." + DriverHint;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        try
        {
            // GLFW's reason, or raylib's failure line, becomes the one line the fail action writes.
            var message = Format(format, args);
            if (_fail is { } fail && FailureReason(message) is { } reason)
            {
                fail(reason);
            }
            else
            {
                Console.WriteLine($"{LevelName(level)}: {message}");
            }
        }
        catch (Exception e)
        {
            // Nothing may leave a callback from native code.
            Console.Error.WriteLine($"raylib's log could not be read: {e.Message}");
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        const int size = 1024;
        var buffer = stackalloc byte[size];
        var length = _vsnprintf(buffer, size, format, args);
        return length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, size - 1));
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Debug => "DEBUG",
        TraceLogLevel.Info => "INFO",
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "TRACE",
    };

    private static bool TryLoadFormatter()
    {
        if (_vsnprintf != null)
        {
            return true;
        }

        var library = OperatingSystem.IsWindows() ? "msvcrt.dll" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "vsnprintf", out var address))
        {
            _vsnprintf = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)address;
            return true;
        }

        return false;
    }
}
