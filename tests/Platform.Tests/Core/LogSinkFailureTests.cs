/*
 * Drives the log into failures: a stream that fills up, a file that will not open and a sink that
 * throws. In each case one warning must be recorded, and where logging continues the later lines
 * must still be heard by the test's Log. Sinks join the shared Debug through Attach, which records
 * them so that Dispose can take them off again.
 */
namespace Railwright.Platform.Tests.Core;

/// <summary>A log that cannot be written never stops the game: the failing sink steps aside and says why.</summary>
public sealed class LogSinkFailureTests : EngineTest
{
    private const string DiskFull = "No space left on device";

    private readonly List<ILogSink> attached = [];

    public override void Dispose()
    {
        // A sink left attached would make later tests' lines count as heard.
        foreach (var sink in attached)
            Debug.RemoveSink(sink);
        base.Dispose();
    }

    private T Attach<T>(T sink)
        where T : ILogSink
    {
        attached.Add(sink);
        Debug.AddSink(sink);
        return sink;
    }

    /// <summary>Takes <paramref name="room"/> bytes, then fails every write as a full disk does.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        /// <summary>
        /// Both overloads are overridden so that the limit holds whichever one a writer calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Fill(count);

        public override void Write(ReadOnlySpan<byte> buffer) => Fill(buffer.Length);

        /// <summary>
        /// Only the length grows; the bytes are not kept. A write that does not fit is refused
        /// whole: with room for 100 and 90 taken, 20 more throw and the length stays 90.
        /// </summary>
        private void Fill(int count)
        {
            if (Length + count > room)
                throw new IOException(DiskFull);
            SetLength(Length + count);
        }
    }

    private sealed class ThrowingSink : ILogSink
    {
        public int calls;

        public void Write(LogLevel level, string message)
        {
            // Counted before the throw, so the failed call shows up in the total.
            calls++;
            throw new InvalidOperationException("sink broke");
        }
    }

    /// <summary>
    /// With no room the first bytes fail; with 200 a few lines fit first. Fifty lines of at least
    /// 39 characters pass either limit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void A_full_disk_turns_the_file_log_off_with_one_warning_and_the_game_goes_on_logging(int room)
    {
        using var file = new FileLogSink("game.log", _ => new FillingStream(room));
        Attach(file);

        for (var i = 0; i < 50; i++)
            Debug.LogError($"line {i}");

        Assert.False(file.Writing);
        var warning = Assert.Single(Log.Warnings);
        Assert.Contains("console only", warning, StringComparison.Ordinal);
        Assert.Contains(DiskFull, warning, StringComparison.Ordinal);
        Assert.Contains("line 49", Log.Errors);
    }

    [Fact]
    public void A_full_disk_found_by_the_flush_of_buffered_lines_turns_the_file_log_off_with_one_warning()
    {
        var clock = new ManualClock();
        using var file = new FileLogSink("game.log", _ => new FillingStream(100), clock: clock);
        Attach(file);
        // Ten lines fit the writer's buffer: the stream sees them first at the flush.
        for (var i = 0; i < 10; i++)
            Debug.Log($"line {i}");
        // Ten lines are far more than 100 bytes, so still writing here proves that the stream has
        // not been touched yet.
        Assert.True(file.Writing);

        // The manual clock runs the flush on this thread, inside Advance, so the failure is over
        // before the next line is logged.
        clock.Advance(FileLogSink.FlushInterval);
        Debug.Log("after");

        Assert.False(file.Writing);
        Assert.Contains(DiskFull, Assert.Single(Log.Warnings), StringComparison.Ordinal);
        Assert.Contains("after", Log.Messages);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_sink_off_and_says_why()
    {
        using var file = new FileLogSink("game.log", _ => throw new UnauthorizedAccessException("Access to the path is denied."));
        Attach(file);
        Debug.Log("after");

        Assert.False(file.Writing);
        Assert.Contains("denied", Assert.Single(Log.Warnings), StringComparison.Ordinal);
        Assert.Contains("after", Log.Messages);
    }

    [Fact]
    public void A_log_file_in_a_folder_that_is_a_file_is_refused_without_throwing()
    {
        var blocker = Path.Combine(Path.GetTempPath(), $"railwright-log-blocker-{Guid.NewGuid():N}");
        File.WriteAllText(blocker, "not a folder");
        try
        {
            // This sink is never attached, so the warning asserted below has to come from its
            // constructor.
            using var file = new FileLogSink(Path.Combine(blocker, "railwright.log"));
            Assert.False(file.Writing);
            Assert.Single(Log.Warnings);
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void A_sink_that_throws_is_detached_and_the_others_are_told()
    {
        var broken = new ThrowingSink();
        Attach(broken);

        Debug.Log("first");
        Debug.Log("second");

        // One call means that the first line reached the sink and the second did not.
        Assert.Equal(1, broken.calls);
        Assert.Contains("ThrowingSink", Assert.Single(Log.Warnings), StringComparison.Ordinal);
        Assert.Contains("second", Log.Messages);
    }
}
