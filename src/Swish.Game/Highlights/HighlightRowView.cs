using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Highlights;

/// <summary>One kept shot's row of the highlights page: its rank, date and facts, and its Watch and Save buttons.</summary>
public sealed record HighlightRowView(GameObject Root, Text Rank, Text Date, Text Facts, Button Watch, Button Save);
