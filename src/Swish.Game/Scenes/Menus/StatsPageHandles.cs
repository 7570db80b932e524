using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Stats;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The stats page as built: its component (tabs and mode rows), Back, the bar of tabs and each tab (its button and
/// content), the Shots tab's header, court and scores boxes, and the Coins and Highlights tabs' own parts.
/// </summary>
public sealed record StatsPageHandles(
    StatsPage Page,
    Button Back,
    RectTransform Tabs,
    StatsTab Shots,
    StatsTab Coins,
    StatsTab Highlights,
    RectTransform Header,
    Image Court,
    Image Scores,
    CoinsTab CoinsTab,
    HighlightsTabHandles HighlightsTab);
