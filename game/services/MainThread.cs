namespace Railwright.Game.Services;

/// <summary>
/// The hub's dispatcher: work queued from any thread (SDK callbacks, the native library's, download
/// completions) runs on the main thread, once a frame, in the order queued, calls with an argument before
/// calls without. Queuing only appends under the list's lock; no lock is held while a call runs, so a
/// call may queue more, which runs on the next drain. A call that throws is logged and the rest still run.
/// </summary>
public sealed class MainThread : Behaviour
{
    private static readonly object callsLock = new();
    private static readonly object functionsLock = new();
    private static List<QueuedCall> calls = [];
    private static List<Action> functions = [];

    // The lists being run; swapped with the queues at each drain, so a drain allocates nothing.
    private static List<QueuedCall> runningCalls = [];
    private static List<Action> runningFunctions = [];

    /// <summary>Queues <paramref name="call"/> with <paramref name="argument"/> for the main thread; from any thread.</summary>
    public static void Call(Action<object?> call, object? argument)
    {
        lock (callsLock)
            calls.Add(new QueuedCall(call, argument));
    }

    /// <summary>Queues <paramref name="function"/> for the main thread; from any thread.</summary>
    public static void Call(Action function)
    {
        lock (functionsLock)
            functions.Add(function);
    }

    /// <summary>What was queued before the dispatcher's first frame belongs to no one that is still waiting: it is dropped.</summary>
    protected override void Start()
    {
        lock (callsLock)
            calls.Clear();
        lock (functionsLock)
            functions.Clear();
    }

    // Every frame, also while the game stands still: an SDK's answer must not wait for the pause to end.
    protected override void Update() => Drain();

    /// <summary>Runs everything queued so far on the calling (main) thread.</summary>
    public static void Drain()
    {
        lock (callsLock)
            (calls, runningCalls) = (runningCalls, calls);
        foreach (var queued in runningCalls)
            Run(queued.call, queued.argument);
        runningCalls.Clear();
        lock (functionsLock)
            (functions, runningFunctions) = (runningFunctions, functions);
        foreach (var function in runningFunctions)
            Run(static f => ((Action)f!)(), function);
        runningFunctions.Clear();
    }

    private static void Run(Action<object?> call, object? argument)
    {
        try
        {
            call(argument);
        }
        catch (Exception e)
        {
            Debug.LogError($"MainThread: a queued call failed ({e.GetType().Name}: {e.Message}); the others still run.");
        }
    }

    internal static void ResetForTests()
    {
        lock (callsLock)
            calls.Clear();
        lock (functionsLock)
            functions.Clear();
        runningCalls.Clear();
        runningFunctions.Clear();
    }

    private readonly record struct QueuedCall(Action<object?> call, object? argument);
}
