using System.Runtime.InteropServices;

namespace Swish.Desktop.Hosting;

/// <summary>
/// The Windows package is a windowed program (no console window opens beside the game), so Console output goes
/// nowhere by default; started from a command prompt with options it writes to that prompt's console instead.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint ParentProcess = unchecked((uint)-1);

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows())
        {
            _ = AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
