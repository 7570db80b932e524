using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>The game's two faces (DejaVu Sans and its bold) from the Assets/Fonts folder beside the program.</summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private FontLibrary(FontAtlas regular, FontAtlas bold)
    {
        Regular = regular;
        Bold = bold;
        Metrics = new FaceMetrics(regular.Face, bold.Face);
    }

    public FontAtlas Regular { get; }
    public FontAtlas Bold { get; }

    /// <summary>What the UI model measures text with (both faces; the renderer draws with the same advances).</summary>
    public IFontMetrics Metrics { get; }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>Reads both faces and their metrics (no window needed: the atlases are made when first drawn or prepared).</summary>
    public static FontLibrary Load()
    {
        var regular = LoadFace(RegularFile);
        try
        {
            return new FontLibrary(regular, LoadFace(BoldFile));
        }
        catch
        {
            regular.Dispose();
            throw;
        }
    }

    public FontAtlas Face(bool bold) => bold ? Bold : Regular;

    private static FontAtlas LoadFace(string file)
    {
        var path = Path.Combine(Folder, file);
        var data = TrueTypeFace.ReadFile(path);
        return new FontAtlas(path, data, TrueTypeFace.Parse(file, data));
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
