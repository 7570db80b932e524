using Swish.Engine.UI.Controls;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Menus;

/// <summary>The tournament screens of the menu scene: the court selection, the tournament panel, its search and bracket.</summary>
public sealed record TournamentMenu(
    CSScenePageManager Courts,
    Button CourtsBack,
    CSPanelManager Panel,
    CSMatchStart Search,
    Button SearchReturn,
    CSMathLayer Bracket,
    Button BracketReturn);
