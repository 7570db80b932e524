using Swish.Engine.UI.Controls;
using Swish.Game.Progression;

namespace Swish.Game.Scenes.Menus;

/// <summary>The missions page as built: its list component and its two header buttons.</summary>
public sealed record MissionsPage(TaskPanel Panel, Button Back, Button Rewards);
