namespace Railwright.Platform.Core;

/// <summary>The behaviours that take part in each per-frame phase, and those waiting for Start.</summary>
internal static class FrameLists
{
    public static readonly BehaviourList FixedUpdates = new(0);
    public static readonly BehaviourList Updates = new(1);
    public static readonly BehaviourList LateUpdates = new(2);
    public static readonly BehaviourList Guis = new(3);
    public static readonly List<Behaviour> PendingStarts = new(256);

    public static void Add(Behaviour behaviour)
    {
        var info = behaviour.typeInfo;
        if (info.hasFixedUpdate)
            FixedUpdates.Add(behaviour);
        if (info.hasUpdate)
            Updates.Add(behaviour);
        if (info.hasLateUpdate)
            LateUpdates.Add(behaviour);
        if (info.hasOnGUI)
            Guis.Add(behaviour);
    }

    public static void Remove(Behaviour behaviour)
    {
        FixedUpdates.Remove(behaviour);
        Updates.Remove(behaviour);
        LateUpdates.Remove(behaviour);
        Guis.Remove(behaviour);
    }

    /// <summary>Runs Start for every behaviour waiting for it, including any that those Starts enable.</summary>
    public static void RunPendingStarts()
    {
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var behaviour = PendingStarts[i];
            if (behaviour.registered && !behaviour.started)
                behaviour.CallStart();
            else
                behaviour.startQueued = false;
        }
        PendingStarts.Clear();
    }

    /// <summary>Calls one hook on every behaviour that was in the list when the walk began.</summary>
    public static void Run(BehaviourList list, Hook hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (list[i] is { registered: true, started: true } behaviour)
                behaviour.Call(hook);
        }
        list.Compact();
    }

    public static void Reset()
    {
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        Guis.Clear();
        PendingStarts.Clear();
    }
}
