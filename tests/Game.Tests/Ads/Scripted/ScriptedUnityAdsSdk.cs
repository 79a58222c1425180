using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>Unity Ads as the script says: readiness answered at once, a show's result reported later.</summary>
public sealed class ScriptedUnityAdsSdk(AdScript script) : IUnityAdsSdk
{
    public bool isSupported => true;

    public bool isInitialized { get; private set; }

    public int Initializations { get; private set; }

    public int InterstitialShows { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        Initializations++;
        isInitialized = true;
    }

    public bool IsReady(string placementId)
    {
        var interstitial = placementId == UnityAdsHandler_Kestrel.SKIPPABLE_VIDEO;
        // The SDK loads by itself: a readiness question is as near to a load request as it comes.
        script.CountLoad(ADS.UNITY, interstitial);
        return isInitialized && (interstitial ? script.FillsInterstitial(ADS.UNITY) : script.FillsRewarded(ADS.UNITY));
    }

    public void Show(string placementId, Action<UnityShowResult> finished)
    {
        if (placementId == UnityAdsHandler_Kestrel.SKIPPABLE_VIDEO)
        {
            InterstitialShows++;
            script.Owe(() => finished(UnityShowResult.Finished));
            return;
        }
        script.CountVideoShown();
        var result = script.NextVideoEnd switch
        {
            VideoEnd.Watched => UnityShowResult.Finished,
            VideoEnd.Skipped => UnityShowResult.Skipped,
            _ => UnityShowResult.Failed,
        };
        script.Owe(() => finished(result));
    }
}
