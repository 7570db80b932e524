using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// What a match scene "S1" … "S5" is made of: its court and hoop, the controller creator (whose controller brings
/// its own HUD and panels), and the heading and Home button of the stand-in HUD when no controller template was made.
/// </summary>
public sealed record MatchSceneHandles(MatchStage Stage, ControllerCreator Creator, Text? Heading, Button? Home);
