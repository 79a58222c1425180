/*
 * Derives every total from the case reports on each read, so the verdict and the closing line
 * cannot disagree with the reports they came from.
 */
namespace Railwright.KillHarness;

/// <summary>The figures of a whole campaign of killed runs.</summary>
public sealed record CampaignSummary(int Seed, IReadOnlyList<CaseReport> Reports, int SyncPointsCounted, string? SyncPointsSkipped)
{
    public int Runs => Reports.Count;

    public int Torn => Reports.Count(report => report.Torn);

    public int Corrupt => Reports.Count(report => report.Corrupt);

    /// <summary>
    /// Adds up values, where the other totals count runs: one run that lost three values adds 3
    /// here.
    /// </summary>
    public int Lost => Reports.Sum(report => report.Lost);

    public int PaidTwice => Reports.Count(report => report.PaidTwice);

    public int Killed => Reports.Count(report => report.Killed);

    public int SyncPointRuns => Reports.Count(report => report.Case.Plan.Kind == KillKind.AtSyncPoint);

    public bool Passed => Torn == 0 && Corrupt == 0 && Lost == 0 && PaidTwice == 0;

    public IEnumerable<CaseReport> Failures => Reports.Where(report => report.Failed);

    public string Line()
    {
        var sync = SyncPointsSkipped is null ? $"{SyncPointRuns} at sync points of {SyncPointsCounted} counted" : "no sync points";
        // Runs that are not at sync points are the random ones: 230 runs with 30 at sync points
        // print 200 at random moments.
        return $"kill: {Runs} runs, {Torn} torn results, {Corrupt} corrupt stores, {Lost} values lost, {PaidTwice} paid twice "
            + $"({Runs - SyncPointRuns} at random moments, {sync}; {Runs - Killed} ended before their kill; seed {Seed})";
    }
}
