using Railwright.Platform.Core;

namespace Railwright.Platform.Web;

/// <summary>
/// Work that would hold up frames (decoding a downloaded picture) run on a worker thread; a routine
/// waits on it with <c>yield return</c> and reads <see cref="result"/> when the wait is over. It counts
/// as in flight beside the web requests, so a host that steps faster than real time waits for it as it
/// waits for them. The work must catch what it expects: anything else it throws is rethrown on reading.
/// </summary>
public sealed class WorkerTask<T> : CustomYieldInstruction
{
    private readonly Task<T> task;

    public WorkerTask(Func<T> work)
    {
        WebRequest.BeginWork();
        task = Task.Run(() =>
        {
            try
            {
                return work();
            }
            finally
            {
                WebRequest.EndWork();
            }
        });
    }

    public override bool keepWaiting => !task.IsCompleted;

    public T result => task.GetAwaiter().GetResult();
}
