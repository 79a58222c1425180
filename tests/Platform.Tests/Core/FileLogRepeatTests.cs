/*
 * Checks how a file sink folds a line that repeats into one count line. The tests write through a
 * sink from MemoryLogFile and move its manual clock by frame-sized steps, so both the timestamps
 * and the timed flush are exact. The file is then read back as text, either after the sink is
 * closed or while it is still open.
 */
using System.Globalization;
namespace Railwright.Platform.Tests.Core;

/// <summary>A line that comes frame after frame takes two lines of the file, not hundreds.</summary>
public sealed class FileLogRepeatTests : EngineTest
{
    private readonly MemoryLogFile file = new();


    /// <summary>Lines as "I:text", "W:text" or "E:text", one frame apart, then the sink is closed.</summary>
    [Theory]
    [InlineData("I:Breking On|I:Breking On|I:Breking On|I:Level Finished", "Breking On|Breking On (repeated 2 times)|Level Finished")]
    [InlineData("I:Open|I:Doooor|I:Open", "Open|Doooor|Open")]
    [InlineData("I:Open|W:Open|W:Open", "Open|Open|Open (repeated 1 time)")]
    [InlineData("I:Power 40|I:Power 40|I:Power 40|I:Power 40|I:Power 40|I:Power 40", "Power 40|Power 40 (repeated 5 times)")]
    [InlineData("I:a|I:a|I:b|I:b|I:a", "a|a (repeated 1 time)|b|b (repeated 1 time)|a")]
    [InlineData("E:jam|E:jam|E:jam|I:ok", "jam|jam (repeated 2 times)|ok")]
    public void Repeats_of_the_same_line_are_counted_and_told_once_the_line_changes(string lines, string expected)
    {
        using (var sink = file.Sink())
        {
            foreach (var line in lines.Split('|'))
            {
                // The letter picks the level and the text starts after the colon. Level belongs to
                // a line's identity: in "I:Open|W:Open|W:Open" only the third line counts as a
                // repeat.
                sink.Write(Level(line[0]), line[2..]);
                // Six lines, the longest case, take 96 ms, so no timed flush splits a count.
                file.Clock.Advance(TimeSpan.FromMilliseconds(16));
            }
        }

        Assert.Equal(expected.Split('|'), file.Texts());
    }

    [Fact]
    public void The_count_carries_the_time_of_the_last_repeat()
    {
        using var sink = file.Sink();
        sink.Write(LogLevel.Info, "Breking On");
        for (var frame = 0; frame < 40; frame++)
        {
            file.Clock.Advance(TimeSpan.FromMilliseconds(20));
            sink.Write(LogLevel.Info, "Breking On");
        }
        var lastRepeat = file.Clock.Now;
        file.Clock.Advance(TimeSpan.FromMilliseconds(150));
        // The clock stands at 40 * 20 + 150 = 950 ms, before the first timed flush, so the warning
        // itself has to bring the count into the file. The 150 ms gap tells the last repeat's time
        // from the warning's.
        sink.Write(LogLevel.Warning, "Level Finished");

        var count = file.Lines()[1];
        Assert.Equal("Breking On (repeated 40 times)", MemoryLogFile.Text(count));
        Assert.Equal(lastRepeat, DateTimeOffset.Parse(count[..24], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_line_that_goes_on_repeating_is_counted_out_each_second_so_a_kill_loses_no_more()
    {
        using var sink = file.Sink();
        // 90 frames at 20 ms: the flush at 1 s tells the first 49 repeats, the other 40 wait for the change.
        for (var frame = 0; frame < 90; frame++)
        {
            sink.Write(LogLevel.Info, "Breking On");
            file.Clock.Advance(TimeSpan.FromMilliseconds(20));
        }
        Assert.Equal(["Breking On", "Breking On (repeated 49 times)"], file.Texts());

        sink.Write(LogLevel.Warning, "Level Finished");

        Assert.Equal(
            ["Breking On", "Breking On (repeated 49 times)", "Breking On (repeated 40 times)", "Level Finished"],
            file.Texts());
    }

    private static LogLevel Level(char letter) => letter switch
    {
        'W' => LogLevel.Warning,
        'E' => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
