using Railwright.Platform.Core;
using System.Buffers;
using System.Text.Json;

namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// A stand-in service's record file: one JSON object a line, each stamped with the UTC time. A record is
/// built on the caller's thread into memory and written by a pool thread, so no frame waits for the disk.
/// Past its limit the file is moved aside as NAME.1 (replacing the older one) and a new one is started.
/// It never throws into the game: a file that cannot be written (a full disk, a folder that cannot be
/// made) is told in one warning and every record after it is dropped; so is a record that cannot be built.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    public const long MinLimitBytes = 1024;
    public const long MaxLimitBytes = 64L * 1024 * 1024;

    /// <summary>Records waiting for the disk beyond this are dropped: a stalled disk must not eat the memory.</summary>
    public const int MaxPendingBytes = 1024 * 1024;

    private static readonly object LiveGate = new();
    private static readonly List<JsonLinesFile> Live = [];

    private readonly object gate = new();
    private readonly object fileGate = new();
    private readonly string service;
    private readonly long limitBytes;
    private readonly ArrayBufferWriter<byte> record = new(512);
    private readonly Utf8JsonWriter json;
    private ArrayBufferWriter<byte> pending = new(4096);
    private ArrayBufferWriter<byte> spare = new(4096);
    private FileStream? stream;
    private long sizeBytes;
    private int drainQueued;
    private volatile bool dropping;
    private bool closed;
    private bool overflowTold;

    static JsonLinesFile() => AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();

    /// <param name="service">The service's name, for the one warning.</param>
    /// <param name="path">The file; its folder is made at the first write.</param>
    /// <param name="limitBytes">The size at which the file is moved aside, clamped to <see cref="MinLimitBytes"/>–<see cref="MaxLimitBytes"/>.</param>
    public JsonLinesFile(string service, string path, long limitBytes)
    {
        this.service = service;
        Path = path;
        this.limitBytes = Math.Clamp(limitBytes, MinLimitBytes, MaxLimitBytes);
        json = new Utf8JsonWriter(record);
        lock (LiveGate)
            Live.Add(this);
    }

    public string Path { get; }

    /// <summary>The file moved aside at the last rotation.</summary>
    public string OldPath => Path + ".1";

    /// <summary>True once the file could not be written: records are dropped from then on.</summary>
    public bool Dropping => dropping;

    /// <summary>Adds one record: the time, then what <paramref name="fill"/> writes into the object.</summary>
    public void Append<TState>(TState state, Action<Utf8JsonWriter, TState> fill)
    {
        if (dropping)
            return;
        lock (gate)
        {
            if (closed || !Build(state, fill) || Overflows())
                return;
            pending.Write(record.WrittenSpan);
            pending.Write("\n"u8);
        }
        if (Interlocked.Exchange(ref drainQueued, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static file => file.DrainQueued(), this, preferLocal: false);
    }

    /// <summary>Writes every record added so far to the file before it returns.</summary>
    public void Flush()
    {
        lock (fileGate)
        {
            ArrayBufferWriter<byte> batch;
            lock (gate)
                (batch, pending, spare) = (pending, spare, pending);
            Write(batch.WrittenSpan);
            batch.ResetWrittenCount();
        }
    }

    /// <summary>Writes what is waiting and closes the file; later records are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
            closed = true;
        Flush();
        lock (fileGate)
            Close();
        lock (LiveGate)
            Live.Remove(this);
    }

    /// <summary>Writes out every open record file (the process ends, or a test reads them).</summary>
    public static void FlushAll()
    {
        foreach (var file in Snapshot())
            file.Flush();
    }

    /// <summary>Writes out and closes every open record file.</summary>
    public static void CloseAll()
    {
        foreach (var file in Snapshot())
            file.Dispose();
    }

    private static JsonLinesFile[] Snapshot()
    {
        lock (LiveGate)
            return [.. Live];
    }

    private bool Build<TState>(TState state, Action<Utf8JsonWriter, TState> fill)
    {
        record.ResetWrittenCount();
        json.Reset(record);
        try
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            fill(json, state);
            json.WriteEndObject();
            json.Flush();
            return true;
        }
        catch (Exception e)
        {
            // A value the writer refuses, or a caller's collection that failed under it: the game goes on.
            Debug.Log($"{service}: a record could not be built ({e.Message}); it is dropped");
            return false;
        }
    }

    private bool Overflows()
    {
        if (pending.WrittenCount + record.WrittenCount < MaxPendingBytes)
            return false;
        if (!overflowTold)
            Debug.LogWarning($"{service}: {MaxPendingBytes / 1024} KiB of records wait for {Path}; newer ones are dropped while they wait.");
        overflowTold = true;
        return true;
    }

    private void DrainQueued()
    {
        // Cleared first, so that a record added while this drain runs queues the next one.
        Volatile.Write(ref drainQueued, 0);
        Flush();
    }

    private void Write(ReadOnlySpan<byte> lines)
    {
        if (lines.IsEmpty || dropping)
            return;
        try
        {
            while (!lines.IsEmpty)
            {
                var end = lines.IndexOf((byte)'\n') + 1;
                WriteLine(lines[..end]);
                lines = lines[end..];
            }
            stream!.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GiveUp(e);
        }
    }

    private void WriteLine(ReadOnlySpan<byte> line)
    {
        if (stream is null)
            Open();
        // Also right after opening: a file left large by an earlier run moves aside at once.
        if (sizeBytes > 0 && sizeBytes + line.Length > limitBytes)
            Rotate();
        stream!.Write(line);
        sizeBytes += line.Length;
    }

    private void Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        sizeBytes = stream.Length;
    }

    private void Rotate()
    {
        Close();
        File.Move(Path, OldPath, overwrite: true);
        Open();
    }

    private void GiveUp(Exception e)
    {
        dropping = true;
        Close();
        Debug.LogWarning($"{service}: its records cannot be written to {Path} ({e.Message}); they are dropped for the rest of the run.");
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The data it could not write was already told of, or dropped with the file.
        }
        stream = null;
    }
}
