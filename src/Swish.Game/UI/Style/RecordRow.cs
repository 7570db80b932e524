using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.UI.Style;

/// <summary>The parts of a mode row a page fills in: the best-score text and the play button.</summary>
public sealed record RecordRow(RectTransform Root, Text Record, Button Play);
