using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;

namespace Swish.Game.Shooting;

/// <summary>
/// Keeps the camera behind the free-aim ball, looking at the rim, while the ball waits. Once it is thrown the camera
/// steps back and up and turns to follow it (leaning toward the rim, so the hoop stays near), so every throw is
/// seen to its landing; then it glides back behind the ball's next spot.
/// </summary>
public sealed class FreeAimCamera : Component
{
    public ShootCore? shooter;
    public Vector3 rimTarget;

    /// <summary>How far behind the ball (away from the hoop) and above it the camera stands.</summary>
    public float back = 2.6f;
    public float up = 0.9f;

    /// <summary>How much further back and up it stands while the ball flies.</summary>
    public float flightBack = 2.2f;
    public float flightUp = 1.6f;

    /// <summary>How far from the ball toward the rim the camera looks during the flight (0 the ball, 1 the rim).</summary>
    public float leanToRim = 0.3f;

    /// <summary>Share of the remaining way covered each second: the stand, and the point looked at.</summary>
    public float glideRate = 6f;
    public float lookRate = 10f;

    private bool _placed;
    private Vector3 _look;
    private Vector3 _stand;

    public Vector3 TargetPosition { get; private set; }

    /// <summary>The point the camera looks at now.</summary>
    public Vector3 LookPoint => _look;

    protected override void LateUpdate()
    {
        var ball = shooter?._ball;
        if (ball == null)
        {
            return;
        }

        var position = ball.Transform.Position;
        Vector3 look;
        if (shooter!.IsThrown)
        {
            // Stand back from where the ball was thrown, and follow the ball.
            var away = Away(_stand);
            TargetPosition = _stand + (away * flightBack) + (Vector3.UnitY * flightUp);
            look = Vector3.Lerp(position, rimTarget, leanToRim);
        }
        else
        {
            _stand = position + (Away(position) * back) + (Vector3.UnitY * up);
            TargetPosition = _stand;
            look = rimTarget;
        }

        if (!_placed)
        {
            Transform.Position = TargetPosition;
            _look = look;
            _placed = true;
        }
        else
        {
            var dt = Time.UnscaledDeltaTime;
            Transform.Position += (TargetPosition - Transform.Position) * Mathf.Clamp01(glideRate * dt);
            _look += (look - _look) * Mathf.Clamp01(lookRate * dt);
        }

        Transform.LookAt(_look);
    }

    /// <summary>Level direction from the rim out to a point.</summary>
    private Vector3 Away(Vector3 point)
    {
        var flat = point - rimTarget;
        flat.Y = 0f;
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
    }
}
