using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Stats;

/// <summary>One mode's row of the stats table: the button that chooses it, its background and its five figures.</summary>
public sealed record StatsRowView(StatsMode Mode, Button Button, Image Back, Text Matches, Text Best, Text Shots, Text Goals, Text Clean);
