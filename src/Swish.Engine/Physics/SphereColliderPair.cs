namespace Swish.Engine.Physics;

/// <summary>Two sphere colliders handed to the net together (either may be null).</summary>
public struct SphereColliderPair
{
    public SphereColliderPair(SphereCollider? first, SphereCollider? second)
    {
        First = first;
        Second = second;
    }

    public SphereCollider? First { get; set; }
    public SphereCollider? Second { get; set; }
}
