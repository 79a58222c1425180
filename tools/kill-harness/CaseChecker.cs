namespace Railwright.KillHarness;

/// <summary>
/// Runs one killed case and holds what it left to the rules: the store's files are sound, the game
/// reads them as they are, the result is whole or absent, nothing stored before is lost, and a run to
/// the end afterwards pays for exactly the wins that stored.
/// </summary>
public sealed class CaseChecker
{
    private const string SetAsideMark = ".corrupt-";

    // How the game's warnings name a file it found damaged, whatever it then does with it.
    private static readonly string[] DamageWords = ["damaged", "corrupt", "could not be read"];

    private readonly AppLauncher app;
    private readonly ReferenceChain chain;

    public CaseChecker(AppLauncher app, ReferenceChain chain) => (this.app, this.chain) = (app, chain);

    /// <summary>Seeds a data folder in <paramref name="caseDir"/>, runs and kills the game in it as planned, and judges what is left.</summary>
    public CaseReport Check(KillCase run, string caseDir)
    {
        var data = CaseFolder.Seeded(chain.States[run.SeedWins], Path.Combine(caseDir, "data"));
        var killed = app.Autoplay(data, run.Plan);
        var report = Judge(run, data, caseDir);
        report.Killed = killed.Killed;
        if (!killed.Killed && !killed.Completed)
            report.Notes.Add($"the run ended by itself: {killed.Describe()}");
        return report;
    }

    /// <summary>Judges <paramref name="data"/> as a run from <see cref="KillCase.SeedWins"/> wins left it, then plays on in it; copies go to <paramref name="caseDir"/>.</summary>
    public CaseReport Judge(KillCase run, string data, string caseDir)
    {
        var report = new CaseReport(run);
        if (Inspect(report, data, Path.Combine(caseDir, "after-kill")) is { } state && Judge(report, state) is { } wins)
            Recover(report, data, caseDir, wins);
        return report;
    }

    // The store's files by SQLite itself, then by the game: the two must agree, and the game must not have set them aside.
    private StoredState? Inspect(CaseReport report, string data, string copyDir)
    {
        var inspection = StoreFiles.Inspect(data, copyDir);
        if (inspection.Verdict != StoreInspection.Ok)
            report.CorruptAs($"SQLite's integrity_check on a copy says \"{inspection.Verdict}\"");
        var printed = app.PrintSettings(data);
        if (printed.ExitCode != 0)
            report.CorruptAs($"--print-settings: {printed.Describe()}");
        else
            Warned(report, "--print-settings", printed);
        if (SetAside(data) is { Length: > 0 } moved)
            report.CorruptAs($"the game set files aside: {moved}");
        else if (printed.ExitCode == 0 && inspection.State is { } state && FirstDifference(state.Listing(), printed.Output) is { } difference)
            report.CorruptAs($"the game reads other values than the file holds: {difference}");
        return report.Corrupt ? null : inspection.State;
    }

    // Returns the number of wins whose result stored, which the recovery run builds on.
    private int? Judge(CaseReport report, StoredState state)
    {
        var wins = report.Case.SeedWins;
        var (before, after) = (chain.States[wins], chain.States[wins + 1]);
        if (ResultKeys.Of(state) is not { } observed)
        {
            report.CorruptAs($"\"{ResultKeys.StarsKey}\" is damaged");
            return null;
        }
        report.Outcome = StateJudge.Classify(before.Keys, after.Keys, observed);
        if (report.Torn)
            report.TornAs($"{observed} is neither the state before ({before.Keys}) nor after ({after.Keys})");
        foreach (var lost in StateJudge.LostOrLowered(before.State, state))
            report.LostAs(lost);
        // A torn result counts as won when its unlock stored: that is what the map plays next.
        return report.Outcome == ResultOutcome.Stored || (report.Torn && observed.Unlocked == after.Keys.Unlocked) ? wins + 1 : wins;
    }

    private void Recover(CaseReport report, string data, string caseDir, int wins)
    {
        var run = app.Autoplay(data);
        if (!run.Completed || !run.Saved)
        {
            report.CorruptAs($"the run after the kill did not complete and store its win: {run.Describe()}");
            return;
        }
        Warned(report, "the run after the kill", run);
        if (Inspect(report, data, Path.Combine(caseDir, "after-recovery")) is not { } state || ResultKeys.Of(state) is not { } final)
            return;
        var expected = chain.States[wins + 1];
        if (final.Money > expected.Keys.Money)
            report.PaidTwiceAs($"money is {final.Money} after the run that followed; the wins that stored ({wins + 1}) pay {expected.Keys.Money}");
        foreach (var lost in StateJudge.LostOrLowered(expected.State, state))
            report.LostAs($"after the run that followed, {lost}");
    }

    private static void Warned(CaseReport report, string who, AppRun run)
    {
        var warning = run.Errors.Trim();
        if (DamageWords.Any(word => warning.Contains(word, StringComparison.OrdinalIgnoreCase)))
            report.CorruptAs($"{who} found damage: \"{warning}\"");
        else if (warning.Length > 0)
            report.Notes.Add($"{who} warned \"{warning}\"");
    }

    private static string SetAside(string data) =>
        string.Join(", ", Directory.EnumerateFiles(data).Select(Path.GetFileName).Where(name => name!.Contains(SetAsideMark, StringComparison.Ordinal)));

    private static string? FirstDifference(IReadOnlyList<string> stored, IReadOnlyList<TimedLine> printed)
    {
        var lines = printed.Select(line => line.Text).Where(text => text.Length > 0).ToArray();
        for (var i = 0; i < Math.Max(stored.Count, lines.Length); i++)
        {
            var file = i < stored.Count ? stored[i] : "(nothing)";
            var game = i < lines.Length ? lines[i] : "(nothing)";
            if (file != game)
                return $"the file holds {file}, the game lists {game}";
        }
        return null;
    }
}
