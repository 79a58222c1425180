/*
 * Hands fixed text to the harness's readers of stars, trace lines and timed output, and compares
 * what comes back with values worked out by hand. Each test calls one reader once per case and
 * shares no state with the others. No process is started and no file is read.
 */
using Railwright.KillHarness;

namespace Railwright.Kill.Tests;

/// <summary>What the harness reads: the stored stars, strace's trace and the app's timed output.</summary>
public sealed class ReadingTests
{
    [Theory]
    [InlineData("AQMAAAADAAAAAwAAAA==", new[] { 3, 3, 3 })]
    [InlineData("AQIAAAAAAAAAAQAAAA==", new[] { 2, 0, 1 })]
    [InlineData("", new int[0])]
    public void Stored_stars_read_as_the_game_writes_them_padded_to_fifty_levels(string stored, int[] first)
    {
        var stars = StarsArray.Decode(stored)!;

        Assert.Equal(StarsArray.Levels, stars.Length);
        Assert.Equal(first, stars[..first.Length]);
        Assert.All(stars[first.Length..], level => Assert.Equal(0, level));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AgMAAAA=")]
    [InlineData("AQMAAA==")]
    public void Damaged_stars_read_as_null(string stored)
    {
        Assert.Null(StarsArray.Decode(stored));
    }

    [Fact]
    public void Sync_points_are_numbered_per_thread_and_syscall_as_strace_counts_injections()
    {
        // The number counts a thread's own calls of one syscall. Thread 100 reaches fsync 2 and
        // thread 101 reaches fsync 3; the first two from 101 repeat points already listed, so only
        // fsync 3 is added. A resumed line ends a call already counted, and the exit line is no
        // call.
        string[] trace =
        [
            "100 fsync(63)                         = 0",
            "100 rename(\"a.tmp\", \"a\")            = 0",
            "100 fsync(82 <unfinished ...>",
            "101 fsync(90)                         = 0",
            "100 <... fsync resumed>)              = 0",
            "101 fsync(90)                         = 0",
            "101 fsync(90)                         = 0",
            "100 +++ exited with 0 +++",
        ];

        var points = SyncPointTrace.Parse(trace);

        Assert.Equal([new("fsync", 1), new("rename", 1), new("fsync", 2), new("fsync", 3)], points);
    }

    [Fact]
    public void The_anchor_is_the_last_line_printed_well_before_the_result_line_counted_among_its_repeats()
    {
        // The result comes at 1015. The lines at 1002 and 1008 are only 13 and 7 ms ahead of it
        // and are passed over, so the third "Breking On", 20 ms ahead, becomes the anchor.
        var run = new AppRun(0, false, 1020,
        [
            new(100, "Breking On"), new(990, "Breking On"), new(995, "Breking On"), new(1002, "Stars 3 xp 280"),
            new(1008, "Increase Level"), new(1015, "result: completed level=1"),
        ], "");

        var timing = RunTiming.Of(run);

        Assert.Equal(new LineMark("Breking On", 3), timing.Anchor);
        Assert.Equal(1015 - 995, timing.ResultsWindowMs);
    }
}
