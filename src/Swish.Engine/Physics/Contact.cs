using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.Physics;

/// <summary>One touching object as a rigid body sees it after a physics step.</summary>
public readonly struct Contact
{
    public Contact(Collider collider, Collider thisCollider, Vector3 point, Vector3 normal, Vector3 relativeVelocity, float impulse)
    {
        Collider = collider;
        ThisCollider = thisCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    /// <summary>The other object's collider (for a rim compound, the ring collider).</summary>
    public Collider Collider { get; }

    /// <summary>This body's collider that was touched.</summary>
    public Collider ThisCollider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Rigidbody? OtherRigidbody => Collider.AttachedRigidbody;

    /// <summary>World point of the strongest push, on the other object's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>World direction from the other surface towards this body.</summary>
    public Vector3 Normal { get; }

    /// <summary>This body's velocity minus the other's, as they were at the start of the step (the impact velocity on enter).</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Total normal impulse of the step over every touching shape of the other object (N·s).</summary>
    public float Impulse { get; }
}
