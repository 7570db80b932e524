using Swish.Engine.UI.Controls;
using Swish.Game.Highlights;

namespace Swish.Game.Scenes.Menus;

/// <summary>The stats page's Highlights tab as built: its component (which holds the rows) and the arrows that change the mode.</summary>
public sealed record HighlightsTabHandles(HighlightsPage Page, Button PreviousMode, Button NextMode);
