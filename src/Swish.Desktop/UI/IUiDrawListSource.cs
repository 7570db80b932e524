using Swish.Engine.Core;
using Swish.Engine.UI.Drawing;

namespace Swish.Desktop.UI;

/// <summary>Something that has UI to show this frame (the engine's UI canvas, the demo overlay); drawn in order.</summary>
internal interface IUiDrawListSource
{
    /// <summary>This frame's commands, or null when it has nothing to show.</summary>
    UiDrawList? GetDrawList(GameEngine engine);
}
