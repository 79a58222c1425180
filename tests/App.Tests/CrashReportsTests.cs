/*
 * Drives CrashReports inside the test process, over a temporary folder and a clock that moves only
 * when stepped, so times are repeatable. A test opens one instance, writes reports through it, and
 * checks the paths returned, the files on disk and the warnings captured by the log. The same
 * instance both writes and tells, so what has already been told carries over between calls within
 * a test.
 */
namespace Railwright.App.Tests;

/// <summary>The crash reports' folder in this process: the reports kept, how the waiting ones are told, and a folder that cannot be written.</summary>
public sealed class CrashReportsTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2027, 1, 3, 0, 30, 0, TimeSpan.Zero);

    private readonly string folder = Directory.CreateTempSubdirectory("railwright-crash-unit-").FullName;
    private readonly SteppedClock clock = new(Start);
    private readonly LogCapture log = new();

    private string Reports => Path.Combine(folder, CrashReports.FolderName);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private CrashReports Open() => new(folder, "1.0", clock);

    /// <summary>
    /// GetFiles promises no order, so the names are sorted ordinally; the tests then read the first
    /// as the oldest and the last as the newest. It throws when the folder is missing, so call it
    /// only after a report was written.
    /// </summary>
    private string[] Written() => [.. Directory.GetFiles(Reports, "crash-*.txt").Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Empties the log before asking, so the result holds the warnings of this call alone.
    /// </summary>
    private string[] Told(CrashReports reports)
    {
        log.Clear();
        reports.TellWaiting();
        return [.. log.Warnings];
    }

    [Fact]
    public void Two_reports_in_one_millisecond_keep_their_own_files_in_the_order_they_came()
    {
        using var reports = Open();

        // The clock is not stepped between the two writes, so both carry the same time and only
        // the naming can keep them apart and in order.
        var first = reports.Write(new InvalidOperationException("first"), CrashReports.MainLoop);
        var second = reports.Write(new InvalidOperationException("second"), CrashReports.UnobservedTask);

        Assert.Equal([Path.GetFileName(first)!, Path.GetFileName(second)!], Written());
        Assert.Contains("InvalidOperationException: second", File.ReadAllText(second!), StringComparison.Ordinal);
        Assert.Equal([$"2 crash reports from earlier runs are waiting; the newest is {second}"], Told(reports));
    }

    [Fact]
    public void Only_the_newest_reports_are_kept()
    {
        using var reports = Open();

        // Three more than the limit are written, a minute apart, so faults 0, 1 and 2 must go and
        // fault 3 becomes the oldest kept. With a limit of 10, faults 0 to 12 would be written and
        // 3 to 12 would stay.
        for (var i = 0; i < CrashReports.KeptReports + 3; i++)
        {
            clock.Step(TimeSpan.FromMinutes(1));
            reports.Write(new InvalidOperationException($"fault {i}"), CrashReports.MainLoop);
        }

        var kept = Written();
        Assert.Equal(CrashReports.KeptReports, kept.Length);
        Assert.Contains("fault 3", File.ReadAllText(Path.Combine(Reports, kept[0])), StringComparison.Ordinal);
        Assert.Contains($"fault {CrashReports.KeptReports + 2}", File.ReadAllText(Path.Combine(Reports, kept[^1])), StringComparison.Ordinal);
    }

    [Fact]
    public void Reports_are_told_once_each_and_several_at_once_in_one_line_naming_the_newest()
    {
        using var reports = Open();
        reports.Write(new InvalidOperationException("a"), CrashReports.MainLoop);
        Assert.Single(Told(reports));

        clock.Step(TimeSpan.FromSeconds(5));
        reports.Write(new InvalidOperationException("b"), CrashReports.MainLoop);
        clock.Step(TimeSpan.FromSeconds(5));
        var newest = reports.Write(new InvalidOperationException("c"), CrashReports.MainLoop);

        // Three reports are on disk, but the first was told above, so the count is 2.
        Assert.Equal([$"2 crash reports from earlier runs are waiting; the newest is {newest}"], Told(reports));
        Assert.Empty(Told(reports));
    }

    [Fact]
    public void Without_reports_nothing_is_told_and_no_folder_is_made()
    {
        using var reports = Open();

        Assert.Empty(Told(reports));
        Assert.False(Directory.Exists(Reports));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_report_and_no_fault()
    {
        // A file where the folder belongs: refused even to a user who may write anywhere.
        File.WriteAllText(Reports, "");
        using var reports = Open();

        // A failed write is answered with null rather than an exception, since reporting a fault
        // must not raise another.
        Assert.Null(reports.Write(new InvalidOperationException("lost"), CrashReports.MainLoop));
        Assert.Empty(Told(reports));
        Assert.DoesNotContain(log.Errors, line => line.StartsWith("A crash report was written", StringComparison.Ordinal));
    }

    private sealed class SteppedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Starts from the constructor parameter of the same name; the methods below use this
        /// field, which only Step moves.
        /// </summary>
        private DateTimeOffset now = now;

        public void Step(TimeSpan by) => now += by;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
