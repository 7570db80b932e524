using Swish.Engine.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes;

/// <summary>What the loading screen is made of: the loader, the percentage, the bar's fill and the tip.</summary>
public sealed record LoadingSceneHandles(LoadingScene Loading, Text Percent, Image Fill, Text Tip);
