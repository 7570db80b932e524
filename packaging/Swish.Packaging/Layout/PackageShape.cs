namespace Swish.Packaging.Layout;

internal enum PackageShape
{
    /// <summary>A folder with the program, a desktop entry and its icon.</summary>
    LinuxFolder,

    /// <summary>A folder with Swish.exe, which carries the icon.</summary>
    WindowsFolder,

    /// <summary>Swish.app beside the README and the licences.</summary>
    MacBundle,
}
