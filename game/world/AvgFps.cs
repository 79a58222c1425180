namespace Railwright.Game.World;

/// <summary>
/// Keeps the best window average of the frame rate since the program started, which decides whether
/// levels have fog. Windows only count from 2 s of game time after its first frame, so the loading
/// spikes never do. Its text shows the best value.
/// </summary>
public sealed class AvgFps : FrameRateWindow
{
    public static float maxFps;

    public bool start;

    public void startnow() => start = true;

    protected override void Awake() => start = false;

    protected override void OnFirstWindow() => Invoke(nameof(startnow), 2f);

    protected override float ShownRate(float average) => maxFps;

    protected override void OnWindowAverage(float average)
    {
        if (average > maxFps && start)
            maxFps = average;
    }
}
