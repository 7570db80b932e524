using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Swish.Engine.Physics;

/// <summary>Skips shape pairs whose layers were told not to collide.</summary>
internal sealed class LayerCollisionFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || world.LayersCollide(a.ShapeId, b.ShapeId);
}
