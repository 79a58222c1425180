using Railwright.Game.Level;
using Railwright.Game.Localization;
using Railwright.Platform.Storage;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>What both result screens do as they open.</summary>
public static class ResultScreen
{
    /// <summary>The line a result screen shows, before the reason, when progress did not reach the disk.</summary>
    public const string SaveProblemPrefix = "Progress could not be saved: ";

    /// <summary>How long a result screen is up before it asks the hub for its level-end interstitial.</summary>
    public const float AdDelayS = 0.75f;

    // The run the last level handed on as its scene closed.
    private static LevelRun? finished;

    // The run whose result is stored. A level's run is made afresh for each build of the level, so one
    // held here means "this result has been taken": a result screen that opens again, or starts twice,
    // finds it and pays nothing more.
    private static LevelRun? taken;

    public static void ButtonsIn(GameObject[] buttons)
    {
        foreach (var button in buttons)
            Tween.ScaleFrom(button, TweenVector.X(0.4f), new TweenOptions { time = 1f, easeType = EaseType.easeOutElastic });
    }

    /// <summary>A level's scene is closing: its run is what the next result screen shows.</summary>
    public static void Hand(LevelRun run) => finished = run;

    /// <summary>The run of the level that has just ended; absent when a result screen was opened on its own.</summary>
    public static LevelRun? FinishedLevel(string screen)
    {
        if (finished is not null)
            return finished;
        Debug.LogWarning($"{screen}: no level has finished; nothing to show");
        return null;
    }

    /// <summary>True the first time <paramref name="run"/>'s result is asked for; its result is then the caller's to store.</summary>
    public static bool Take(LevelRun run)
    {
        if (ReferenceEquals(taken, run))
            return false;
        taken = run;
        return true;
    }

    /// <summary>Shows <paramref name="line"/> with the reason while progress is kept for this session only; hides it otherwise.</summary>
    public static void ShowSaveProblem(Text? line)
    {
        if (line is null)
            return;
        var problem = StoredSettings.Problem;
        line.gameObject.SetActive(problem is not null);
        if (problem is not null)
            line.text = Localized.Of(SaveProblemPrefix) + problem;
    }

    internal static void ResetForTests() => (finished, taken) = (null, null);
}
