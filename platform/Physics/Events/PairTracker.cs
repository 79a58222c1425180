namespace Railwright.Platform.Physics;

/// <summary>
/// The pairs of colliders overlapping now, diffed step by step. A pair whose colliders were tested
/// this step and not found touching has ended; a pair whose colliders both stood still goes on
/// untested; a pair with a collider gone from the world is dropped without an event.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<long, ColliderPair> byKey = new(512);
    private readonly List<ColliderPair> live = new(512);
    private readonly Stack<ColliderPair> spare = new(64);
    private readonly List<ColliderPair> retired = new(64);

    public IReadOnlyList<ColliderPair> Live => live;

    public void Confirm(Collider first, Collider second, bool trigger, in ShapeContact contact, int step)
    {
        var (a, b) = first.GetInstanceID() < second.GetInstanceID() ? (first, second) : (second, first);
        var key = ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();
        if (!byKey.TryGetValue(key, out var pair) || !pair.Alive || pair.trigger != trigger)
        {
            pair = spare.Count > 0 ? spare.Pop() : new ColliderPair();
            pair.Begin(a, b, trigger, step, key);
            byKey[key] = pair;
            live.Add(pair);
        }
        pair.Confirm(a == first ? contact : contact with { normal = -contact.normal }, step);
    }

    /// <summary>Ends, keeps or drops every pair, in the order they were found, and queues the hooks to call.</summary>
    public void Sweep(int step, List<PhysicsEvent> events)
    {
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var pair = live[i];
            if (Outcome(pair, step) is { } hook)
            {
                events.Add(new PhysicsEvent(pair, hook));
                if (hook == ContactHook.OnCollisionEnter)
                    WakeBoth(pair);
            }
            if (pair.Alive && (pair.confirmedStep == step || !Tested(pair, step)))
            {
                live[kept++] = pair;
                continue;
            }
            if (byKey.TryGetValue(pair.key, out var current) && current == pair)
                byKey.Remove(pair.key);
            retired.Add(pair);
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    /// <summary>Returns the pairs that ended to the spares once their events have been delivered.</summary>
    public void Recycle()
    {
        foreach (var pair in retired)
            spare.Push(pair);
        retired.Clear();
    }

    /// <summary>Forgets every pair but keeps them all as spares, so that the next scene's first contacts allocate nothing.</summary>
    public void Clear()
    {
        byKey.Clear();
        foreach (var pair in live)
            spare.Push(pair);
        live.Clear();
        Recycle();
    }

    private static ContactHook? Outcome(ColliderPair pair, int step)
    {
        if (!pair.Alive)
            return null;
        if (pair.confirmedStep != step && Tested(pair, step))
            return pair.trigger ? ContactHook.OnTriggerExit : ContactHook.OnCollisionExit;
        if (pair.createdStep == step)
            return pair.trigger ? ContactHook.OnTriggerEnter : ContactHook.OnCollisionEnter;
        return pair.trigger ? ContactHook.OnTriggerStay : ContactHook.OnCollisionStay;
    }

    // A free body asleep on the ground must take part in the next step once something runs into it.
    private static void WakeBoth(ColliderPair pair)
    {
        pair.a.attachedRigidbody?.WakeUp();
        pair.b.attachedRigidbody?.WakeUp();
    }

    private static bool Tested(ColliderPair pair, int step) => pair.a.testedStep == step || pair.b.testedStep == step;
}
