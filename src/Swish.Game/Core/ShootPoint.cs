namespace Swish.Game.Core;

/// <summary>A shooting position around the hoop: the shooter's yaw in degrees and the distance from the origin.</summary>
public readonly record struct ShootPoint(float angle, float z);
