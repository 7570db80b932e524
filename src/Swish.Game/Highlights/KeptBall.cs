using System.Numerics;

namespace Swish.Game.Highlights;

/// <summary>
/// One ball in one kept frame, in world space. Id tells the balls apart from frame to frame (a slot can pass to
/// another ball); 0 is an empty slot.
/// </summary>
public readonly record struct KeptBall(int Id, Vector3 Position, Quaternion Rotation, bool Fire)
{
    public bool Shown => Id != 0;
}
