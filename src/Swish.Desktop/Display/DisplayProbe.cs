using System.Runtime.InteropServices;

namespace Swish.Desktop.Display;

/// <summary>
/// Whether an X display can be opened, asked before raylib tries, so a missing display gets a clear message. The
/// connection stays open until the window is made: a server that loses its last client resets itself (Xvfb does,
/// unless started with -noreset), and GLFW's own connection, coming a moment after this one closed, was then
/// refused now and then while the server regenerated.
/// </summary>
internal sealed class DisplayProbe : IDisposable
{
    private nint _display;

    private DisplayProbe(nint display, string problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Why no display can be opened; empty when one can (or when this system has no X to ask).</summary>
    public string Problem { get; }

    public bool CanOpen => Problem.Length == 0;

    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayProbe(0, "");
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display != 0)
            {
                return new DisplayProbe(display, "");
            }

            var name = Environment.GetEnvironmentVariable("DISPLAY");
            return new DisplayProbe(0, string.IsNullOrEmpty(name)
                ? "There is no display (DISPLAY is not set)."
                : $"The display {name} cannot be opened (is it running, and may this user use it?).");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: let the window system raylib was built for answer.
            return new DisplayProbe(0, "");
        }
    }

    /// <summary>Lets the probe's connection go; call once the window holds its own.</summary>
    public void Dispose()
    {
        if (_display != 0)
        {
            XCloseDisplay(_display);
            _display = 0;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
