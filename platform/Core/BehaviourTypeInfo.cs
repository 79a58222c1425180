/*
 * Works out by reflection which lifecycle hooks a behaviour type overrides, and holds the tables
 * that find its message methods by name. The private constructor makes For the way in, and the
 * static cache keeps one instance per type. FrameLists reads the flags to pick the per-frame lists
 * a behaviour joins. The invoker tables start empty and call MessageInvokers.Build the first time
 * a name is looked up.
 */
using System.Reflection;

namespace Railwright.Platform;

/// <summary>What the engine knows about one behaviour type, resolved once: which hooks it overrides and its message invokers.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> Cache = [];
    private static readonly object CacheLock = new();

    public readonly Type type;
    public readonly bool hasAwake, hasOnEnable, hasStart, hasFixedUpdate, hasUpdate, hasLateUpdate, hasOnGUI;
    public readonly bool hasOnDisable, hasOnDestroy, hasApplicationPause, hasApplicationFocus, hasApplicationQuit;
    public readonly bool hasTriggerEnter, hasTriggerStay, hasTriggerExit, hasCollisionEnter, hasCollisionStay, hasCollisionExit;
    public readonly InvokerTable<MessageReceiver> messages;
    /// <summary>
    /// Indexed by ArgumentKind&lt;T&gt;.Id. The elements are typed as object because each slot
    /// holds a table closed over a different T.
    /// </summary>
    private object?[] typedMessages = new object?[4];

    private BehaviourTypeInfo(Type type)
    {
        this.type = type;
        hasAwake = Overrides(nameof(Hook.Awake));
        hasOnEnable = Overrides(nameof(Hook.OnEnable));
        hasStart = Overrides(nameof(Hook.Start));
        hasFixedUpdate = Overrides(nameof(Hook.FixedUpdate));
        hasUpdate = Overrides(nameof(Hook.Update));
        hasLateUpdate = Overrides(nameof(Hook.LateUpdate));
        hasOnGUI = Overrides(nameof(Hook.OnGUI));
        hasOnDisable = Overrides(nameof(Hook.OnDisable));
        hasOnDestroy = Overrides(nameof(Hook.OnDestroy));
        hasApplicationPause = Overrides(nameof(Hook.OnApplicationPause), typeof(bool));
        hasApplicationFocus = Overrides(nameof(Hook.OnApplicationFocus), typeof(bool));
        hasApplicationQuit = Overrides(nameof(Hook.OnApplicationQuit));
        hasTriggerEnter = Overrides(nameof(Hook.OnTriggerEnter), typeof(Collider));
        hasTriggerStay = Overrides(nameof(Hook.OnTriggerStay), typeof(Collider));
        hasTriggerExit = Overrides(nameof(Hook.OnTriggerExit), typeof(Collider));
        hasCollisionEnter = Overrides(nameof(Hook.OnCollisionEnter), typeof(Collision));
        hasCollisionStay = Overrides(nameof(Hook.OnCollisionStay), typeof(Collision));
        hasCollisionExit = Overrides(nameof(Hook.OnCollisionExit), typeof(Collision));
        messages = new InvokerTable<MessageReceiver>(name => MessageInvokers.Build(type, name));
    }

    public static BehaviourTypeInfo For(Type type)
    {
        // The lock spans both the lookup and the insert, so two threads asking for a new type
        // cannot both build and add it.
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(type, out var info))
            {
                info = new BehaviourTypeInfo(type);
                Cache.Add(type, info);
            }
            return info;
        }
    }

    /// <summary>The invokers of messages that carry an argument of type <typeparamref name="T"/>.</summary>
    public InvokerTable<Action<Behaviour, T>> TypedMessages<T>()
    {
        var id = ArgumentKind<T>.Id;
        // Grows to whichever is larger, double the length or just enough for the id: from length
        // 4, id 4 gives 8 slots and id 11 gives 12.
        if (id >= typedMessages.Length)
            Array.Resize(ref typedMessages, Math.Max(id + 1, typedMessages.Length * 2));
        // An empty slot fails this type test too, so the first request for T falls through and
        // creates the table.
        if (typedMessages[id] is InvokerTable<Action<Behaviour, T>> table)
            return table;
        var created = new InvokerTable<Action<Behaviour, T>>(name => MessageInvokers.Build<T>(type, name));
        typedMessages[id] = created;
        return created;
    }

    private bool Overrides(string hook, params Type[] parameters)
    {
        // GetMethod returns the most derived match, so a hook that nobody overrides reports
        // Behaviour as its declaring type. An override inherited from a class between Behaviour
        // and this type still counts.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
