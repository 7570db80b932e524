using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// The player's shooter template "Templates/Player": a <see cref="ShootTest"/> with the hoop scene's ball and
/// ring marker, the point the camera aims at and the camera's offset from the ball.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Templates/Player";
    public const string Name = "Player";
    public const string CameraLookName = "CameraLook";

    /// <summary>
    /// The camera stands this far behind the waiting ball and this far above it (shooter frame). Low and well back,
    /// so the ball sits at the bottom of the picture with the hoop above it from the nearest spot to the farthest.
    /// </summary>
    public static readonly Vector3 CameraDeltaPos = new(0f, 0.75f, -2.4f);

    /// <summary>
    /// The camera aims at a point this far below the rim, over its centre: the board then sits in the upper
    /// middle of the screen and the ball stays in view at the nearest positions.
    /// </summary>
    public const float CameraLookBelowRim = 0.8f;

    public static void Register(GameEngine engine, Template? ballTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(Path, Create(ballTemplate ?? BallTemplate.Create()));
    }

    public static Template Create(Template ballTemplate)
    {
        ArgumentNullException.ThrowIfNull(ballTemplate);
        return new Template(Name, built => Build(built, ballTemplate));
    }

    private static GameObject Build(GameEngine engine, Template ballTemplate)
    {
        var go = new GameObject(engine, Name);
        var shooter = go.AddComponent<ShootTest>();
        var ring = ShooterRig.Equip(shooter, ballTemplate);

        var look = new GameObject(engine, CameraLookName);
        look.Transform.SetParent(go.Transform, false);
        look.Transform.LocalPosition = new Vector3(0f, ring.LocalPosition.Y - CameraLookBelowRim, 0f);
        shooter._cameraDefaultLook = look.Transform;
        shooter._cameraDeltaPos = CameraDeltaPos;
        return go;
    }
}
