using System.Diagnostics;

namespace Railwright.KillHarness;

/// <summary>Reads a child's standard output line by line as it comes, noting when each line arrived and when a chosen line did.</summary>
public sealed class OutputWatch
{
    private readonly List<TimedLine> lines = [];
    private readonly ManualResetEventSlim markSeen = new();
    private readonly Task reading;
    private double? markMs;

    public OutputWatch(StreamReader output, Stopwatch watch, LineMark? mark)
    {
        reading = Task.Factory.StartNew(() => Read(output, watch, mark), TaskCreationOptions.LongRunning);
    }

    /// <summary>Waits for the chosen line (or the end of the output) and returns when it arrived, or null if it never did.</summary>
    public double? WaitForMark(TimeSpan timeout)
    {
        markSeen.Wait(timeout);
        return markMs;
    }

    /// <summary>Every line, once the output has ended.</summary>
    public IReadOnlyList<TimedLine> Lines()
    {
        reading.Wait();
        return lines;
    }

    private void Read(StreamReader output, Stopwatch watch, LineMark? mark)
    {
        var seen = 0;
        while (output.ReadLine() is { } line)
        {
            var ms = watch.Elapsed.TotalMilliseconds;
            lines.Add(new TimedLine(ms, line));
            if (mark is { } wanted && line == wanted.Text && ++seen == wanted.Occurrence)
            {
                markMs = ms;
                markSeen.Set();
            }
        }
        markSeen.Set();
    }
}
