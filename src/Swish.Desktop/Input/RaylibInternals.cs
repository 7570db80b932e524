using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop.Input;

/// <summary>
/// Addresses of the GLFW functions linked inside raylib's library, which it does not export: read from the
/// library's own symbol table and placed where the library was loaded. Null addresses when the library is
/// stripped or laid out otherwise (checked against an exported function), so callers fall back.
/// </summary>
internal sealed class RaylibInternals
{
    public static readonly string[] Names =
    [
        "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetScrollCallback",
        "glfwSetKeyCallback", "glfwGetMonitors", "glfwGetMonitorWorkarea",
    ];

    private readonly Dictionary<string, nint> _addresses;

    private RaylibInternals(Dictionary<string, nint> addresses, string libraryPath)
    {
        _addresses = addresses;
        LibraryPath = libraryPath;
    }

    public string LibraryPath { get; }

    public nint this[string name] => _addresses.GetValueOrDefault(name);

    /// <summary>Finds the functions, or says in <paramref name="problem"/> why they cannot be reached.</summary>
    public static RaylibInternals? TryLoad(out string problem)
    {
        problem = "";
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                problem = "only read on Linux";
                return null;
            }

            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var handle)
                || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initWindow))
            {
                problem = "raylib's library could not be found";
                return null;
            }

            if (dladdr(initWindow, out var info) == 0 || info.FileName == 0 || Marshal.PtrToStringUTF8(info.FileName) is not { } path)
            {
                problem = "raylib's library file is unknown";
                return null;
            }

            return FromFile(path, info.FileBase, initWindow, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The functions of the library file at <paramref name="path"/>, loaded at <paramref name="fileBase"/>: only when
    /// its symbol table puts InitWindow where the loader did (<paramref name="initWindow"/>), so a stripped, damaged or
    /// different file gives null and the reason, never an exception.
    /// </summary>
    public static RaylibInternals? FromFile(string path, nint fileBase, nint initWindow, out string problem)
    {
        problem = "";
        Dictionary<string, ulong> symbols;
        try
        {
            symbols = ElfSymbols.Find(path, [.. Names, "InitWindow"]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read: {e.Message}";
            return null;
        }

        if (!symbols.TryGetValue("InitWindow", out var initOffset) || fileBase + (nint)initOffset != initWindow)
        {
            problem = $"{path} has no usable symbol table";
            return null;
        }

        var addresses = new Dictionary<string, nint>(StringComparer.Ordinal);
        foreach (var (name, offset) in symbols)
        {
            addresses[name] = fileBase + (nint)offset;
        }

        return new RaylibInternals(addresses, path);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(nint address, out DlInfo info);
}
