using System.Diagnostics;

namespace Railwright.Bench;

/// <summary>Times a loop and counts what it allocated on the calling thread.</summary>
public static class Measure
{
    public readonly record struct Result(double TotalMicroseconds, long AllocatedBytes, int Iterations)
    {
        public double MicrosecondsPerIteration => TotalMicroseconds / Iterations;

        public double BytesPerIteration => (double)AllocatedBytes / Iterations;
    }

    // Long enough for the tiered JIT to promote the measured code to optimised code.
    private static readonly TimeSpan MinimumWarmup = TimeSpan.FromMilliseconds(600);

    /// <summary>Runs <paramref name="body"/> for at least <paramref name="warmup"/> rounds and the JIT's warm-up time, then measures <paramref name="iterations"/> rounds.</summary>
    public static Result Run(int warmup, int iterations, Action body)
    {
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < warmup || warming.Elapsed < MinimumWarmup; i++)
            body();
        return Timed(iterations, body);
    }

    /// <summary>Measures <paramref name="iterations"/> rounds with no warm-up, for code already warmed some other way.</summary>
    public static Result Timed(int iterations, Action body)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++)
            body();
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new Result(watch.Elapsed.TotalMicroseconds, allocated, iterations);
    }

    /// <summary>The median of several runs, to damp noise from other processes.</summary>
    public static Result Median(int runs, Func<Result> run)
    {
        var results = new Result[runs];
        for (var i = 0; i < runs; i++)
            results[i] = run();
        Array.Sort(results, (a, b) => a.MicrosecondsPerIteration.CompareTo(b.MicrosecondsPerIteration));
        return results[runs / 2];
    }
}
