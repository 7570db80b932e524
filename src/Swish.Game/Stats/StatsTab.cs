using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Stats;

/// <summary>One tab of the stats page: its button in the tab bar, the lit part of the button, and what it shows.</summary>
public sealed record StatsTab(string Name, Button Button, Image Lit, GameObject Content);
