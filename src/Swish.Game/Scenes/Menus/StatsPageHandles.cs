using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Stats;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The stats page as built: its component (tabs and mode rows), Back, the bar of tabs, the Shots tab's header, court
/// and scores boxes, and the Coins and Highlights tabs.
/// </summary>
public sealed record StatsPageHandles(
    StatsPage Page,
    Button Back,
    RectTransform Tabs,
    RectTransform Header,
    Image Court,
    Image Scores,
    CoinsTab Coins,
    HighlightsTabHandles Highlights);
