using Railwright.Game.Services;
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Tests.Ads;

/// <summary>AdMob as the script says: loads answer later, a shown video reports its reward and its close.</summary>
public sealed class ScriptedAdmobSdk(AdScript script) : IAdmobSdk
{
    public List<ScriptedAdmobBanner> Banners { get; } = [];

    public ScriptedAdmobInterstitial? Interstitial { get; private set; }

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

public sealed class ScriptedAdmobInterstitial(AdScript script) : IAdmobInterstitial
{
    private volatile bool loaded;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdClosed;

    public bool IsLoaded() => loaded;

    public void LoadAd()
    {
        script.CountLoad(ADS.ADMOB, interstitial: true);
        var fills = script.FillsInterstitial(ADS.ADMOB);
        script.Owe(() =>
        {
            loaded = fills;
            if (fills)
                OnAdLoaded?.Invoke();
            else
                OnAdFailedToLoad?.Invoke("no fill");
        });
    }

    public void Show()
    {
        loaded = false;
        script.Owe(() => OnAdClosed?.Invoke());
    }
}

public sealed class ScriptedAdmobRewardedVideo(AdScript script) : IAdmobRewardedVideo
{
    private volatile bool loaded;

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public event Action? OnAdRewarded;

    public event Action? OnAdClosed;

    public bool IsLoaded() => loaded;

    public void LoadAd(string adUnitId)
    {
        script.CountLoad(ADS.ADMOB, interstitial: false);
        var fills = script.FillsRewarded(ADS.ADMOB);
        script.Owe(() =>
        {
            loaded = fills;
            if (fills)
                OnAdLoaded?.Invoke();
            else
                OnAdFailedToLoad?.Invoke("no fill");
        });
    }

    public void Show()
    {
        loaded = false;
        script.CountVideoShown();
        if (script.NextVideoEnd == VideoEnd.Watched)
            script.Owe(() => OnAdRewarded?.Invoke());
        script.Owe(() => OnAdClosed?.Invoke());
    }
}

public sealed class ScriptedAdmobBanner(string where) : IAdmobBanner
{
    public string Where { get; } = where;

    public int Loads { get; private set; }

    public bool Shown { get; private set; }

    public void LoadAd()
    {
        Loads++;
        Shown = true;
    }

    public void Show() => Shown = true;

    public void Hide() => Shown = false;
}
