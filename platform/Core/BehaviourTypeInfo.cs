using System.Reflection;

namespace Railwright.Platform.Core;

/// <summary>
/// What the engine knows about one behaviour type, resolved once: which hooks it overrides, its message
/// invokers, and whatever another layer resolves about the type through <see cref="Slot"/>.
/// </summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> Cache = [];
    private static readonly object CacheLock = new();

    public readonly Type type;
    public readonly bool hasAwake, hasOnEnable, hasStart, hasFixedUpdate, hasUpdate, hasLateUpdate, hasOnGUI;
    public readonly bool hasOnDisable, hasOnDestroy, hasApplicationPause, hasApplicationFocus, hasApplicationQuit;
    public readonly InvokerTable<MessageReceiver> messages;
    private object?[] slots = new object?[4];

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
    public InvokerTable<Action<Behaviour, T>> TypedMessages<T>() =>
        Slot(static type => new InvokerTable<Action<Behaviour, T>>(name => MessageInvokers.Build<T>(type, name)));

    /// <summary>What <paramref name="resolve"/> makes of this type, made on first use and kept: one slot per data type.</summary>
    public TData Slot<TData>(Func<Type, TData> resolve) where TData : class
    {
        var id = TypeKind<TData>.Id;
        if (id >= slots.Length)
            Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        if (slots[id] is TData data)
            return data;
        var created = resolve(type);
        slots[id] = created;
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
