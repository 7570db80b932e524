using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Highlights;

/// <summary>
/// One kept shot's row of the highlights page: its rank, its date and points over its distance and type (Facts), and
/// its Watch and Save buttons.
/// </summary>
public sealed record HighlightRowView(GameObject Root, Text Rank, Text Date, Text Points, Text Facts, Button Watch, Button Save);
