/*
 * Turns the hub's ad calls into AdMob SDK calls and carries the SDK's answers back to
 * PluginManager. Awake picks up the SDK and Start takes its rewarded-video object, while the
 * interstitial exists only after Initialize. A mediation request is answered by writing ADMOB to
 * the hub's LoadedAd or LoadedRewardedAd, or by a fail-over call. Handlers are attached just
 * before a load or show, removed by the event that answers it, and pass the result on through
 * MainThread.Call. The active scene's build index decides whether an interstitial's result belongs
 * to the start-up or to the mediation.
 */
using Railwright.Platform.Sdk.Ads;

namespace Railwright.Game.Services;

/// <summary>
/// The AdMob adapter, on the hub object: interstitials for the start-up and the mediation, rewarded videos,
/// and the two banners the hub offers its games. Every SDK event is handed to the main thread.
/// </summary>
public sealed class AdmobHandler_Kestrel : Behaviour, IAdNetworkAdapter
{
    /// <summary>Who asks for an interstitial: the start-up's menu ad or the mediation.</summary>
    public enum RequestPage
    {
        Menu_Page = 0,
        Game_Page = 1,
    }

    public const int BannerX = 20000;
    public const int BannerY = 55;
    /// <summary>
    /// These are build indexes, so they must match the scene order of the build: the first marks a
    /// load result as the start-up's, the second marks a closed ad as the menu ad.
    /// </summary>
    public const int StartSceneIndex = 0;
    public const int BaseSceneIndex = 1;

    public static AdmobHandler_Kestrel? Instance;

    /// <summary>The start-up interstitial's result has arrived.</summary>
    public bool isIntialized;

    public string appID = "ca-app-pub-7315209416524118~4096153027";
    public string InterstitialAdID = "ca-app-pub-7315209416524118/2817440533";
    public string rewardedVideoAdID = "ca-app-pub-7315209416524118/9061855176";
    public string BannerAdId = "ca-app-pub-7315209416524118/5394627720";

    public IAdmobInterstitial? interstitial;
    public IAdmobBanner? bannerView;
    public IAdmobBanner? MiniBannerView;
    public IAdmobRewardedVideo? rewardBasedVideo;

    /// <summary>
    /// Null when the run has no AdMob SDK. The interstitial, the rewarded video and the banners
    /// then stay null too, and the request and show methods test those objects.
    /// </summary>
    private IAdmobSdk? sdk;

    public ADS Network => ADS.ADMOB;

    protected override void Awake()
    {
        Instance = this;
        sdk = AdSdks.Admob;
        if (sdk is null)
            Debug.Log("AdmobHandler_Kestrel: no AdMob SDK in this run; its requests fail over at once and nothing shows");
    }

    protected override void Start() => IntializeSDK();

    /// <summary>
    /// Reads sdk, which Awake sets, so it must not run earlier. Without an SDK the video object
    /// stays null and each rewarded request fails over.
    /// </summary>
    public void IntializeSDK() => rewardBasedVideo = sdk?.RewardedVideo;

    /// <summary>
    /// Makes the interstitial once, as ??= keeps an existing object on a repeated call. The menu ad
    /// is requested only when ADMOB comes first in MenuAds: [ADMOB, FACEBOOK] requests it, while
    /// [FACEBOOK, ADMOB], an empty list or an absent BaseData does not.
    /// </summary>
    public void Initialize()
    {
        if (sdk is not null)
            interstitial ??= sdk.CreateInterstitial(InterstitialAdID);
        if (ServerDataHandler.Instance?.BaseData?.MenuAds is [ADS.ADMOB, ..])
            RequestInterstitial(RequestPage.Menu_Page);
    }

    public void RequestInterstitialAd() => RequestInterstitial(RequestPage.Game_Page);

