namespace Railwright.KillHarness;

/// <summary>
/// Learns from uninterrupted runs, then kills many runs of the game at random moments and at its sync
/// points, each from a reference state, and checks what every kill left.
/// </summary>
public static class KillCampaign
{
    /// <summary>Killed runs start fresh, after one win or after two.</summary>
    public const int SeedStates = 3;

    /// <summary>A third of the random kills land anywhere in the run; the rest in the moments around the result.</summary>
    public const double WholeRunShare = 1.0 / 3;

    /// <summary>The reference plays on to one win past the last seed: a run after a kill from there plays one level more.</summary>
    public const int ReferenceWins = SeedStates + 1;

    /// <summary>Builds the reference in a new temporary folder, runs the campaign in it, and removes it (unless failing runs are kept).</summary>
    public static CampaignSummary Run(HarnessOptions options, TextWriter log)
    {
        var work = Directory.CreateTempSubdirectory("railwright-kill-").FullName;
        CampaignSummary? summary = null;
        try
        {
            var app = new AppLauncher(options.AppPath);
            summary = Run(options, log, app, ReferenceChain.Build(app, work, ReferenceWins), work);
            return summary;
        }
        finally
        {
            if (options.Keep && summary is { Passed: false })
                log.WriteLine($"kill: the failing runs' data folders are kept under {work}");
            else
                Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Kills runs seeded from <paramref name="chain"/>, each in its own folder under <paramref name="work"/>.</summary>
    public static CampaignSummary Run(HarnessOptions options, TextWriter log, AppLauncher app, ReferenceChain chain, string work)
    {
        log.WriteLine($"reference: {chain.Describe()}");
        var cases = RandomCases(options, chain).ToList();
        var (points, skipped) = options.SyncPointsPerSeed == 0 ? ([], null) : SyncPoints(app, chain, work, options.SyncPointsPerSeed);
        if (skipped is not null)
            log.WriteLine($"kill: {skipped}");
        foreach (var (seed, point, _) in points.Where(p => p.chosen))
            cases.Add(new KillCase(cases.Count + 1, seed, KillPlan.AtSyncPoint(point)));
        var reports = RunAll(cases, new CaseChecker(app, chain), work, options);
        return new CampaignSummary(options.Seed, reports, points.Count, skipped);
    }

    private static IEnumerable<KillCase> RandomCases(HarnessOptions options, ReferenceChain chain)
    {
        var random = new Random(options.Seed);
        for (var i = 0; i < options.Runs; i++)
        {
            var seed = random.Next(SeedStates);
            var timing = chain.Timings[seed];
            var wholeRun = random.NextDouble() < WholeRunShare;
            yield return new KillCase(i + 1, seed, wholeRun || timing.Anchor is not { } anchor
                ? KillPlan.AfterStart(random.NextDouble() * timing.ExitMs)
                : KillPlan.AfterLine(anchor, random.NextDouble() * timing.ResultsWindowMs));
        }
    }

    // Every point of each seeded run, marked chosen when it is among the last ones asked for: the results screen stores last.
    private static (List<(int seed, SyncPoint point, bool chosen)> points, string? skipped) SyncPoints(AppLauncher app, ReferenceChain chain, string work, int? lastPerSeed)
    {
        var traced = new (IReadOnlyList<SyncPoint>? points, string? unavailable)[SeedStates];
        Parallel.For(0, SeedStates, seed => traced[seed] = SyncPointTrace.Count(app, chain.States[seed], work));
        if (traced.FirstOrDefault(trace => trace.unavailable is not null).unavailable is { } reason)
            return ([], reason);
        var points = new List<(int seed, SyncPoint point, bool chosen)>();
        for (var seed = 0; seed < SeedStates; seed++)
        {
            var all = traced[seed].points!;
            var first = lastPerSeed is { } last ? Math.Max(0, all.Count - last) : 0;
            for (var i = 0; i < all.Count; i++)
                points.Add((seed, all[i], i >= first));
        }
        return (points, null);
    }

    private static CaseReport[] RunAll(List<KillCase> cases, CaseChecker checker, string work, HarnessOptions options)
    {
        var reports = new CaseReport[cases.Count];
        Parallel.For(0, cases.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var folder = Path.Combine(work, $"run-{cases[i].Number}");
            reports[i] = checker.Check(cases[i], folder);
            if (!options.Keep || !reports[i].Failed)
                Directory.Delete(folder, recursive: true);
        });
        return reports;
    }
}
