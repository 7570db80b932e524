using Swish.Engine.UI.Controls;
using Swish.Game.Platform.Social;

namespace Swish.Game.Scenes.Social;

/// <summary>The friends leaderboard as built: its component and the two buttons that close it.</summary>
public sealed record RankLayerHandles(FacebookRankLayer Layer, Button Close, Button Done);
