using System.Globalization;
using System.Runtime.ExceptionServices;
using Railwright.Game.Content;

namespace Railwright.Game.Tests.Content;

/// <summary>How many cases a fuzz property tries, and a bound on the time each may take.</summary>
public static class FuzzRun
{
    /// <summary>Small enough that the content fuzzing stays a few seconds of the test run.</summary>
    public const int DefaultCases = 600;

    /// <summary>The cases per property: RAILWRIGHT_FUZZ_CASES, or <see cref="DefaultCases"/>.</summary>
    public static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("RAILWRIGHT_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var cases) && cases > 0
            ? cases
            : DefaultCases;

    /// <summary>
    /// Runs <paramref name="work"/> on a thread of its own and waits at most <paramref name="limit"/>; a case that
    /// takes longer is a hang, reported with <paramref name="what"/>. Its own exception comes back as it was thrown.
    /// </summary>
    public static T Bounded<T>(Func<T> work, TimeSpan limit, string what)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, maxStackSize: 16 << 20) { IsBackground = true };
        thread.Start();
        if (!thread.Join(limit))
            throw new TimeoutException($"{what} took longer than {limit.TotalSeconds} s");
        failure?.Throw();
        return result;
    }

    /// <summary>
    /// What <paramref name="read"/> made of a file, or null when it refused it as the loaders must: naming
    /// <paramref name="file"/>, with each problem a field (or "the file") and what is wrong. Within <see cref="ReadLimit"/>.
    /// </summary>
    public static T? TakenOrRefused<T>(Func<T> read, string file)
        where T : class =>
        Bounded(() =>
        {
            try
            {
                return read();
            }
            catch (LevelFormatException e)
            {
                Assert.Equal(file, e.file);
                Assert.NotEmpty(e.problems);
                Assert.All(e.problems, p => Assert.Matches(@"^([^\s:]+|the file)( \(line \d+\))?: \S|^the (file|list) ", p));
                return null;
            }
        }, ReadLimit, $"reading {file}");

    /// <summary>Reading a content file takes a millisecond or so; this is a hang.</summary>
    public static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(2);
}
