/*
 * Asks GLFW, through native function addresses, for the current monitor's area free of panels, and
 * falls back to raylib's full monitor rectangle when that cannot be had.
 */
using Raylib_cs;
using Swish.Desktop.Hosting;
using Swish.Desktop.Input;

namespace Swish.Desktop.Display;

/// <summary>The usable area (without panels and task bars) of the monitor the window is on, in screen units.</summary>
internal static unsafe class MonitorArea
{
    public static ScreenArea Current(RaylibInternals? internals)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetMonitorPosition(monitor);
        var whole = new ScreenArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var getMonitors = internals?["glfwGetMonitors"] ?? 0;
        var getWorkArea = internals?["glfwGetMonitorWorkarea"] ?? 0;
        // Without internals both addresses are 0, and calling through a null pointer would crash
        // the process.
        if (getMonitors == 0 || getWorkArea == 0)
        {
            return whole;
        }

        int count;
        var monitors = ((delegate* unmanaged[Cdecl]<int*, nint*>)getMonitors)(&count);
        // raylib's index is used on GLFW's array, so with a count of 2 only 0 and 1 pass. GLFW
        // owns the array; it must not be freed here.
        if (monitors == null || monitor < 0 || monitor >= count)
        {
            return whole;
        }

        int x, y, width, height;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)getWorkArea)(monitors[monitor], &x, &y, &width, &height);
        // Only the size is tested, since x and y can be negative on a monitor left of or above the
        // primary.
        return width > 0 && height > 0 ? new ScreenArea(x, y, width, height) : whole;
    }
}
