using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Match;

namespace Swish.Game.Scenes.Versus;

/// <summary>The pieces of the versus in-match panel the controller writes to.</summary>
public sealed record VersusHud(
    GameObject Panel,
    Button Pause,
    Text PlayerName,
    Text PlayerScore,
    EnergyBar PlayerFire,
    PlusScoreText PlayerPlus,
    Text CompetitorName,
    Text CompetitorScore,
    EnergyBar CompetitorFire,
    PlusScoreText CompetitorPlus,
    GameObject Clock,
    Text Time,
    GameObject TimeBarBack,
    Image TimeBar,
    Text CountDown,
    GameObject Banner,
    GameObject BonusActiveTip,
    GameObject BonusGetTip);
