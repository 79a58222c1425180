using System.Numerics;
using Railwright.Platform.Core;
using Railwright.Platform.Maths;

namespace Railwright.Platform.Physics;

/// <summary>
/// A solid or trigger volume on an object. It takes part in overlaps and ray casts while it is
/// enabled and its object is active; its layer is its object's. It belongs to the nearest body
/// (<see cref="Rigidbody"/>) on its object or an ancestor, if there is one.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    private Vector3 centerValue;
    private bool enabledState = true;
    private bool triggerState;

    // The physics world's bookkeeping; see PhysicsWorld and OverlapPass.
    internal bool registered;
    internal Transform pose = null!;
    internal int generation;
    internal GridCells cells;
    internal WorldShape shape;
    internal WorldShape previousShape;
    internal Matrix4x4 shapePose;

    /// <summary>The pose's <see cref="Transform.worldStamp"/> when <see cref="shapePose"/> was last found current.</summary>
    internal int shapeStamp;
    internal bool shapeStale = true;
    internal int stillSteps;
    internal int testedStep = -1;
    internal int queryStamp;
    internal ColliderOwner owner;

    /// <summary>The middle of the volume in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set => Reshape(ref centerValue, value);
    }

    public bool enabled
    {
        get => enabledState;
        set
        {
            var was = enabledState;
            enabledState = value;
            if (was != value)
                RefreshRegistration();
        }
    }

    public bool isTrigger
    {
        get => triggerState;
        set
        {
            if (triggerState == value)
                return;
            triggerState = value;
            if (registered)
                PhysicsWorld.ColliderReshaped(this);
        }
    }

    /// <summary>The body this collider belongs to: the nearest <see cref="Rigidbody"/> on its object or an ancestor.</summary>
    public Rigidbody? attachedRigidbody => PhysicsWorld.OwnerOf(this).body;

    /// <summary>The world-space box around the collider as it stands now.</summary>
    public Bounds bounds
    {
        get
        {
            var now = CurrentShape();
            return Bounds.MinMax(now.min, now.max);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => CurrentShape().ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone, whatever its layer or trigger flag.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var direction = Vectors.SafeNormalize(ray.direction);
        if (direction == Vector3.Zero || !RayShapes.Cast(CurrentShape(), ray.origin, direction, out var distance, out var normal) || distance > maxDistance)
            return false;
        hit = new RaycastHit { point = ray.origin + direction * distance, normal = normal, distance = distance, collider = this };
        return true;
    }

    /// <summary>The world shape for a transform pose (row vectors: world = local × pose).</summary>
    internal abstract WorldShape BuildShape(in Matrix4x4 pose);

    /// <summary>The shape where the collider stands now, without touching the step's bookkeeping.</summary>
    internal WorldShape CurrentShape()
    {
        var pose = transform.localToWorldMatrix;
        return shapeStale || pose != shapePose ? BuildShape(pose) : shape;
    }

    /// <summary>Sets a field of the geometry (centre, size, radius) and tells the physics world.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        shapeStale = true;
        if (registered)
            PhysicsWorld.ColliderReshaped(this);
    }

    private protected override void Arrive() => RefreshRegistration();

    private protected override void Depart() => RefreshRegistration();

    private protected override void ForgetWorld()
    {
        registered = false;
        cells = default;
        shapeStale = true;
        testedStep = -1;
        owner = default;
    }

    private void RefreshRegistration()
    {
        var live = activated && enabledState && !isDestroyed;
        if (live && !registered)
            PhysicsWorld.Register(this);
        else if (!live && registered)
            PhysicsWorld.Unregister(this);
    }

    private protected static (Vector3 x, Vector3 y, Vector3 z, Vector3 scale) Axes(in Matrix4x4 pose)
    {
        var x = new Vector3(pose.M11, pose.M12, pose.M13);
        var y = new Vector3(pose.M21, pose.M22, pose.M23);
        var z = new Vector3(pose.M31, pose.M32, pose.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        return (Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ), scale);
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-9f ? v / length : fallback;
    }
}
