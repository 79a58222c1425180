namespace Railwright.Platform;

/// <summary>
/// Appends timestamped lines to a log file; each line is flushed so that a crash keeps it. A file
/// that cannot be opened or written (a read-only or full disk) is given up with one line on the
/// error stream: the log must never stop the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly string path;
    private StreamWriter? writer;

    public FileLogSink(string path)
    {
        this.path = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level,-7} {message}");
            }
            catch (IOException e)
            {
                writer?.Dispose();
                writer = null;
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException)
            {
                // The last lines could not be flushed; the error stream said so when writing failed.
            }
            writer = null;
        }
    }

    // Not through Debug: this sink is one of its sinks.
    private void GiveUp(Exception e) => Console.Error.WriteLine($"The log file '{path}' cannot be written ({e.Message}); log lines go to the console only.");
}
