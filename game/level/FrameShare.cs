namespace Railwright.Game.Level;

/// <summary>The share of the way a cab lever or a dial needle eases towards its pose in one frame.</summary>
internal static class FrameShare
{
    /// <summary>
    /// <paramref name="rate"/> × 60 × the smoothed frame time, undone for the time scale so slow motion
    /// does not slow the part. Paused (scale 0), the part holds still instead of dividing by zero.
    /// </summary>
    public static float Of(float rate) =>
        Time.timeScale <= 0f ? 0f : Mathf.Clamp01(rate * 60f * Time.smoothDeltaTime / Time.timeScale);
}
