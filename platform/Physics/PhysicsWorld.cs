/*
 * Holds the static registries of colliders, bodies, trains and track graphs and runs the fixed
 * step over them. A registered collider waits in pending until OverlapPass files it in the grid or
 * puts it in moving. Step moves everything first and then lets OverlapPass fill the event list,
 * which DeliverEvents hands out in a separate call. Version counters tell holders of cached
 * lookups, such as a collider's owner, that their answer is stale. The free-body world is created
 * only when a step finds a body that needs it, and lasts until Reset.
 */
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// Everything the physics step works on, and the step itself: after FixedUpdate, the trains move
/// along their tracks, the free bodies fly, and the overlaps are found; their events are delivered
/// right after. A world with nothing in it costs nothing.
/// </summary>
internal static class PhysicsWorld
{
    public static readonly List<Collider> colliders = new(1024);
    public static readonly List<Collider> pending = new(256);
    public static readonly List<Collider> moving = new(256);
    public static readonly ColliderGrid grid = new();
    public static readonly List<Rigidbody> bodies = new(256);
    public static readonly List<Consist> consists = new(16);
    public static readonly List<TrackGraph> graphs = new(4);
    public static readonly PairTracker pairs = new();
    public static readonly List<PhysicsEvent> events = new(256);

    private static FreeBodyWorld? free;
    private static int step;
    private static bool seekFreeBodies;

    /// <summary>Changes whenever a body comes, goes or leaves its track.</summary>
    public static int bodiesVersion { get; private set; }
    public static void Step(float dt)
    {
        step++;
        // Live pairs count as work too: after the last collider has gone, the pass must still run
        // so that its sweep sees the pairs left over.
        if (colliders.Count == 0 && bodies.Count == 0 && consists.Count == 0 && pairs.Live.Count == 0)
            return;
        TrackKinematicBodies(dt);
        for (var i = 0; i < consists.Count; i++)
            consists[i].Step(dt);
        StepFreeBodies(dt);
        // Forces and torques last one step. Bodies on track and kinematic ones are cleared too, or
        // their sums would carry into the next step.
        foreach (var body in bodies)
        {
            body.force.Clear();
            body.torque.Clear();
        }
        OverlapPass.Run(step);
    }

    public static void DeliverEvents()
    {
        if (events.Count == 0)
            return;
        PhysicsEvents.Deliver(events);
        pairs.Recycle();
    }

    public static void Register(Collider collider)
    {
        collider.pose = collider.transform;
        collider.registered = true;
        // The generation rises on joining and on leaving, so a number remembered from before
        // either no longer matches.
        collider.generation++;
        colliders.Add(collider);
        pending.Add(collider);
        if (!collider.isTrigger)
            free?.MarkDirty();
    }

    public static void Unregister(Collider collider)
    {
        collider.registered = false;
        collider.generation++;
        colliders.Remove(collider);
        // The collider is in one of three places, tried in turn; the grid is asked last and
        // ignores a collider that it has not filed.
        if (!pending.Remove(collider) && !moving.Remove(collider))
            grid.Remove(collider);
        if (!collider.isTrigger)
            free?.MarkDirty();
    }

    public static void Register(Rigidbody body)
    {
        var first = body.gameObject.GetComponent<Rigidbody>();
        // Only the first Rigidbody on an object joins. A second keeps registered false, so its
        // later Unregister returns at once.
        if (first != body)
        {
            Debug.LogWarning($"'{body.gameObject.name}' already has a Rigidbody; the second one takes no part.");
            return;
        }
        body.registered = true;
        // Gives the first kinematic velocity a starting point; otherwise it would be measured from
        // a stale position.
        body.lastPosition = body.transform.position;
        bodies.Add(body);
        if (body.member is null)
            body.transform.GetComponentInParent<Consist>(includeInactive: true)?.Release(body.transform);
        BodiesChanged();
    }

    public static void Unregister(Rigidbody body)
    {
        if (!body.registered)
            return;
        body.registered = false;
        bodies.Remove(body);
        free?.Remove(body);
        BodiesChanged();
    }

    /// <summary>Changes whenever a track graph comes or goes.</summary>
    public static int graphsVersion { get; private set; }

    public static void AddGraph(TrackGraph graph)
    {
        graphs.Add(graph);
        graphsVersion++;
    }

    public static void RemoveGraph(TrackGraph graph)
    {
        graphs.Remove(graph);
        graphsVersion++;
    }

    public static void Register(Consist consist) => consists.Add(consist);

    public static void Unregister(Consist consist) => consists.Remove(consist);

    /// <summary>Bodies came, went or left their tracks: colliders look up their owners again.</summary>
    public static void BodiesChanged()
    {
        bodiesVersion++;
        seekFreeBodies = true;
        free?.MarkDirty();
    }

    public static void ColliderReshaped(Collider collider)
    {
        // The pose alone would not reveal a new shape, so this flag makes the next overlap pass
        // rebuild it, taking the collider out of the grid first if it is filed there.
        collider.shapeStale = true;
        free?.MarkDirty();
    }

    public static void StaticMoved(Collider collider) => free?.StaticMoved(collider);

    /// <summary>The collider's nearest body and train, looked up again whenever the bodies change.</summary>
    public static ColliderOwner OwnerOf(Collider collider)
    {
        if (collider.owner.version == bodiesVersion)
            return collider.owner;
        Rigidbody? body = null;
        Consist? consist = null;
        for (var t = collider.transform; t is not null && (body is null || consist is null); t = t.parent)
        {
            // An unregistered body is passed over and the search goes on upwards, so a collider
            // below it can belong to a registered body higher up.
            body ??= t.GetComponent<Rigidbody>() is { registered: true } found ? found : null;
            consist ??= t.GetComponent<Consist>();
        }
        collider.owner = new ColliderOwner(body, consist, bodiesVersion);
        return collider.owner;
    }

    /// <summary>Whether a collider can move without its transform being touched by hand: it belongs to a body or a train.</summary>
    public static bool Moves(Collider collider)
    {
        var owner = OwnerOf(collider);
        return owner.body is not null || owner.consist is not null;
    }

    public static void Reset()
    {
        colliders.Clear();
        pending.Clear();
        moving.Clear();
        grid.Clear();
        bodies.Clear();
        consists.Clear();
        graphs.Clear();
        // Counts on instead of restarting, so a version remembered from before the reset cannot
        // match.
        graphsVersion++;
        pairs.Clear();
        events.Clear();
        OverlapPass.Reset();
        free?.Dispose();
        free = null;
        seekFreeBodies = false;
        step = 0;
    }

    private static void TrackKinematicBodies(float dt)
    {
        foreach (var body in bodies)
        {
            if (!body.isKinematic || body.OnTrack)
                continue;
            var position = body.transform.position;
            // Velocity comes from the distance moved since the last step: 0.5 units in 0.02 s
            // gives 25 units/s. No turning is derived, and dt must not be zero.
            body.TakeVelocities((position - body.lastPosition) / dt, default);
            body.lastPosition = position;
        }
    }

    private static void StepFreeBodies(float dt)
    {
        // The flag limits the search to steps after a change of bodies, so a world with only
        // trains does not scan its list every step.
        if (free is null && seekFreeBodies)
        {
            seekFreeBodies = false;
            if (bodies.Exists(static b => !b.OnTrack && !b.isKinematic))
                free = new FreeBodyWorld();
        }
        free?.Step(dt);
    }
}
