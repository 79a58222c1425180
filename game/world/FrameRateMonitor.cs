namespace Railwright.Game.World;

/// <summary>
/// The run's one <see cref="AvgFps"/>, built with the other run-long objects before the first scene: its
/// best value is "since the program started", and it must have measured the menus by the time a level
/// wakes and decides its fog. Its readout is kept off every canvas, so no screen shows it.
/// </summary>
public static class FrameRateMonitor
{
    public const string ObjectName = "AvgFps";

    /// <summary>Builds the monitor unless the run has one, kept across scene loads.</summary>
    public static void EnsureRunning()
    {
        if (EngineObject.FindObjectOfType<AvgFps>() is not null)
            return;
        var go = new GameObject(ObjectName);
        go.AddComponent<Text>();
        go.AddComponent<AvgFps>();
        EngineObject.DontDestroyOnLoad(go);
    }
}
