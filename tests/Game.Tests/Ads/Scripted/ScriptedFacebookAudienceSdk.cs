/*
 * Creates a new ad object per request and keeps each in a list, so a test can inspect ads the
 * adapter has already disposed. An ad goes through LoadAd, an owed answer that sets its validity,
 * Show and Dispose. Show invalidates it immediately and owes the closing callbacks to the shared
 * script. After Dispose, LoadAd and Show throw ObjectDisposedException, while IsValid merely
 * returns false.
 */
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>The Audience Network as the script says: ad objects that load later and refuse every use once disposed.</summary>
public sealed class ScriptedFacebookAudienceSdk(AdScript script) : IFacebookAudienceSdk
{
    public List<ScriptedFacebookInterstitial> Interstitials { get; } = [];

    public List<ScriptedFacebookRewardedVideo> RewardedVideos { get; } = [];

    public IFacebookInterstitialAd CreateInterstitial(string placementId)
    {
        var ad = new ScriptedFacebookInterstitial(script);
        Interstitials.Add(ad);
        return ad;
    }

    public IFacebookRewardedVideoAd CreateRewardedVideo(string placementId)
    {
        var ad = new ScriptedFacebookRewardedVideo(script);
        RewardedVideos.Add(ad);
        return ad;
    }
}

public sealed class ScriptedFacebookInterstitial(AdScript script) : IFacebookInterstitialAd
{
    private volatile bool valid;

    public bool Disposed { get; private set; }

    public string? RegisteredWith { get; private set; }

    /// <summary>
    /// A plain delegate property, not an event: assigning with = replaces the previous handler.
    /// </summary>
    public Action? InterstitialAdDidLoad { get; set; }

    public Action<string>? InterstitialAdDidFailWithError { get; set; }

    public Action? InterstitialAdWillLogImpression { get; set; }

    public Action? InterstitialAdDidClick { get; set; }

    public Action? InterstitialAdDidClose { get; set; }

    public Action? InterstitialAdActivityDestroyed { get; set; }

    public void Register(string objectName) => RegisteredWith = objectName;

    public void LoadAd()
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        script.CountLoad(ADS.FACEBOOK, interstitial: true);
        var fills = script.FillsInterstitial(ADS.FACEBOOK);
        script.Owe(() =>
        {
            // May run after Dispose, since disposing withdraws nothing from the script's queue;
            // IsValid checks Disposed first, so a late fill cannot revive the ad.
            valid = fills;
            if (fills)
                InterstitialAdDidLoad?.Invoke();
            else
                InterstitialAdDidFailWithError?.Invoke("No fill");
        });
    }

    public bool IsValid() => !Disposed && valid;

    public bool Show()
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        valid = false;
        // Three separate entries, so RaiseInOrder(1) stops after the impression with the close
        // still owed. Each looks up its handler when raised, not when queued.
        script.Owe(() => InterstitialAdWillLogImpression?.Invoke());
        script.Owe(() => InterstitialAdDidClose?.Invoke());
        script.Owe(() => InterstitialAdActivityDestroyed?.Invoke());
        return true;
    }

    public void Dispose() => Disposed = true;
}

public sealed class ScriptedFacebookRewardedVideo(AdScript script) : IFacebookRewardedVideoAd
{
    private volatile bool valid;

    public bool Disposed { get; private set; }

    public Action? RewardedVideoAdDidLoad { get; set; }

    public Action<string>? RewardedVideoAdDidFailWithError { get; set; }

    public Action? RewardedVideoAdWillLogImpression { get; set; }

    public Action? RewardedVideoAdDidClick { get; set; }

    public Action? RewardedVideoAdDidSucceed { get; set; }

    public Action? RewardedVideoAdDidFail { get; set; }

    public Action? RewardedVideoAdDidClose { get; set; }

    /// <summary>
    /// Nothing is recorded here, unlike the interstitial, which keeps the name in RegisteredWith.
    /// </summary>
    public void Register(string objectName)
    {
    }

    public void LoadAd()
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        script.CountLoad(ADS.FACEBOOK, interstitial: false);
        // Captured at the request, so a later Fill call leaves this load's answer unchanged.
        var fills = script.FillsRewarded(ADS.FACEBOOK);
        script.Owe(() =>
        {
            valid = fills;
            if (fills)
                RewardedVideoAdDidLoad?.Invoke();
            else
                RewardedVideoAdDidFailWithError?.Invoke("No fill");
        });
    }

    public bool IsValid() => !Disposed && valid;

    public bool Show()
    {
        ObjectDisposedException.ThrowIf(Disposed, this);
        valid = false;
        script.CountVideoShown();
        // Captured now, so changing NextVideoEnd before the callbacks are raised does not alter
        // this video's end.
        var watched = script.NextVideoEnd == VideoEnd.Watched;
        // Skipped and Failed both report DidFail. The handler is chosen and read when the callback
        // runs, and the close follows as its own entry.
        script.Owe(() => (watched ? RewardedVideoAdDidSucceed : RewardedVideoAdDidFail)?.Invoke());
        script.Owe(() => RewardedVideoAdDidClose?.Invoke());
        return true;
    }

    public void Dispose() => Disposed = true;
}
