using System.Runtime.CompilerServices;
using Railwright.Platform.Scenes;

/// <summary>
/// Loaded by the runtime before the game's Main (DOTNET_STARTUP_HOOKS). When the game's first scene has
/// loaded, it makes the fault that RAILWRIGHT_CRASH_HOOK names: "main-loop" throws out of the frame loop,
/// "worker-thread" ends a thread of its own with an exception, "unobserved-task" leaves a faulted task
/// for the finalizer to find.
/// </summary>
internal static class StartupHook
{
    public const string Variable = "RAILWRIGHT_CRASH_HOOK";
    public const string Message = "a deliberate fault from the crash tests";
    public const string WorkerName = "crash-hook worker";

    public static void Initialize()
    {
        var mode = Environment.GetEnvironmentVariable(Variable);
        SceneManager.sceneLoaded += (_, _) =>
        {
            // Once: the first scene is enough, and a later one must not fault a second time.
            var now = mode;
            mode = null;
            Fault(now);
        };
    }

    private static void Fault(string? mode)
    {
        switch (mode)
        {
            case "main-loop":
                throw new InvalidOperationException(Message);
            case "worker-thread":
                var worker = new Thread(() => throw new InvalidOperationException(Message)) { Name = WorkerName };
                worker.Start();
                worker.Join();
                break;
            case "unobserved-task":
                LeaveFaultedTask();
                GC.Collect();
                GC.WaitForPendingFinalizers();
                break;
        }
    }

    // In a frame of its own, so that nothing holds the task when the collector runs.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveFaultedTask()
    {
        var task = Task.Run(() => throw new InvalidOperationException(Message));
        // Waiting on the handle does not observe the fault, as Wait() or Exception would.
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }
}
