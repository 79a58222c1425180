using System.Globalization;

namespace Railwright.Platform.Tests.Storage;

/// <summary>How many cases a fuzz property runs: RAILWRIGHT_FUZZ_CASES when set (the long form), else a number that keeps CI fast.</summary>
internal static class FuzzCases
{
    public const string EnvironmentVariable = "RAILWRIGHT_FUZZ_CASES";

    public static int Count(int ciDefault) =>
        int.TryParse(Environment.GetEnvironmentVariable(EnvironmentVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var cases) && cases > 0
            ? cases
            : ciDefault;
}
