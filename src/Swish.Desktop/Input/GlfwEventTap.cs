using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Swish.Engine.Diagnostics;

namespace Swish.Desktop.Input;

/// <summary>
/// Hears every mouse and key event the window gets, in order, by wrapping raylib's own GLFW callbacks (raylib
/// still sees each event first). Raylib keeps only the button state of each frame, so a press and release
/// inside one frame (a touchpad tap, a quick click) would vanish; here both arrive. GLFW calls back on the
/// main thread while raylib polls events, so the queue needs no lock.
/// </summary>
internal static unsafe class GlfwEventTap
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;
    private const int AltModifier = 0x4;

    private static readonly List<DeviceEvent> s_events = new(64);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_mouseButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_cursorPos;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> s_scroll;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_key;
    private static Vector2 s_cursor;

    public static bool Installed { get; private set; }

    /// <summary>
    /// Wraps the callbacks of the current window and says in the log how input is heard: every event, or (when GLFW
    /// cannot be reached, <paramref name="internalsProblem"/> saying why if raylib's symbols were not read) raylib's
    /// state once a frame.
    /// </summary>
    public static bool Start(RaylibInternals? internals, string internalsProblem, EngineLog log)
    {
        if (TryInstall(internals, out var problem))
        {
            log.Info("Input: every mouse and key event is heard");
            return true;
        }

        log.Warning($"Input: the mouse is read once a frame, so a click shorter than a frame may be missed ({(internalsProblem.Length > 0 ? internalsProblem : problem)})");
        return false;
    }

    /// <summary>Wraps the callbacks of the current window; false (and why) when GLFW cannot be reached.</summary>
    public static bool TryInstall(RaylibInternals? internals, out string problem)
    {
        problem = "";
        if (Installed)
        {
            return true;
        }

        if (internals == null)
        {
            problem = "GLFW cannot be reached";
            return false;
        }

        var current = internals["glfwGetCurrentContext"];
        var setButton = internals["glfwSetMouseButtonCallback"];
        var setCursor = internals["glfwSetCursorPosCallback"];
        var setScroll = internals["glfwSetScrollCallback"];
        var setKey = internals["glfwSetKeyCallback"];
        if (current == 0 || setButton == 0 || setCursor == 0 || setScroll == 0 || setKey == 0)
        {
            problem = $"GLFW's input functions are not in {internals.LibraryPath}";
            return false;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)current)();
        if (window == 0)
        {
            problem = "there is no window";
            return false;
        }

        s_cursor = Raylib.GetMousePosition();
        s_mouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setButton)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        s_cursorPos = (delegate* unmanaged[Cdecl]<nint, double, double, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setCursor)(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnCursorPos);
        s_scroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setScroll)(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        s_key = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setKey)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        Installed = true;
        return true;
    }

    /// <summary>Moves the events heard since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<DeviceEvent> into)
    {
        into.AddRange(s_events);
        s_events.Clear();
    }

    // A window that sits unread (minimised, a long load) must not grow the queue without end.
    private static void Add(in DeviceEvent e)
    {
        if (s_events.Count < 4096)
        {
            s_events.Add(e);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (s_mouseButton != null)
        {
            s_mouseButton(window, button, action, mods);
        }

        if (button == LeftButton && action is Press or Release)
        {
            Add(new DeviceEvent(action == Press ? DeviceEventKind.ButtonDown : DeviceEventKind.ButtonUp, s_cursor));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursorPos(nint window, double x, double y)
    {
        if (s_cursorPos != null)
        {
            s_cursorPos(window, x, y);
        }

        s_cursor = new Vector2((float)x, (float)y);
        Add(new DeviceEvent(DeviceEventKind.Move, s_cursor));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (s_scroll != null)
        {
            s_scroll(window, x, y);
        }

        if (y != 0d)
        {
            Add(new DeviceEvent(DeviceEventKind.Wheel, s_cursor, (float)y));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (s_key != null)
        {
            s_key(window, key, scancode, action, mods);
        }

        if (action == Press)
        {
            Add(new DeviceEvent(DeviceEventKind.Key, s_cursor, Key: (KeyboardKey)key, Alt: (mods & AltModifier) != 0));
        }
    }
}
