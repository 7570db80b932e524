using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;

namespace Swish.Game.Shooting;

/// <summary>
/// Keeps the camera behind the free-aim ball, looking at the rim: it glides to each new spot while the ball waits
/// and holds still while the ball flies, so the player aims from where the ball is.
/// </summary>
public sealed class FreeAimCamera : Component
{
    public ShootCore? shooter;
    public Vector3 rimTarget;

    /// <summary>How far behind the ball (away from the hoop) and above it the camera stands.</summary>
    public float back = 2.6f;
    public float up = 0.9f;

    /// <summary>Share of the remaining way covered each second.</summary>
    public float glideRate = 6f;

    private bool _placed;

    public Vector3 TargetPosition { get; private set; }

    protected override void LateUpdate()
    {
        var ball = shooter?._ball;
        if (ball == null || shooter!.IsThrown)
        {
            return;
        }

        var flat = ball.Transform.Position - rimTarget;
        flat.Y = 0f;
        var away = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
        TargetPosition = ball.Transform.Position + (away * back) + (Vector3.UnitY * up);
        if (!_placed)
        {
            Transform.Position = TargetPosition;
            _placed = true;
        }
        else
        {
            var t = Mathf.Clamp01(glideRate * Time.UnscaledDeltaTime);
            Transform.Position += (TargetPosition - Transform.Position) * t;
        }

        Transform.LookAt(rimTarget);
    }
}
