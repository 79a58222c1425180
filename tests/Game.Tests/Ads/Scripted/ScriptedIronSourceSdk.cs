/*
 * Plays IronSource with two different availability models: an interstitial becomes ready only when
 * its owed load answer is raised, whereas a rewarded video's availability is read straight from
 * the script. Shows owe their events to the shared queue, and setup calls are logged as text in
 * Calls.
 */
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>IronSource as the script says: interstitials load later, rewarded videos are available at once, a video ends with its reward and its close.</summary>
public sealed class ScriptedIronSourceSdk(AdScript script) : IIronSourceSdk
{
    private volatile bool interstitialReady;

    public event Action? onInterstitialAdReadyEvent;

    public event Action<string>? onInterstitialAdLoadFailedEvent;

    public event Action? onInterstitialAdClosedEvent;

    public event Action? onRewardedVideoAdRewardedEvent;

    public event Action? onRewardedVideoAdClosedEvent;

    public event Action? onRewardedVideoAdOpenedEvent;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// For example, init("k", "a", "b") records "init(k, a, b)".
    /// </summary>
    public void init(string appKey, params string[] adUnits) => Calls.Add($"init({appKey}, {string.Join(", ", adUnits)})");

    public void validateIntegration() => Calls.Add("validateIntegration()");

    public bool isInterstitialReady() => interstitialReady;

    public void loadInterstitial()
    {
        script.CountLoad(ADS.IRONSOURCE, interstitial: true);
        var fills = script.FillsInterstitial(ADS.IRONSOURCE);
        script.Owe(() =>
        {
            // A no-fill answer also clears readiness left by an earlier load.
            interstitialReady = fills;
            if (fills)
                onInterstitialAdReadyEvent?.Invoke();
            else
                onInterstitialAdLoadFailedEvent?.Invoke("no fill");
        });
    }

    public void showInterstitial()
    {
        interstitialReady = false;
        script.Owe(() => onInterstitialAdClosedEvent?.Invoke());
    }

    public bool isRewardedVideoAvailable()
    {
        // There is no rewarded load call to count, so each availability query counts as one:
        // asking twice makes RewardedLoads 2.
        script.CountLoad(ADS.IRONSOURCE, interstitial: false);
        return script.FillsRewarded(ADS.IRONSOURCE);
    }

    public void showRewardedVideo()
    {
        script.CountVideoShown();
        script.Owe(() => onRewardedVideoAdOpenedEvent?.Invoke());
        // Queued between opened and closed: a watched video owes three callbacks, any other end
        // two.
        if (script.NextVideoEnd == VideoEnd.Watched)
            script.Owe(() => onRewardedVideoAdRewardedEvent?.Invoke());
        script.Owe(() => onRewardedVideoAdClosedEvent?.Invoke());
    }

    /// <summary>A rewarded video's events as the SDK raises them, for a test to give in its own order.</summary>
    public void RaiseRewarded() => onRewardedVideoAdRewardedEvent?.Invoke();

    /// <summary>
    /// Runs the handlers immediately on the caller's thread, bypassing the queue. Callbacks owed by
    /// showRewardedVideo remain there unless AdScript.Forget drops them.
    /// </summary>
    public void RaiseRewardedClosed() => onRewardedVideoAdClosedEvent?.Invoke();

    public void onApplicationPause(bool paused) => Calls.Add($"onApplicationPause({paused})");
}
