using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Art;
using Swish.Game.Shooting;

namespace Swish.Game.Scenes.Hoop;

/// <summary>
/// What every shooter template needs from the hoop scene: the ball template and the ring marker, a child of the
/// shooter at the rim's height above the player position (so the launch reads it directly against the ball's
/// local height, and the camera can place its end point in the shooter's frame).
/// </summary>
public static class ShooterRig
{
    public const string RingMarkerName = "Ring";

    /// <summary>Height of the rim above the shooter frame's origin.</summary>
    public const float RingMarkerHeight = CourtDimensions.RimHeight - HoopBuilder.PlayerHeight;

    public static Transform Equip(ShootBase shooter, Template ballTemplate)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        ArgumentNullException.ThrowIfNull(ballTemplate);
        shooter._ballTemplate = ballTemplate;
        shooter._ballRadius = CourtDimensions.BallRadius;
        var ring = shooter.Transform.Find(RingMarkerName);
        if (ring == null)
        {
            var marker = new GameObject(shooter.Engine, RingMarkerName);
            marker.Transform.SetParent(shooter.Transform, false);
            ring = marker.Transform;
        }

        ring.LocalPosition = new Vector3(0f, RingMarkerHeight, 0f);
        shooter._ringTrans = ring;
        return ring;
    }
}
