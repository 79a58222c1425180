using System.Reflection;
using Railwright.Platform.Core;

namespace Railwright.Platform.Physics;

/// <summary>
/// The trigger and collision receivers of one behaviour type, found by name once and kept as compiled
/// calls: a method OnTriggerEnter, OnTriggerStay or OnTriggerExit taking one Collider, and
/// OnCollisionEnter, OnCollisionStay or OnCollisionExit taking one Collision, on the type or a base,
/// nearest first. The engine core knows nothing of them; to it they are per-type data of this layer.
/// A method of such a name with another signature receives nothing and is reported once.
/// </summary>
internal sealed class ContactHooks
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int TriggerHooks = 3;

    private static readonly Func<Type, ContactHooks> Resolve = type => new ContactHooks(type);

    private readonly Action<Behaviour, Collider>?[] triggers = new Action<Behaviour, Collider>?[TriggerHooks];
    private readonly Action<Behaviour, Collision>?[] collisions = new Action<Behaviour, Collision>?[TriggerHooks];

    private ContactHooks(Type type)
    {
        for (var i = 0; i < TriggerHooks; i++)
        {
            triggers[i] = Find<Collider>(type, (ContactHook)i);
            collisions[i] = Find<Collision>(type, (ContactHook)(i + TriggerHooks));
        }
    }

    public static ContactHooks Of(Behaviour behaviour) => behaviour.typeInfo.Slot(Resolve);

    /// <summary>Calls the receiver of <paramref name="hook"/>, if the type has one; an exception is logged and never stops the physics step.</summary>
    public void Call(Behaviour behaviour, ContactHook hook, Collider other, Collision? collision)
    {
        var index = (int)hook;
        try
        {
            if (index < TriggerHooks)
                triggers[index]?.Invoke(behaviour, other);
            else
                collisions[index - TriggerHooks]?.Invoke(behaviour, collision!);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static Action<Behaviour, T>? Find<T>(Type type, ContactHook hook)
    {
        var name = hook.ToString();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Members))
            {
                if (method.Name != name)
                    continue;
                if (Receives<T>(method))
                    return MessageInvokers.Compile<T>(type, method);
                Debug.LogWarning($"{t.Name}.{name} takes no single {typeof(T).Name}, so it hears no {name}");
            }
        }
        return null;
    }

    private static bool Receives<T>(MethodInfo method) =>
        !method.IsGenericMethodDefinition && method.GetParameters() is [{ ParameterType: var parameter }] && parameter == typeof(T);
}
