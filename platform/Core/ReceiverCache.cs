namespace Railwright.Platform;

/// <summary>
/// The receivers of the last few parameterless messages sent to one object, bound to their instances.
/// An entry is rebuilt when the object's components or their enabled states have changed since.
/// </summary>
internal sealed class ReceiverCache
{
    private const int Size = 8;

    private readonly Entry[] entries = new Entry[Size];
    private int next;

    private struct Entry
    {
        public string? name;
        public int version;
        public Behaviour[] targets;
        public Action[] calls;
    }

    public void Send(GameObject target, string name)
    {
        ref var entry = ref Lookup(target, name);
        var targets = entry.targets;
        var calls = entry.calls;
        for (var i = 0; i < targets.Length; i++)
        {
            // A receiver may disable a later one while the message is on its way.
            if (!targets[i].registered)
                continue;
            try
            {
                calls[i]();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    private ref Entry Lookup(GameObject target, string name)
    {
        for (var i = 0; i < Size; i++)
        {
            ref var candidate = ref entries[i];
            if (ReferenceEquals(candidate.name, name) && candidate.version == target.componentsVersion)
                return ref candidate;
        }
        ref var entry = ref entries[next];
        next = (next + 1) % Size;
        Fill(ref entry, target, name);
        return ref entry;
    }

    private static void Fill(ref Entry entry, GameObject target, string name)
    {
        var targets = new List<Behaviour>();
        var calls = new List<Action>();
        foreach (var component in target.components)
        {
            if (component is Behaviour { registered: true } behaviour && behaviour.typeInfo.messages.Find(name) is { } receiver)
            {
                targets.Add(behaviour);
                calls.Add(receiver.Bind(behaviour));
            }
        }
        entry.name = name;
        entry.version = target.componentsVersion;
        entry.targets = [.. targets];
        entry.calls = [.. calls];
    }
}
