namespace Railwright.Platform;

/// <summary>
/// Appends timestamped lines to a log file; each line is flushed so that a crash keeps it. The log
/// never stops the game: when the file cannot be opened or a write fails (a full or read-only disk),
/// the sink turns itself off with one warning that says why, and the other sinks carry on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private StreamWriter? writer;

    public FileLogSink(string path)
        : this(path, OpenFile)
    {
    }

    /// <param name="open">Opens the stream the lines go to; tests hand in one that fails.</param>
    public FileLogSink(string path, Func<string, Stream> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        this.path = path;
        try
        {
            writer = new StreamWriter(open(path)) { AutoFlush = true };
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            Disable(null, e);
        }
    }

    /// <summary>False once the file could not be opened or written; the lines then go to the other sinks only.</summary>
    public bool Writing
    {
        get
        {
            lock (gate)
                return writer is not null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        StreamWriter? failed = null;
        Exception? why = null;
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level,-7} {message}");
            }
            catch (Exception e) when (IsFileTrouble(e))
            {
                (failed, why, writer) = (writer, e, null);
            }
        }
        // Outside the gate: the warning comes back through this sink, which now drops it.
        if (why is not null)
            Disable(failed, why);
    }

    public void Dispose()
    {
        StreamWriter? open;
        lock (gate)
            (open, writer) = (writer, null);
        Close(open);
    }

    private static Stream OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    private void Disable(StreamWriter? failed, Exception why)
    {
        Close(failed);
        Debug.LogWarning($"The log file '{path}' cannot be written ({why.Message}); the log goes on to the console only.");
    }

    // The line that failed is still in the writer's buffer: flushing it on close fails the same way.
    private static void Close(StreamWriter? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            // The file was already given up; what could not be written is lost with it.
        }
    }

    private static bool IsFileTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or ObjectDisposedException;
}
