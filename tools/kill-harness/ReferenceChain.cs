using System.Globalization;

namespace Railwright.KillHarness;

/// <summary>
/// Uninterrupted runs chained from a fresh data folder: the state after each number of wins, each
/// level's reward, and when each run stored its result.
/// </summary>
public sealed class ReferenceChain
{
    private const string LogFile = "railwright.log";

    private ReferenceChain(IReadOnlyList<ReferenceState> states, IReadOnlyList<RunTiming> timings) => (States, Timings) = (states, timings);

    /// <summary>The state after 0, 1, … wins.</summary>
    public IReadOnlyList<ReferenceState> States { get; }

    /// <summary>The timing of the run from each state but the last.</summary>
    public IReadOnlyList<RunTiming> Timings { get; }

    /// <summary>What the win from <paramref name="wins"/> wins paid.</summary>
    public int Reward(int wins) => States[wins + 1].Keys.Money - States[wins].Keys.Money;

    /// <summary>Plays <paramref name="wins"/> levels one after another in a new folder under <paramref name="workDir"/>.</summary>
    public static ReferenceChain Build(AppLauncher app, string workDir, int wins)
    {
        var playing = Directory.CreateDirectory(Path.Combine(workDir, "reference-play")).FullName;
        var states = new List<ReferenceState> { new(0, Directory.CreateDirectory(Path.Combine(workDir, "state-0")).FullName, StoredState.Empty, ResultKeys.Of(StoredState.Empty)!) };
        var timings = new List<RunTiming>();
        for (var win = 1; win <= wins; win++)
        {
            var run = app.Autoplay(playing);
            if (!run.Completed || !run.Saved)
                throw new InvalidOperationException($"The reference run to {win} wins did not complete and store its result: {run.Describe()}");
            timings.Add(RunTiming.Of(run));
            states.Add(Snapshot(playing, Path.Combine(workDir, $"state-{win}"), win));
            if (states[win].Keys.Money <= states[win - 1].Keys.Money)
                throw new InvalidOperationException($"The reference run to {win} wins paid nothing: {states[win - 1].Keys} then {states[win].Keys}.");
        }
        return new ReferenceChain(states, timings);
    }

    /// <summary>The rewards and result moments, for the report.</summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"rewards {string.Join(' ', Enumerable.Range(0, Timings.Count).Select(Reward))}; results at {string.Join(' ', Timings.Select(t => $"{t.ResultMs / 1000:F2}"))} s");

    private static ReferenceState Snapshot(string playing, string folder, int wins)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(playing))
        {
            if (Path.GetFileName(file) != LogFile)
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        var inspection = StoreFiles.Inspect(folder, folder + "-check");
        if (!inspection.Sound || ResultKeys.Of(inspection.State!) is not { } keys)
            throw new InvalidOperationException($"The store after {wins} uninterrupted wins is not sound: {inspection.Verdict}");
        return new ReferenceState(wins, folder, inspection.State!, keys);
    }
}
