using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>The engine's UI canvases: the list the UI system rebuilt after this frame's late callbacks.</summary>
internal sealed class EngineUiSource : IUiDrawListSource
{
    /// <summary>Makes the engine's UI measure text with the fonts the host draws it with.</summary>
    public static void UseFonts(GameEngine engine, FontLibrary fonts) => UiSystem.Of(engine).FontMetrics = fonts.Metrics;

    public UiDrawList? GetDrawList(GameEngine engine)
    {
        var list = engine.GetSystem<UiSystem>()?.DrawList;
        return list != null && list.Count > 0 ? list : null;
    }
}
