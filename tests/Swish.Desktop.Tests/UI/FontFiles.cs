using Swish.Desktop.UI;

namespace Swish.Desktop.Tests.UI;

/// <summary>The fonts the game ships, as copied beside the tests by the desktop project.</summary>
internal static class FontFiles
{
    public static readonly Lazy<TrueTypeFace> Regular = new(() => TrueTypeFace.Load(Path.Combine(FontLibrary.Folder, FontLibrary.RegularFile)));
    public static readonly Lazy<TrueTypeFace> Bold = new(() => TrueTypeFace.Load(Path.Combine(FontLibrary.Folder, FontLibrary.BoldFile)));
}
