using System.Runtime.InteropServices;

namespace Swish.Desktop.Display;

/// <summary>
/// Whether an X display can be opened, asked before raylib tries: raylib carries on after GLFW fails to start and
/// then crashes in its first GL call, so without this a missing display ends the game with no word.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>False only when an X display was looked for and could not be opened.</summary>
    public static bool CanOpen(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                problem = string.IsNullOrEmpty(name)
                    ? "There is no display (DISPLAY is not set)."
                    : $"The display {name} cannot be opened (is it running, and may this user use it?).";
                return false;
            }

            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: let the window system raylib was built for answer.
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
