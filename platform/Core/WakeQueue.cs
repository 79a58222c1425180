namespace Railwright.Platform.Core;

/// <summary>
/// Holds back Awake and OnEnable while a scene or a prefab is being built, so every object of the
/// batch exists (with its fields set) before the first of them wakes. Outside a batch, objects wake at once.
/// </summary>
internal static class WakeQueue
{
    private static readonly List<GameObject> Pending = new(1024);
    private static int depth;

    public static bool Deferring => depth > 0;

    public static Batch Defer()
    {
        depth++;
        return new Batch();
    }

    public static void Enqueue(GameObject go)
    {
        if (depth > 0)
            Pending.Add(go);
    }

    public static void WakeOrQueue(GameObject go, Component component)
    {
        if (depth > 0)
            Pending.Add(go);
        else
            component.EngineActivate();
    }

    public static void Reset()
    {
        Pending.Clear();
        depth = 0;
    }

    private static void End()
    {
        if (--depth > 0)
            return;
        // Waking may create or activate further objects; those wake at once, outside the batch.
        var batch = Pending.ToArray();
        Pending.Clear();
        foreach (var go in batch)
            Activation.ActivateComponents(go);
    }

    public readonly struct Batch : IDisposable
    {
        public void Dispose() => End();
    }
}
