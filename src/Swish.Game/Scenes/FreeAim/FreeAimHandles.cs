using Swish.Engine.UI.Controls;
using Swish.Game.Shooting;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes.FreeAim;

/// <summary>What the free-aim scene is made of, for whoever built it.</summary>
public sealed record FreeAimHandles(ShootCore Shooter, FreeAimCamera Camera, FreeAimSceneCore Core, Button Back);
