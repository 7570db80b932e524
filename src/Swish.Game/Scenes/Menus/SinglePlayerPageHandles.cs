using Swish.Engine.UI.Controls;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>The single-player page as built: its component, Back, one row per mode (by <c>SingleType</c>) and the free-aim row.</summary>
public sealed record SinglePlayerPageHandles(SinglePlayerPage Page, Button Back, IReadOnlyList<RecordRow> Modes, RecordRow FreeAim);
