/*
 * Fixes when a FileLogSink passes its buffered lines on to the file: after a second, at once for a
 * warning or error, and on disposal. MemoryLogFile supplies the sink, the clock that drives it and
 * the lines written so far, so the tests advance time by hand.
 */
namespace Railwright.Platform.Tests.Core;

/// <summary>The log file is written in bursts, never a line at a time, yet a line waits at most a second.</summary>
public sealed class FileLogFlushTests : EngineTest
{
    private readonly MemoryLogFile file = new();


    [Fact]
    public void An_info_line_waits_in_the_buffer_until_the_second_is_up()
    {
        using var sink = file.Sink();
        sink.Write(LogLevel.Info, "SelTrain Sparrow");
        file.Clock.Advance(TimeSpan.FromMilliseconds(990));
        Assert.Empty(file.Lines());

        // 990 + 10 ms makes exactly one second, so the line must be out at the limit itself.
        file.Clock.Advance(TimeSpan.FromMilliseconds(10));

        Assert.EndsWith("Info    SelTrain Sparrow", Assert.Single(file.Lines()), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Error)]
    public void A_warning_or_an_error_is_written_at_once_with_the_lines_before_it(LogLevel level)
    {
        using var sink = file.Sink();
        sink.Write(LogLevel.Info, "Doooor");
        sink.Write(level, "the door jammed");

        // The clock has not moved, so only the level of the second line can have pushed both out,
        // in order.
        Assert.Equal(["Doooor", "the door jammed"], file.Texts());
    }

    [Fact]
    public void Closing_the_sink_writes_what_is_buffered_and_the_count_of_a_repeating_line()
    {
        var sink = file.Sink();
        sink.Write(LogLevel.Info, "Open");
        sink.Write(LogLevel.Info, "Breking On");
        sink.Write(LogLevel.Info, "Breking On");

        // The second "Breking On" is held back as a count, which is written only when the run
        // ends; here closing ends it.
        sink.Dispose();

        Assert.Equal(["Open", "Breking On", "Breking On (repeated 1 time)"], file.Texts());
    }

    [Fact]
    public void A_closed_sink_takes_no_more_lines()
    {
        var sink = file.Sink();
        sink.Write(LogLevel.Info, "Level Finished");
        sink.Dispose();

        // An error would normally be written at once, and the five seconds below would flush a
        // buffered line, so neither route may reach the file after disposal.
        sink.Write(LogLevel.Error, "after the end");
        file.Clock.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal(["Level Finished"], file.Texts());
    }
}
