using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Animation;

namespace Swish.Game.Scenes.Menus;

/// <summary>The main menu as built: its panel, the title lines, and every entry in the order the arrows walk them.</summary>
public sealed record MainMenuHandles(
    PanelAnimator Panel,
    Text Name,
    Text Tagline,
    Button Journey,
    Button SinglePlayer,
    Button Classic,
    Button Tournament,
    Button Missions,
    Button Stats,
    Button Ranking)
{
    /// <summary>Every button of the main menu, top to bottom.</summary>
    public IReadOnlyList<Button> Buttons => [Journey, SinglePlayer, Classic, Tournament, Missions, Stats, Ranking];
}
