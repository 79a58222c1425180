namespace Railwright.App;

/// <summary>Counts the errors logged while attached, and keeps the first, for a soak's report.</summary>
public sealed class ErrorTally : ILogSink, IDisposable
{
    private int count;

    public ErrorTally() => Debug.AddSink(this);

    public int errors => Volatile.Read(ref count);

    public string? first { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        if (Interlocked.Increment(ref count) == 1)
            first = message;
    }

    public void Dispose() => Debug.RemoveSink(this);
}
