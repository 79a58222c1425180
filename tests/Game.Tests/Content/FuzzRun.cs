using System.Globalization;
using System.Runtime.ExceptionServices;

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
}
