namespace Railwright.KillHarness;

/// <summary>
/// When an uninterrupted run from one reference state printed its result and exited, and the line it
/// printed shortly before its results screen opened (null when it printed none early enough).
/// </summary>
public sealed record RunTiming(double ResultMs, double ExitMs, LineMark? Anchor, double AnchorMs)
{
    /// <summary>How long before the result line the anchor must come: the results screen's load and its commits fit in well under this.</summary>
    public const double AnchorLeadMs = 15;

    public static RunTiming Of(AppRun run)
    {
        var result = run.ResultIndex;
        var resultMs = run.Output[result].Ms;
        for (var i = result - 1; i >= 0; i--)
        {
            if (run.Output[i].Ms <= resultMs - AnchorLeadMs)
                return new RunTiming(resultMs, run.ElapsedMs, LineMark.At(run.Output, i), run.Output[i].Ms);
        }
        return new RunTiming(resultMs, run.ElapsedMs, null, 0);
    }

    /// <summary>From the anchor to the result line: the results screen's load, its commit and the game's quit all come before that line.</summary>
    public double ResultsWindowMs => ResultMs - AnchorMs;
}