    /// <summary>
    /// Rules out the cases that need no load in turn: no hub, offline, delay still running, ad
    /// already loaded, no ad object. Only then does it start a load, whose outcome arrives later in
    /// HandleInterstitialLoaded or HandleInterstitialFailedToLoad.
    /// </summary>
    public void RequestInterstitial(RequestPage page)
    {
        if (PluginManager.Instance is not { } hub)
            return;
        if (!hub.isInternetAvailable)
        {
            // Offline no load is made; the mediation, or the start-up, moves on rather than wait for an answer that cannot come.
            if (page == RequestPage.Game_Page)
                hub.InterstitialFailOver();
            else
                OnInterstitialFailedOnMainThread();
            return;
        }
        if (page == RequestPage.Game_Page)
        {
            // Tested before the loaded check, so a ready ad is passed over too while the delay
            // runs. Equality still counts as waiting: with an AdToAdDelay of 30, a lastShown of 30
            // fails over and 30.5 goes on. Without BaseData the delay is 0, and lastShown need
            // only be above 0.
            if (hub.lastShown <= (ServerDataHandler.Instance?.BaseData?.AdsDelay.AdToAdDelay ?? 0f))
            {
                Debug.Log("Admob Request Still In Delay Time");
                hub.InterstitialFailOver();
                return;
            }
            if (interstitial?.IsLoaded() == true)
            {
                Debug.Log("Admob Request Loaded");
                hub.LoadedAd = ADS.ADMOB;
                return;
            }
        }
        else if (interstitial?.IsLoaded() == true)
        {
            return;
        }
        if (interstitial is null)
        {
            // Initialize never ran (the start-up's menu ad came from another source): the answer is a failed load.
            Debug.Log("Admob Request Failed");
            // The failure is routed by the active scene, not by page: in the start scene the
            // start-up goes on, elsewhere the mediation fails over.
            OnInterstitialFailedOnMainThread();
            return;
        }
        // Both handlers go on before LoadAd so that a quick answer is not missed. Either answer
        // takes both off again, which keeps them from piling up over successive loads.
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.LoadAd();
    }

    public bool IsInterstitialLoaded() => interstitial?.IsLoaded() == true;

    public void ShowInterstitialAd() => ShowInterstialAd();

    public void ShowInterstialAd()
    {
        if (interstitial is null)
            return;
        // Attached for this show and taken off in HandleInterstitialClosed, so handlers do not add
        // up from one show to the next.
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.Show();
    }

    public void RequestRewardedVideo() => RequestRewardBasedVideo();

    public void RequestRewardBasedVideo()
    {
        if (rewardBasedVideo is null)
        {
            Debug.Log("Admob Rewarded Video Request Failed");
            PluginManager.Instance?.RewardedFailOver();
            return;
        }
        if (rewardBasedVideo.IsLoaded())
        {
            Debug.Log("Admob Rewarded Video Request Loaded");
            if (PluginManager.Instance is { } hub)
                hub.LoadedRewardedAd = ADS.ADMOB;
            return;
        }
        rewardBasedVideo.OnAdLoaded += HandleRewardedLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardedFailedToLoad;
        rewardBasedVideo.LoadAd(rewardedVideoAdID);
    }

    public bool IsRewardedVideoLoaded() => rewardBasedVideo?.IsLoaded() == true;

    /// <summary>
    /// True means that Show was called, not that a video was ready or watched. The outcome comes
    /// later, through HandleRewarded or HandleRewardedClosed.
    /// </summary>
    public bool ShowRewardedVideo()
    {
        if (rewardBasedVideo is null)
            return false;
        rewardBasedVideo.OnAdRewarded += HandleRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardedClosed;
        rewardBasedVideo.Show();
        return true;
    }

    public void ShowBannerView()
    {
        if (!IsBannerAdAvailable())
            return;
        // The sdk! holds because ShowBanner runs this delegate only after its own null check of
        // sdk.
        ShowBanner(ref bannerView, () => sdk!.CreateBanner(BannerAdId, AdmobBannerSize.MediumRectangle, BannerX, BannerY));
    }

    /// <summary>
    /// The banner object is kept, so the next ShowBannerView shows it again without a new load.
    /// </summary>
    public void HideBannerView() => bannerView?.Hide();

    /// <summary>
    /// A missing hub or BaseData yields null, which is not equal to true, so no banner shows until
    /// the configuration is in.
    /// </summary>
    public bool IsBannerAdAvailable() =>
        PluginManager.Instance?.isInternetAvailable == true && ServerDataHandler.Instance?.BaseData?.isBannerAdAvailable == true;

    public void ShowMiniBannerView()
    {
        if (!IsMiniBannerAdAvailable())
            return;
        ShowBanner(ref MiniBannerView, () => sdk!.CreateBanner(BannerAdId, AdmobBannerSize.Banner, AdmobBannerPosition.Bottom));
    }

    public void HideMiniBannerView() => MiniBannerView?.Hide();

    public bool IsMiniBannerAdAvailable() =>
        PluginManager.Instance?.isInternetAvailable == true && ServerDataHandler.Instance?.BaseData?.isMiniBannerAdAvailable == true;

    /// <summary>
    /// Takes the field by ref so that one method can fill either bannerView or MiniBannerView. The
    /// first call creates the banner and loads it; later calls find the field set and only show it.
    /// Without an SDK the field stays null and nothing happens.
    /// </summary>
    private void ShowBanner(ref IAdmobBanner? banner, Func<IAdmobBanner> create)
    {
        if (banner is not null)
        {
            banner.Show();
            return;
        }
        if (sdk is null)
            return;
        banner = create();
        banner.LoadAd();
    }

