using System.Globalization;
using System.Runtime.InteropServices;

namespace Railwright.App;

/// <summary>
/// Writes an exception that nothing handled — one that reached the top of the main loop, one that ended a
/// worker thread, a faulted task nobody looked at — to a report of its own in "crashes/" in the data folder:
/// the time, the game's version, where it happened and the stack trace, on disk before the process ends.
/// The next start says once, at warning level, that a report is waiting and where. At most
/// <see cref="KeptReports"/> reports are kept; a report that cannot be written never adds a second fault.
/// </summary>
public sealed class CrashReports : IDisposable
{
    public const string FolderName = "crashes";
    public const string FilePrefix = "crash-";
    public const string FileSuffix = ".txt";
    public const int KeptReports = 10;

    /// <summary>Holds the name of the newest report already told of, so each is told once.</summary>
    public const string ToldFileName = ".told";

    public const string MainLoop = "the main loop";
    public const string UnobservedTask = "an unobserved task (the game went on)";

    private readonly string folder;
    private readonly string version;
    private readonly TimeProvider clock;

    /// <summary>Hooks the process's last-chance handlers; <see cref="Dispose"/> unhooks them.</summary>
    public CrashReports(string dataFolder, string version, TimeProvider? clock = null)
    {
        folder = Path.Combine(dataFolder, FolderName);
        this.version = version;
        this.clock = clock ?? TimeProvider.System;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    /// <summary>Writes the report of <paramref name="exception"/>, met at <paramref name="where"/>, and says where it went; null when it could not be written.</summary>
    public string? Write(Exception exception, string where)
    {
        var now = clock.GetUtcNow();
        try
        {
            Directory.CreateDirectory(folder);
            var path = WriteNew(now, Text(exception, where, now));
            Prune();
            Debug.LogError($"A crash report was written to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Dying already; the log has the exception, and the console the reason there is no report.
            Console.Error.WriteLine($"No crash report could be written to {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>Says, once per report, that reports from earlier runs are waiting; the newest first.</summary>
    public void TellWaiting()
    {
        try
        {
            var reports = Reports();
            var told = ReadTold();
            var waiting = reports.Count(name => string.CompareOrdinal(name, told) > 0);
            if (waiting == 0)
                return;
            var newest = Path.Combine(folder, reports[^1]);
            Debug.LogWarning(waiting == 1
                ? $"A crash report from an earlier run is waiting: {newest}"
                : $"{waiting} crash reports from earlier runs are waiting; the newest is {newest}");
            File.WriteAllText(Path.Combine(folder, ToldFileName), reports[^1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"The crash reports in {folder} could not be looked at ({e.Message})");
        }
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        var thread = Thread.CurrentThread;
        var where = thread.Name is { Length: > 0 } name
            ? $"the thread \"{name}\""
            : $"a worker thread (managed id {thread.ManagedThreadId.ToString(CultureInfo.InvariantCulture)})";
        Write(e.ExceptionObject as Exception ?? new InvalidOperationException($"A non-exception was thrown: {e.ExceptionObject}"), where);
    }

    // The runtime lets the game go on after such a fault; the report still says that something went unseen.
    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Write(e.Exception, UnobservedTask);
        e.SetObserved();
    }

    private string Text(Exception exception, string where, DateTimeOffset now) =>
        string.Join('\n',
            "Railwright crash report",
            "Time (UTC): " + now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
            "Version: " + version,
            "Where: " + where,
            $"Runtime: {RuntimeInformation.FrameworkDescription}, {RuntimeInformation.RuntimeIdentifier}",
            "",
            exception.ToString(),
            "");

    private string WriteNew(DateTimeOffset now, string text)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        // Two faults in one millisecond (a thread and a task) each keep their own report.
        for (var n = 1; ; n++)
        {
            // "_" sorts after the suffix's ".", so a second report of the same millisecond sorts after the first.
            var path = Path.Combine(folder, FilePrefix + stamp + "Z" + (n == 1 ? "" : "_" + n.ToString(CultureInfo.InvariantCulture)) + FileSuffix);
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file);
                writer.Write(text);
                writer.Flush();
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
            }
        }
    }

    private void Prune()
    {
        var reports = Reports();
        for (var i = 0; i < reports.Length - KeptReports; i++)
            File.Delete(Path.Combine(folder, reports[i]));
    }

    /// <summary>The reports' file names, oldest first (the names sort by their time).</summary>
    private string[] Reports()
    {
        if (!Directory.Exists(folder))
            return [];
        var names = Directory.GetFiles(folder, FilePrefix + "*" + FileSuffix).Select(Path.GetFileName).OfType<string>().ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    private string ReadTold()
    {
        var path = Path.Combine(folder, ToldFileName);
        return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
    }
}
