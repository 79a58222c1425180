namespace Railwright.Platform.Core;

/// <summary>
/// Appends timestamped lines to a log file. Lines are buffered and flushed once a second, at once on a
/// warning or an error, and when the sink is disposed, the process exits or it dies of an unhandled
/// exception: a kill loses at most the last second. A line that repeats the one before it is counted
/// rather than written, and one line tells the count. Past <c>capBytes</c> the file is moved aside as
/// <c>NAME.1</c> (older ones to <c>NAME.2</c>, …) and a new one is started.
/// The log never stops the game: when the file cannot be opened or a write fails (a full or read-only
/// disk), the sink turns itself off with one warning that says why, and the other sinks carry on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultCapBytes = 5 * 1024 * 1024;
    public const int DefaultKeptFiles = 2;

    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly string path;
    private readonly Func<string, Stream> open;
    private readonly long capBytes;
    private readonly int keptFiles;
    private readonly TimeProvider clock;
    private readonly ITimer flushTimer;
    private StreamWriter? writer;
    private long sizeBytes;
    private bool unflushed;
    private RepeatedLine last;

    public FileLogSink(string path, long capBytes = DefaultCapBytes, int keptFiles = DefaultKeptFiles)
        : this(path, OpenFile, capBytes, keptFiles, TimeProvider.System)
    {
    }

    /// <param name="open">Opens the stream the lines go to; tests hand in one that fails.</param>
    /// <param name="clock">Stamps the lines and runs the flush timer; tests hand in one they move.</param>
    public FileLogSink(string path, Func<string, Stream> open, long capBytes = DefaultCapBytes, int keptFiles = DefaultKeptFiles, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(open);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capBytes);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(keptFiles);
        (this.path, this.open, this.capBytes, this.keptFiles) = (path, open, capBytes, keptFiles);
        this.clock = clock ?? TimeProvider.System;
        try
        {
            Open();
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            Disable(null, e);
        }
        flushTimer = this.clock.CreateTimer(_ => Flush(), null, FlushInterval, FlushInterval);
        AppDomain.CurrentDomain.ProcessExit += FlushAtExit;
        AppDomain.CurrentDomain.UnhandledException += FlushAtCrash;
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
        Guarded((now: clock.GetUtcNow(), level, message), static (sink, line) =>
        {
            // A repeat of a warning waits for the second like any other count: flushing it at once
            // would write a count for each repeat.
            if (sink.last.Repeats(line.level, line.message))
            {
                sink.last.Count(line.now);
                return;
            }
            sink.WriteNew(line.now, line.level, line.message);
            if (line.level >= LogLevel.Warning)
                sink.FlushBuffer();
        });
    }

    /// <summary>Writes out the buffered lines and the count of a line still repeating.</summary>
    public void Flush() => Guarded(0, static (sink, _) => sink.FlushBuffer());

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= FlushAtExit;
        AppDomain.CurrentDomain.UnhandledException -= FlushAtCrash;
        flushTimer.Dispose();
        Flush();
        StreamWriter? open;
        lock (gate)
            (open, writer) = (writer, null);
        Close(open);
    }

    private void FlushAtExit(object? sender, EventArgs e) => Flush();

    // The runtime prints the exception to the console; the file gets it too, since nothing else may.
    private void FlushAtCrash(object? sender, UnhandledExceptionEventArgs e) =>
        Write(LogLevel.Error, $"Unhandled exception: {e.ExceptionObject}");

    // Runs a write under the gate; a write that fails gives the file up, and the warning is sent outside
    // the gate, since it comes back through this sink, which then drops it. The write is static and
    // takes its state, so that a line costs no closure.
    private void Guarded<TState>(TState state, Action<FileLogSink, TState> write)
    {
        StreamWriter? failed = null;
        Exception? why = null;
        lock (gate)
        {
            try
            {
                if (writer is not null)
                    write(this, state);
            }
            catch (Exception e) when (IsFileTrouble(e))
            {
                (failed, why, writer) = (writer, e, null);
            }
        }
        if (why is not null)
            Disable(failed, why);
    }

    private void WriteNew(DateTimeOffset now, LogLevel level, string message)
    {
        WriteRepeats();
        LogLineFormat.Write(Room(LogLineFormat.Bytes(message)), now, level, message);
        last = new RepeatedLine(level, message);
    }

    private void WriteRepeats()
    {
        if (last.repeats == 0)
            return;
        var room = Room(LogLineFormat.RepeatedBytes(last.text!, last.repeats));
        LogLineFormat.WriteRepeated(room, last.lastTime, last.level, last.text!, last.repeats);
        last.repeats = 0;
    }

    // The writer for a line of so many bytes, after moving the file aside when the line would take it
    // past its cap. A line longer than the cap still goes whole into a file of its own.
    private StreamWriter Room(int bytes)
    {
        if (sizeBytes > 0 && sizeBytes + bytes > capBytes)
            Rotate();
        sizeBytes += bytes;
        unflushed = true;
        return writer!;
    }

    private void FlushBuffer()
    {
        WriteRepeats();
        if (!unflushed)
            return;
        writer!.Flush();
        unflushed = false;
    }

    private void Rotate()
    {
        var full = writer!;
        writer = null;
        full.Dispose();
        for (var older = keptFiles; older > 1; older--)
            MoveIfThere($"{path}.{older - 1}", $"{path}.{older}");
        MoveIfThere(path, $"{path}.1");
        Open();
    }

    private void Open()
    {
        var stream = open(path);
        sizeBytes = stream.CanSeek ? stream.Length : 0;
        writer = new StreamWriter(stream);
    }

    private static void MoveIfThere(string from, string to)
    {
        if (File.Exists(from))
            File.Move(from, to, overwrite: true);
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
