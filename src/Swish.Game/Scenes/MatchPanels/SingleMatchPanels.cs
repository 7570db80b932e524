using Swish.Game.Match.Panels;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>Every panel a single-player match shows over play, made by <see cref="SingleMatchPanelsBuilder"/>.</summary>
public sealed record SingleMatchPanels(
    SinglePauseUIManager Pause,
    SingleGameOverUIManager GameOver,
    SingleExtraUIManager Extra,
    MissionDisplay MissionDisplay,
    MissionSucceed MissionSucceed,
    MissionFailed MissionFailed);
