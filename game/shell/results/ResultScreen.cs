using Railwright.Platform;
using Railwright.Platform.Tweening;

namespace Railwright.Game.Shell;

/// <summary>What both result screens do as they open.</summary>
public static class ResultScreen
{
    public static void ButtonsIn(GameObject[] buttons)
    {
        foreach (var button in buttons)
            Tween.ScaleFrom(button, TweenVector.X(0.4f), new TweenOptions { time = 1f, easeType = EaseType.easeOutElastic });
    }

    /// <summary>The level that has just ended; absent when a result screen was opened on its own.</summary>
    public static Level.TrainController? FinishedLevel(string screen)
    {
        if (Level.TrainController.instance is { } level)
            return level;
        Debug.LogWarning($"{screen}: no level has finished; nothing to show");
        return null;
    }
}
