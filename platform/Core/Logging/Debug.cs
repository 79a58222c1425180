/*
 * Each public call ends in the private Write, which turns the message into text once and offers it
 * to the sinks one by one. Adding or removing a sink replaces the array under a lock, so writers
 * read it without locking and loop over an unchanging snapshot.
 */
namespace Railwright.Platform.Core;

/// <summary>
/// The debug log. Lines go to every attached sink; with none attached they are dropped. Logging never
/// throws into the game: a sink that throws is detached, and the others are told so.
/// </summary>
public static class Debug
{
    private static readonly object SinksLock = new();
    private static ILogSink[] sinks = [];

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void Log(ref LogMessageHandler message) => Write(LogLevel.Info, ref message);

    public static void LogWarning(ref LogMessageHandler message) => Write(LogLevel.Warning, ref message);

    public static void LogError(ref LogMessageHandler message) => Write(LogLevel.Error, ref message);

    public static void LogException(Exception exception) => Write(LogLevel.Error, exception.ToString());

    internal static bool hasSinks => Volatile.Read(ref sinks).Length > 0;

    /// <summary>
    /// Duplicates are not checked: a sink added twice gets each line twice, and one RemoveSink call
    /// drops both entries.
    /// </summary>
    public static void AddSink(ILogSink sink)
    {
        lock (SinksLock)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (SinksLock)
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
    }

    internal static void RemoveAllSinks()
    {
        lock (SinksLock)
            sinks = [];
    }

    private static void Write(LogLevel level, ref LogMessageHandler message)
    {
        // A handler created while no sink was attached holds no text, so it is dropped even if a
        // sink has been added since.
        if (message.enabled)
            Write(level, message.ToStringAndClear());
    }

    private static void Write(LogLevel level, object? message)
    {
        var current = Volatile.Read(ref sinks);
        if (current.Length == 0)
            return;
        var text = message?.ToString() ?? "Null";
        foreach (var sink in current)
            WriteTo(sink, level, text);
    }

    private static void WriteTo(ILogSink sink, LogLevel level, string text)
    {
        try
        {
            sink.Write(level, text);
        }
        catch (Exception e)
        {
            // Detaching comes before the warning, or the warning would go back to the failing sink
            // and recurse. With sinks A and B, when A throws, B gets the warning first and then
            // the line itself.
            RemoveSink(sink);
            Write(LogLevel.Warning, $"A log sink ({sink.GetType().Name}) failed and was detached: {e.Message}");
        }
    }
}
