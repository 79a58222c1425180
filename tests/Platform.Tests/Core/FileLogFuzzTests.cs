using System.Globalization;
using System.Text.RegularExpressions;
using CsCheck;
using Railwright.Platform.Tests.Storage;

namespace Railwright.Platform.Tests.Core;

/// <summary>
/// Any run of lines, counted or not, reads back from the file as it was logged: each count stands for
/// that many repeats, stamped with the last of them, and no line waits longer than a second.
/// </summary>
public sealed partial class FileLogFuzzTests : EngineTest
{
    private static readonly string[] Texts = ["Breking On", "Open", "Doooor", "Zoë 東"];

    private readonly record struct Step(LogLevel Level, string Text, int GapMs);

    private readonly record struct Logged(LogLevel Level, string Text, DateTimeOffset Time);

    private static readonly Gen<Step[]> Runs =
        (from level in Gen.OneOf(Gen.Const(LogLevel.Info), Gen.Const(LogLevel.Info), Gen.Enum<LogLevel>())
         from text in Gen.Int[0, Texts.Length - 1].Select(i => Texts[i])
         from gapMs in Gen.OneOf(Gen.Int[0, 40], Gen.Int[0, 1500])
         select new Step(level, text, gapMs)).Array[0, 60];

    [Fact]
    public void Every_line_logged_reads_back_in_order_and_none_waits_past_a_second()
    {
        Runs.Sample(Check, iter: FuzzCases.Count(2000), threads: 1, print: run => string.Join(", ", run.Select(s => $"{s.Level}:{s.Text}+{s.GapMs}")));
    }

    private static void Check(Step[] run)
    {
        var file = new MemoryLogFile();
        var logged = new List<Logged>();
        using (var sink = file.Sink())
        {
            foreach (var step in run)
            {
                file.Clock.Advance(TimeSpan.FromMilliseconds(step.GapMs));
                sink.Write(step.Level, step.Text);
                logged.Add(new Logged(step.Level, step.Text, file.Clock.Now));
                var due = logged.Count(line => line.Time <= file.Clock.Now - FileLogSink.FlushInterval);
                Assert.True(ReadBack(file.Lines(), logged).Count >= due, "a line waited more than a second");
            }
        }
        Assert.Equal(logged, ReadBack(file.Lines(), logged));
    }

    // The file's lines with every count spelled out as its repeats; a count's stamp must be the time
    // its last repeat was logged.
    private static List<Logged> ReadBack(string[] lines, List<Logged> logged)
    {
        var read = new List<Logged>();
        foreach (var line in lines)
        {
            var time = DateTimeOffset.Parse(line[..24], CultureInfo.InvariantCulture);
            var level = Enum.Parse<LogLevel>(line[25..33].TrimEnd());
            var text = MemoryLogFile.Text(line);
            if (Count().Match(text) is { Success: true } count)
            {
                var repeats = int.Parse(count.Groups["n"].Value, CultureInfo.InvariantCulture);
                var (first, repeated) = (read.Count, count.Groups["text"].Value);
                Assert.Equal((level, repeated), (read[^1].Level, read[^1].Text));
                Assert.Equal(logged[first + repeats - 1].Time, time);
                for (var i = 0; i < repeats; i++)
                    read.Add(new Logged(level, repeated, logged[first + i].Time));
            }
            else
            {
                read.Add(new Logged(level, text, time));
            }
        }
        return read;
    }

    [GeneratedRegex(@"^(?<text>.*) \(repeated (?<n>\d+) times?\)$")]
    private static partial Regex Count();
}
