/*
 * Draws one frame: clears the window, draws the 3D scene with its particle pass, then lays the UI
 * lists over it. Scene, particles and UI share one texture cache, owned here with the mesh cache.
 * Layout must be current before Render runs.
 */
using Raylib_cs;
using Swish.Desktop.Display;
using Swish.Desktop.UI;
using Swish.Engine.Core;

namespace Swish.Desktop.Rendering;

/// <summary>The engine's drawing slot: dark bars, the 3D world in the viewport, then the UI lists on top.</summary>
internal sealed class DesktopRenderer : IFrameRenderer, IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(8, 8, 12, 255);

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    /// <summary>
    /// Drawn in the order added, so a later source covers an earlier one.
    /// </summary>
    private readonly List<IUiDrawListSource> _uiSources = [];

    public DesktopRenderer(FontLibrary fonts)
    {
        Scene = new SceneRenderer(_meshes, _textures);
        Particles = new ParticlePass(_textures);
        Scene.AddPass(Particles);
        Ui = new UiDrawListRenderer(fonts, _textures);
    }

    public SceneRenderer Scene { get; }
    public ParticlePass Particles { get; }
    public UiDrawListRenderer Ui { get; }

    /// <summary>Set by the host before each frame.</summary>
    public ViewportLayout Layout { get; set; } = ViewportLayout.Fit(ViewportLayout.DesignWidth, ViewportLayout.DesignHeight);

    public int CachedMeshes => _meshes.Count;
    public int CachedTextures => _textures.Count;

    /// <summary>Bytes of pixels the painted textures gave up once uploaded.</summary>
    public long ReleasedPixelBytes => _textures.ReleasedBytes;

    public void AddUiSource(IUiDrawListSource source) => _uiSources.Add(source);

    public void Render(GameEngine engine)
    {
        // Read once, so scene and UI agree on the layout for the whole frame.
        var layout = Layout;
        Raylib.ClearBackground(BarColor);
        Scene.Draw(engine, layout);
        Ui.Begin(layout);
        foreach (var source in _uiSources)
        {
            var list = source.GetDrawList(engine);
            if (list != null)
            {
                Ui.Draw(list);
            }
        }

        Ui.End();
        // Once a frame, after all drawing: the texture cache ages its entries by these calls,
        // sweeping at every 600th.
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    /// <summary>
    /// Unloads GPU textures through raylib, so call it while the window is still open.
    /// </summary>
    public void Dispose()
    {
        Scene.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
