/*
 * Measures the bytes allocated on the test's thread while a FileLogSink takes many lines, writing
 * to Stream.Null under a manual clock. The rows cover a repeating line, two alternating lines and
 * a warning in between.
 */
namespace Railwright.Platform.Tests.Core;

/// <summary>Logging a line costs the file sink no allocation of its own, so that a line a frame is free.</summary>
public sealed class FileLogAllocationTests : EngineTest
{
    [Theory]
    [InlineData("Breking On", "Breking On", LogLevel.Info)]
    [InlineData("Doooor", "Open", LogLevel.Info)]
    [InlineData("Doooor", "the door jammed", LogLevel.Warning)]
    public void Steady_logging_allocates_nothing_per_line(string first, string second, LogLevel secondLevel)
    {
        using var sink = new FileLogSink("game.log", _ => Stream.Null, clock: new ManualClock());
        // Warms the sink up first, so that one-time allocations fall outside the measurement.
        WriteLines(sink, (first, second, secondLevel), 100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        WriteLines(sink, (first, second, secondLevel), 10_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Even one small object per line would come to hundreds of thousands of bytes, far over
        // this limit.
        Assert.True(allocated < 1024, $"{allocated} bytes for 20000 lines");
    }

    private static void WriteLines(FileLogSink sink, (string First, string Second, LogLevel SecondLevel) lines, int times)
    {
        for (var i = 0; i < times; i++)
        {
            sink.Write(LogLevel.Info, lines.First);
            sink.Write(lines.SecondLevel, lines.Second);
        }
    }
}
