using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Railwright.Platform.Physics;

/// <summary>
/// Which shape pairs Jitter may test: at least one must be dynamic, their layers must collide, and
/// two parts of one train (a derailed car and its own wheel sets) never collide.
/// </summary>
internal sealed class FreeBodyFilter(Dictionary<RigidBodyShape, Collider> owners) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB)
            return true;
        if (shapeA.RigidBody?.MotionType != MotionType.Dynamic && shapeB.RigidBody?.MotionType != MotionType.Dynamic)
            return false;
        owners.TryGetValue(shapeA, out var a);
        owners.TryGetValue(shapeB, out var b);
        if (a is not null && b is not null && !LayerMatrix.Collide(a.gameObject.layer, b.gameObject.layer))
            return false;
        var trainA = TrainOf(shapeA, a);
        return trainA is null || trainA != TrainOf(shapeB, b);
    }

    private static Consist? TrainOf(RigidBodyShape shape, Collider? collider) =>
        (shape.RigidBody?.Tag as Rigidbody)?.consist ?? (collider is null ? null : PhysicsWorld.OwnerOf(collider).consist);
}
