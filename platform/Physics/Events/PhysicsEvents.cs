using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// Calls the trigger and collision hooks queued by a physics step. Each side hears of the other: the
/// behaviours on its collider's object, and on its body's object when that is another object. A
/// pair that lost a collider before its turn (a handler disabled or deactivated it) is passed over.
/// </summary>
internal static class PhysicsEvents
{
    public static void Deliver(List<PhysicsEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (pair, hook) = events[i];
            if (!pair.Alive)
                continue;
            Side(pair.a, pair.b, pair.trigger ? null : pair.forA, hook);
            Side(pair.b, pair.a, pair.trigger ? null : pair.forB, hook);
        }
        events.Clear();
    }

    private static void Side(Collider self, Collider other, Collision? collision, ContactHook hook)
    {
        var own = self.gameObject;
        Send(own, hook, other, collision);
        if (self.attachedRigidbody is { } body && body.gameObject != own)
            Send(body.gameObject, hook, other, collision);
    }

    private static void Send(GameObject receiver, ContactHook hook, Collider other, Collision? collision)
    {
        var components = receiver.components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { registered: true } behaviour)
                ContactHooks.Of(behaviour).Call(behaviour, hook, other, collision);
        }
    }
}
