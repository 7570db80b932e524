using Swish.Engine.UI.Controls;
using Swish.Game.Versus;

namespace Swish.Game.Scenes.Menus;

/// <summary>The classic match's menu panels as built: the court selection with its Back, and the stake panel with its Return.</summary>
public sealed record ClassicSelectHandles(ClassicScenePageManager Courts, Button Back, ClassicMatchPanel Stake, Button StakeReturn);
