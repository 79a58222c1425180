using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Railwright.Platform.Physics;

/// <summary>
/// The Jitter world that the free bodies fly in, made when the first free body appears. Every body
/// with solid colliders has a stand-in there, every solid collider without a body is a static body
/// there, and an endless ground lies under them all. It steps single-threaded, and not at all while
/// every free body sleeps.
/// </summary>
internal sealed class FreeBodyWorld : IDisposable
{
    private const int Substeps = 2;
    private const float GroundSize = 200_000f;
    /// <summary>
    /// PlaceGround puts the box's centre half of this below the ground height, so its top face lies
    /// at that height.
    /// </summary>
    private const float GroundThickness = 10f;

    private readonly JitterWorld world = new();
    private readonly Dictionary<RigidBodyShape, Collider> owners = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Collider, JitterBody> statics = new(ReferenceEqualityComparer.Instance);
    private readonly List<BodyMirror> mirrors = new(64);
    private JitterBody? ground;
    private bool dirty = true;

    public FreeBodyWorld()
    {
        world.SubstepCount = Substeps;
        world.BroadPhaseFilter = new FreeBodyFilter(owners);
    }

    public void MarkDirty() => dirty = true;

    public void Step(float dt)
    {
        if (dirty)
            Reconcile();
        world.Gravity = Physics.gravity;
        PlaceGround();
        var awake = false;
        // The non-short-circuiting |= matters: Prepare must run on each mirror, even after one is
        // found awake, because it also switches motion types and applies forces.
        foreach (var mirror in mirrors)
            awake |= mirror.Prepare(dt);
        if (!awake)
            return;
        foreach (var mirror in mirrors)
            mirror.Follow();
        world.Step(dt, multiThread: false);
        foreach (var mirror in mirrors)
            mirror.WriteBack();
    }

    public void StaticMoved(Collider collider)
    {
        // Colliders that belong to a body are not in statics, so they are ignored here. The pose
        // comes from the stored shape, which must be current before the call.
        if (!statics.TryGetValue(collider, out var body))
            return;
        body.Position = collider.shape.center;
        body.Orientation = JitterShapes.Orientation(collider.shape);
    }

    public void Remove(Rigidbody rb)
    {
        if (rb.mirror is not { } mirror)
            return;
        mirror.Remove(owners);
        mirrors.Remove(mirror);
        dirty = true;
    }

    public void Dispose() => world.Dispose();

    /// <summary>Brings the stand-ins in line with the bodies and solid colliders of the world.</summary>
    private void Reconcile()
    {
        dirty = false;
        var solidsByBody = new Dictionary<Rigidbody, List<Collider>>(ReferenceEqualityComparer.Instance);
        var staticSolids = new HashSet<Collider>(ReferenceEqualityComparer.Instance);
        foreach (var collider in PhysicsWorld.colliders)
        {
            if (collider.isTrigger)
                continue;
            if (PhysicsWorld.OwnerOf(collider).body is { } body)
                Solids(solidsByBody, body).Add(collider);
            else
                staticSolids.Add(collider);
        }
        foreach (var rb in PhysicsWorld.bodies)
            ReconcileBody(rb, solidsByBody.TryGetValue(rb, out var solids) ? solids : []);
        ReconcileStatics(staticSolids);
    }

    private void ReconcileBody(Rigidbody rb, List<Collider> solids)
    {
        var mirror = rb.mirror;
        var wanted = solids.Count > 0 || (!rb.OnTrack && !rb.isKinematic);
        if (!wanted)
        {
            Remove(rb);
            return;
        }
        if (mirror is null)
        {
            mirror = new BodyMirror(world, rb);
            mirrors.Add(mirror);
        }
        mirror.SetShapes(solids, owners);
    }

    private void ReconcileStatics(HashSet<Collider> wanted)
    {
        // Iterates over a copy because entries are removed inside the loop. Taking kept colliders
        // out of wanted leaves just the new ones: with statics A, B and wanted B, C, A is removed,
        // B stays and C is created below.
        foreach (var (collider, body) in statics.ToArray())
        {
            if (wanted.Remove(collider))
                continue;
            foreach (var shape in body.Shapes)
                owners.Remove(shape);
            world.Remove(body);
            statics.Remove(collider);
        }
        foreach (var collider in wanted)
            statics.Add(collider, StaticBody(collider));
    }

    private JitterBody StaticBody(Collider collider)
    {
        var shape = collider.CurrentShape();
        var orientation = JitterShapes.Orientation(shape);
        var body = world.CreateRigidBody();
        var jitterShape = JitterShapes.Create(shape, shape.center, orientation);
        body.AddShape(jitterShape);
        body.Position = shape.center;
        body.Orientation = orientation;
        body.MotionType = MotionType.Static;
        owners[jitterShape] = collider;
        return body;
    }

    private void PlaceGround()
    {
        if (Physics.groundPlaneHeight is not { } height)
        {
            if (ground is not null)
                world.Remove(ground);
            ground = null;
            return;
        }
        if (ground is null)
        {
            ground = world.CreateRigidBody();
            ground.AddShape(new BoxShape(GroundSize, GroundThickness, GroundSize));
            ground.MotionType = MotionType.Static;
        }
        // With a height of 0 and a thickness of 10 the centre is at y = -5, so the box spans -10
        // to 0.
        var position = new Vector3(0f, height - GroundThickness * 0.5f, 0f);
        if ((Vector3)ground.Position != position)
            ground.Position = position;
    }

    private static List<Collider> Solids(Dictionary<Rigidbody, List<Collider>> byBody, Rigidbody body)
    {
        if (!byBody.TryGetValue(body, out var list))
        {
            list = [];
            byBody.Add(body, list);
        }
        return list;
    }
}
