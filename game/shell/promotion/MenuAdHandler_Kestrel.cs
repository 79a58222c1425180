using System.Numerics;
using Railwright.Game.Services;

namespace Railwright.Game.Shell;

/// <summary>
/// "BaseScene": on its first frame it tries the configuration's menu-ad sources in order and shows the
/// first that has something, else it goes straight on to the game's first scene. The maker's own ad is
/// the cached picture over the whole screen with a close and an install button.
/// </summary>
public sealed class MenuAdHandler_Kestrel : Behaviour
{
    /// <summary>The build index of the menu-ad scene, the only one that shows the AdMob menu ad.</summary>
    public const int SceneBuildIndex = 1;

    public static MenuAdHandler_Kestrel? Instance;

    /// <summary>A menu ad has been shown in this run.</summary>
    public static bool isAdLoaded;

    public int PresentAdIndex;
    public int TotalAdsCount;

    /// <summary>The full-screen ad panel.</summary>
    public GameObject? MenuAd;

    /// <summary>The ad picture.</summary>
    public Image? menuAd;

    public Texture2D? menuAdTexture;

    private static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (!Online)
        {
            LoadGameScene();
            return;
        }
        if (ServerDataHandler.Instance is { isInitilized: true, CommonData: { } common, BaseData.MenuAds: { } sources }
            && !common.MenuAd.excludeMenuAds.Contains(GameIdentity.PackageId) && !isAdLoaded)
        {
            TotalAdsCount = sources.Count;
            TryAd(sources);
            return;
        }
        ReloadGameData();
        LoadGameScene();
    }

    // The player who tapped the ad and comes back from the store goes straight on to the game.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && MenuAd is { activeSelf: true })
            Close();
    }

    /// <summary>Opens the game's first scene, the hub's <see cref="PluginManager.NextScene"/>.</summary>
    public static void LoadGameScene() => SceneManager.LoadScene(PluginManager.Instance?.NextScene ?? Menu.SceneName);

    /// <summary>The close button: the game data read again, the game's first scene, the ad hidden.</summary>
    public void Close()
    {
        ReloadGameData();
        LoadGameScene();
        DisableMenuAd();
    }

    /// <summary>The install button: the advertised game's store page.</summary>
    public void OnAdClick()
    {
        var package = ServerDataHandler.Instance?.CommonData?.MenuAd.KestrelAd.PackageName ?? "";
        if (StoreLinks.IsPackageId(package))
            Application.OpenURL(StoreLinks.Details(package));
        else
            Debug.LogWarning($"MenuAdHandler_Kestrel: the menu ad's package \"{package}\" is no package id; nothing is opened");
    }

    public void DisableMenuAd() => MenuAd?.SetActive(false);

    /// <summary>The share button: the game's store page to the share sheet.</summary>
    public void Purchase() => PluginManager.Instance?.NativeShare(NativeShare.COMMON);

    public void ShowInterstitial() => PluginManager.Instance?.ShowLevelCompletedInterstitialAd();

    public void ShowRewardedVideo() => PluginManager.Instance?.ShowRewardedVideoAd(RewardType_Kestrel.Revive);

    public void RequestInterstitial() => PluginManager.Instance?.RequestInterstitial();

    private void TryAd(List<ADS> sources)
    {
        for (; PresentAdIndex < TotalAdsCount; PresentAdIndex++)
        {
            switch (sources[PresentAdIndex])
            {
                case ADS.ADMOB:
                    // Its close leads into the game.
                    if (SceneManager.GetActiveScene().buildIndex != SceneBuildIndex || Services.AdmobHandler_Kestrel.Instance is not { } admob || !admob.IsInterstitialLoaded())
                        continue;
                    admob.ShowInterstialAd();
                    isAdLoaded = true;
                    return;
                case ADS.KESTREL:
                    ShowPicture();
                    isAdLoaded = true;
                    return;
                default:
                    LoadGameScene();
                    return;
            }
        }
        LoadGameScene();
    }

    /// <summary>The cached picture on the panel; without one, or when its game is on the device already, the game goes on.</summary>
    private void ShowPicture()
    {
        var package = ServerDataHandler.Instance?.CommonData?.MenuAd.KestrelAd.PackageName ?? "";
        var texture = PromotionFiles.MenuAdPath is { } path && File.Exists(path) && !PromotedGames.IsInstalled(package)
            ? KestrelAdHandler_Kestrel.Instance?.TakeMenuAdPicture() ?? PromotionFiles.Load(path)
            : null;
        if (texture is null)
        {
            ReloadGameData();
            LoadGameScene();
            return;
        }
        menuAdTexture = texture;
        if (menuAd is not null)
            menuAd.sprite = new Sprite(texture, pivot: Vector2.Zero, name: "menu ad");
        MenuAd?.SetActive(true);
    }

    private static void ReloadGameData() => GameDataHandler.Instance?.NoInternetLoadGameData();
}
