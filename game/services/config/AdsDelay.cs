namespace Railwright.Game.Services;

/// <summary>Ad spacing, in seconds.</summary>
public sealed class AdsDelay
{
    /// <summary>The least time between two AdMob interstitial loads.</summary>
    public float AdToAdDelay;

    public float LevelCompletedDelay;
    public float LevelFailedDelay;
}
