using System.Globalization;

namespace Railwright.Game.Tests.Progress;

/// <summary>How many cases each fuzz property runs: RAILWRIGHT_FUZZ_CASES, else a count small enough for every test run.</summary>
internal static class FuzzCases
{
    public const string Variable = "RAILWRIGHT_FUZZ_CASES";
    public const long Default = 2000;

    public static long Count =>
        long.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var cases) && cases > 0 ? cases : Default;
}
