using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Engine.Effects;

/// <summary>One live particle. Position is always in world space, ready to draw as a camera-facing quad.</summary>
public struct Particle
{
    /// <summary>World position (centre of the quad).</summary>
    public Vector3 Position;

    /// <summary>Velocity in the emitter's simulation space (world, or the emitter's local space).</summary>
    public Vector3 Velocity;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds this particle lives.</summary>
    public float Lifetime;

    /// <summary>Current width and height of the quad in world units.</summary>
    public float Size;

    /// <summary>Current tint, alpha included.</summary>
    public Color Color;

    /// <summary>Spin of the quad around the view axis, degrees.</summary>
    public float Rotation;

    public float AngularVelocity;
    public float StartSize;
    public Color StartColor;

    /// <summary>Position in the simulation space (equals Position for world-space emitters).</summary>
    public Vector3 SimulatedPosition;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
