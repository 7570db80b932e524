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

    public static FontLibrary Load()
    {
        var regular = Path.Combine(Folder, RegularFile);
        var bold = Path.Combine(Folder, BoldFile);
        return new FontLibrary(new FontAtlas(regular, TrueTypeFace.Load(regular)), new FontAtlas(bold, TrueTypeFace.Load(bold)));
    }

    public FontAtlas Face(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