    private void HandleInterstitialLoaded()
    {
        // Runs on whichever thread raised the event; the hub and the scene are touched only inside
        // MainThread.Call.
        UnsubscribeInterstitialLoad();
        MainThread.Call(() =>
        {
            if (PluginManager.Instance is not { } hub)
                return;
            if (SceneManager.GetActiveScene().buildIndex == StartSceneIndex)
                StartUpAnswered(hub);
            // Reset when an ad loads, not when it is shown. Game_Page requests are then turned
            // away until the value has passed AdToAdDelay.
            hub.lastShown = 0f;
            Debug.Log("Admob Request Loaded");
            hub.LoadedAd = ADS.ADMOB;
        });
    }

    private void HandleInterstitialFailedToLoad(string error)
    {
        UnsubscribeInterstitialLoad();
        Debug.Log("Admob Request Failed");
        MainThread.Call(OnInterstitialFailedOnMainThread);
    }

    /// <summary>
    /// Also called directly by RequestInterstitial when offline or without an ad object, so that
    /// method belongs on the main thread as well.
    /// </summary>
    private void OnInterstitialFailedOnMainThread()
    {
        if (PluginManager.Instance is not { } hub)
            return;
        // At the start-up a failed menu ad only lets the start-up go on; there is no mediation walk to continue.
        if (SceneManager.GetActiveScene().buildIndex == StartSceneIndex)
            StartUpAnswered(hub);
        else
            hub.InterstitialFailOver();
    }

    /// <summary>
    /// A loaded and a failed menu ad both end here, so the start-up goes on either way. The flag is
    /// set first, so it already holds when the hub is called.
    /// </summary>
    private void StartUpAnswered(PluginManager hub)
    {
        isIntialized = true;
        hub.OnAdmobInitialized();
    }

    private void HandleInterstitialClosed()
    {
        if (interstitial is not null)
            interstitial.OnAdClosed -= HandleInterstitialClosed;
        MainThread.Call(static () =>
        {
            // The menu ad closed in "BaseScene": on into the game.
            if (SceneManager.GetActiveScene().buildIndex == BaseSceneIndex)
                Shell.MenuAdHandler_Kestrel.LoadGameScene();
        });
    }

    private void UnsubscribeInterstitialLoad()
    {
        if (interstitial is null)
            return;
        interstitial.OnAdLoaded -= HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad -= HandleInterstitialFailedToLoad;
    }

    private void HandleRewardedLoaded()
    {
        UnsubscribeRewardedLoad();
        MainThread.Call(static () =>
        {
            Debug.Log("Admob Rewarded Video Request Loaded");
            if (PluginManager.Instance is { } hub)
                hub.LoadedRewardedAd = ADS.ADMOB;
        });
    }

    private void HandleRewardedFailedToLoad(string error)
    {
        UnsubscribeRewardedLoad();
        MainThread.Call(static () =>
        {
            Debug.Log("Admob Rewarded Video Request Failed");
            PluginManager.Instance?.RewardedFailOver();
        });
    }

    // With the close unsubscribed here, a video watched to the end ends with this call only.
    private void HandleRewarded()
    {
        UnsubscribeRewardedShow();
        MainThread.Call(static () => PluginManager.Instance?.OnRewardedVideoFinished());
    }

    /// <summary>
    /// Reached when the video closes before a reward, since HandleRewarded takes this handler off.
    /// </summary>
    private void HandleRewardedClosed()
    {
        UnsubscribeRewardedShow();
        MainThread.Call(static () =>
        {
            if (PluginManager.Instance is not { } hub)
                return;
            // LOADING is left alone so that a load under way keeps its mark. Any other value is
            // cleared before the next video is requested, as the ad just closed is used up.
            if (hub.LoadedRewardedAd != ADS.LOADING)
                hub.LoadedRewardedAd = ADS.NONE;
            hub.RequestRewardedVideoAd();
            hub.OnRewardVideoMiddleClosed();
        });
    }

    /// <summary>
    /// The ! relies on the load handlers being attached only after rewardBasedVideo was found to be
    /// set; code that clears the field during a load would break this.
    /// </summary>
    private void UnsubscribeRewardedLoad()
    {
        rewardBasedVideo!.OnAdLoaded -= HandleRewardedLoaded;
        rewardBasedVideo.OnAdFailedToLoad -= HandleRewardedFailedToLoad;
    }

    private void UnsubscribeRewardedShow()
    {
        rewardBasedVideo!.OnAdRewarded -= HandleRewarded;
        rewardBasedVideo.OnAdClosed -= HandleRewardedClosed;
    }
}
