using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Match;
using Swish.Game.Progression;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes.Match;

/// <summary>The pieces of the in-match panel the controllers write to.</summary>
public sealed record SingleHud(
    GameObject Panel,
    SingleMainMenu Menu,
    Button Pause,
    Text Score,
    Text Time,
    Text Balls,
    Text Target,
    EnergyBar FireBar,
    Text CountDown,
    PlusScoreText PlusScore,
    GameObject BonusActiveTip,
    GameObject BonusGetTip,
    LevelTargetPanel LevelTarget,
    GameObject ThreePointPanel,
    Text ThreePointText);
