/*
 * Plays AdMob without a network: full-screen ads record each load in the shared AdScript and owe
 * it their answer, so nothing becomes ready until the test raises the owed callbacks. Showing an
 * ad uses it up at once, while its reward and close wait in the same queue. Banners skip the queue
 * and change state directly.
 */
using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>AdMob as the script says: loads answer later, a shown video reports its reward and its close.</summary>
public sealed class ScriptedAdmobSdk(AdScript script) : IAdmobSdk
{
    public List<ScriptedAdmobBanner> Banners { get; } = [];

    /// <summary>
    /// Holds the latest interstitial created; each CreateInterstitial call replaces it.
    /// </summary>
    public ScriptedAdmobInterstitial? Interstitial { get; private set; }

    /// <summary>
    /// One object serves every load, so handlers subscribed once stay attached from video to video.
    /// </summary>
    public IAdmobRewardedVideo RewardedVideo { get; } = new ScriptedAdmobRewardedVideo(script);

    public IAdmobInterstitial CreateInterstitial(string adUnitId) => Interstitial = new ScriptedAdmobInterstitial(script);

    public IAdmobBanner CreateBanner(string adUnitId, AdmobBannerSize size, int x, int y) => AddBanner($"{size} at {x},{y}");

    public IAdmobBanner CreateBanner(string adUnitId, AdmobBannerSize size, AdmobBannerPosition position) => AddBanner($"{size} at {position}");

    private ScriptedAdmobBanner AddBanner(string where)
    {
        var banner = new ScriptedAdmobBanner(where);
        Banners.Add(banner);
        return banner;
    }
}

/// <summary>What AdMob's full-screen ads share: a load answered later as the script says, and a show that closes.</summary>
public abstract class ScriptedAdmobFullScreen(AdScript script, bool interstitial)
{
    /// <summary>
    /// Volatile because the owed callback writes it on a worker thread while IsLoaded may be called
    /// from another.
    /// </summary>
    private volatile bool loaded;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    protected AdScript Script { get; } = script;

    public bool IsLoaded() => loaded;

    protected void Load()
    {
        Script.CountLoad(ADS.ADMOB, interstitial);
        // The answer is fixed at the request: calling Fill after LoadAd affects the next load, not
        // the one already owed.
        var fills = interstitial ? Script.FillsInterstitial(ADS.ADMOB) : Script.FillsRewarded(ADS.ADMOB);
        Script.Owe(() =>
        {
            // Set before the event so that a handler calling IsLoaded sees the new answer.
            loaded = fills;
            if (fills)
                OnAdLoaded?.Invoke();
            else
                OnAdFailedToLoad?.Invoke("no fill");
        });
    }

    /// <summary>The show: the ad is used up, and its close is owed after whatever <paramref name="before"/> owes.</summary>
    protected void Shown(Action? before = null)
    {
        loaded = false;
        // Runs before the close is queued, so RaiseInOrder delivers the reward first;
        // RaiseAllAtOnce keeps no such order.
        before?.Invoke();
        Script.Owe(() => OnAdClosed?.Invoke());
    }
}

public sealed class ScriptedAdmobInterstitial(AdScript script) : ScriptedAdmobFullScreen(script, interstitial: true), IAdmobInterstitial
{
    public void LoadAd() => Load();

    public void Show() => Shown();
}

public sealed class ScriptedAdmobRewardedVideo(AdScript script) : ScriptedAdmobFullScreen(script, interstitial: false), IAdmobRewardedVideo
{
    public event Action? OnAdRewarded;

    public void LoadAd(string adUnitId) => Load();

    public void Show() => Shown(() =>
    {
        Script.CountVideoShown();
        // Read when the show starts. Watched owes two callbacks, reward then close; Skipped and
        // Failed owe the close alone.
        if (Script.NextVideoEnd == VideoEnd.Watched)
            Script.Owe(() => OnAdRewarded?.Invoke());
    });
}

public sealed class ScriptedAdmobBanner(string where) : IAdmobBanner
{
    public string Where { get; } = where;

    public int Loads { get; private set; }

    public bool Shown { get; private set; }

    public void LoadAd()
    {
        Loads++;
        // Loading alone makes the banner visible, even after Hide.
        Shown = true;
    }

    public void Show() => Shown = true;

    public void Hide() => Shown = false;
}
