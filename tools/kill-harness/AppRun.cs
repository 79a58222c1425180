namespace Railwright.KillHarness;

/// <summary>One finished run of the app: how it ended and what it printed.</summary>
public sealed record AppRun(int ExitCode, bool TimedOut, double ElapsedMs, IReadOnlyList<TimedLine> Output, string Errors)
{
    /// <summary>The exit status of a process ended by SIGKILL (128 + 9), also passed on by strace.</summary>
    public const int KilledExitCode = 137;

    public bool Killed => ExitCode == KilledExitCode;

    /// <summary>The index of the "result:" line in <see cref="Output"/>, or -1.</summary>
    public int ResultIndex
    {
        get
        {
            for (var i = Output.Count - 1; i >= 0; i--)
            {
                if (Output[i].Text.StartsWith("result:", StringComparison.Ordinal))
                    return i;
            }
            return -1;
        }
    }

    /// <summary>True when the run printed "result: completed" and exited 0.</summary>
    public bool Completed => ExitCode == 0 && ResultIndex >= 0 && Output[ResultIndex].Text.StartsWith("result: completed", StringComparison.Ordinal);

    /// <summary>False when the result line says the store could not keep the result (" saved=no ").</summary>
    public bool Saved => ResultIndex < 0 || !Output[ResultIndex].Text.Contains(" saved=no ", StringComparison.Ordinal);

    /// <summary>What the run said about itself, for a report: its exit and the last line or error it printed.</summary>
    public string Describe()
    {
        var last = Output.Count > 0 ? Output[^1].Text : "(no output)";
        var errors = Errors.Trim();
        return TimedOut ? "timed out" : $"exit {ExitCode}, last line \"{last}\"" + (errors.Length > 0 ? $", errors \"{errors}\"" : "");
    }
}
