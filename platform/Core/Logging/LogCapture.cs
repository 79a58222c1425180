/*
 * Attaches itself to Debug on construction and stores each line under a lock until disposed. The
 * filtered views and Contains all work on the copy that Entries takes, so lines logged meanwhile
 * cannot disturb them.
 */
namespace Railwright.Platform.Core;

/// <summary>Records log lines while attached, for tests and diagnostics.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly List<LogEntry> entries = [];

    public LogCapture() => Debug.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return entries.ToArray();
        }
    }

    /// <summary>
    /// The copy is taken when the property is read, not when the result is enumerated.
    /// </summary>
    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (gate)
            entries.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
            entries.Add(new LogEntry(level, message));
    }

    /// <summary>
    /// Only detaches; the recorded lines stay readable.
    /// </summary>
    public void Dispose() => Debug.RemoveSink(this);
}
