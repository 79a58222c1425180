using Railwright.Game.Localization;
using Railwright.Game.Shell;

namespace Railwright.Game.Services;

/// <summary>
/// The hub's only door to the maker's native library: toasts, the spinner, dialogs, the exit web page,
/// sharing, the installed-app test, the launcher icon and notifications, and the library's answers,
/// which arrive as messages to the hub object. The host names the library through <see cref="LibraryFactory"/>;
/// with none, every operation that needs it does nothing, which is said once in the log.
/// </summary>
public sealed class KestrelLibHandler_Kestrel : Behaviour
{
    /// <summary>The object the library sends its answers to.</summary>
    public const string CallbackObject = "PluginManager";

    public const string NotificationChannelId = "channel_id";
    public const string NotificationLargeIcon = "ic_onesignal_large_icon_default";
    public const string NotificationSmallIcon = "ic_stat_onesignal_default";

    public const string Yes = "yes";
    public const string No = "no";

    /// <summary>The scenes of the hub's own start, where the exit page is never shown.</summary>
    private static readonly string[] NoExitPageScenes = ["SampleScene", "BaseScene"];

    public static KestrelLibHandler_Kestrel? Instance;

    /// <summary>Makes the process's library object; set by the host before the hub's first frame.</summary>
    public static Func<INativeLibrary>? LibraryFactory = DesktopLibrary;

    /// <summary>The library object, made on the first frame; absent before it and when the host has no library.</summary>
    public INativeLibrary? nativeFunctionalities;

    /// <summary>The exit web page is on screen.</summary>
    public bool isWebViewShown;

    /// <summary>The kind of the dialog opened last, by which its answer is read.</summary>
    public NativeDialogType nativeDialogType = NativeDialogType.NONE;

    // One Back press acts once, whether the menu or this component's own key check sees it first.
    private int backFrame = -1;

    private static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        nativeFunctionalities = CreateLibrary();
        if (nativeFunctionalities is null)
            return;
        Native(library => library.Initilize(CallbackObject));
        CreateNotificationChannel("channel name", "channel_description", NotificationChannelId);
        // Reminders set when the game last went to the background are due no more.
        LocalNotificationHandler_Kestrel.Instance?.CancelNotifications();
    }

    // The exit page takes Back for itself while it is up; otherwise the screens pass Back on through BackPressed.
    protected override void Update()
    {
        if (isWebViewShown && InputActions.Pressed(InputAction.Back))
            BackPressed();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The player went to the store from the update dialog and came back: the start-up goes on.
        if (!paused && nativeDialogType == NativeDialogType.UPDATEPOPUP)
            ContinueStartUp("the game came back from the background");
    }

    protected override void OnApplicationQuit() => GameDataHandler.Instance?.CheckInItSave();

    /// <summary>Back: the exit question offline, else the exit page shown or hidden.</summary>
    public void BackPressed()
    {
        if (backFrame == Time.frameCount)
            return;
        backFrame = Time.frameCount;
        if (!Online)
            ShowAlertDialog("Do you want to exit?", "Yes", "No", NativeDialogType.EXITPAGE);
        else if (isWebViewShown)
            HideWebView();
        else
            ShowWebView();
    }

    public void CreateNotificationChannel(string name, string description, string id) =>
        Native(library => library.createNotificationChannel(name, description, id));

    /// <summary>Whether an app with <paramref name="packageName"/> is installed; false without the library.</summary>
    public bool IsGameAlreadyInstalled(string packageName)
    {
        var installed = false;
        Native(library => installed = library.isAppInstalled(packageName));
        return installed;
    }

    public void ShowToast(string msg) => Native(library => library.showMessage(Localized.Of(msg)));

    public void ShowLoading() => Native(static library => library.showLoading(Localized.Of("Loading"), Localized.Of("Wait")));

    public void DismissLoading() => Native(static library => library.dismissLoading());

    /// <summary>Shares the game's link to <paramref name="target"/>'s app, or the store page to the share sheet; online only.</summary>
    public void NativeSharing(NativeShare target)
    {
        if (!Online)
        {
            ShowToast("Internet Not Available");
            return;
        }
        if (target == NativeShare.COMMON)
        {
            Native(static library => library.nativeIntentShare(StoreLinks.GameWebPage));
            return;
        }
        if (ShareApps.Package(target) is not { } package)
        {
            Debug.LogWarning($"KestrelLibHandler_Kestrel: no app to share to for {target}");
            return;
        }
        if (ServerDataHandler.Instance?.BaseData?.Share is not { } links)
        {
            Debug.Log("KestrelLibHandler_Kestrel: no share links without the configuration");
            return;
        }
        var text = ShareApps.Link(target, links);
        Native(library => library.nativeShare(package, text));
    }

    /// <summary>Loads the exit page of the game's orientation, hidden; once the configuration is in.</summary>
    public void LoadWebView()
    {
        if (PluginManager.Instance is not { } hub || ServerDataHandler.Instance?.CommonData?.ExitPage is not { } page)
        {
            Debug.Log("KestrelLibHandler_Kestrel: no exit page without the hub and its configuration");
            return;
        }
        var url = hub.isPotraitGame ? page.Portrait_Link : page.Landscape_Link;
        Native(library => library.showWebView(url, CallbackObject));
    }

    public void ShowWebView()
    {
        if (!Online || Array.IndexOf(NoExitPageScenes, SceneManager.GetActiveScene().name) >= 0)
            return;
        if (Native(static library => library.showWebView()))
            isWebViewShown = true;
    }

    public void HideWebView()
    {
        if (!Online)
            return;
        if (Native(static library => library.hideWebView()))
            isWebViewShown = false;
    }

    /// <summary>A two-button dialog; its answer comes back as <see cref="AlertCallback"/> and is read by <paramref name="type"/>.</summary>
    public void ShowAlertDialog(string msg, string YesNameButton, string NoNameButton, NativeDialogType type) =>
        OpenDialog(type, msg, YesNameButton, NoNameButton, withInput: false);

    /// <summary>The promotion-code dialog; the text entered comes back as <see cref="PromoCallback"/>.</summary>
    public void ShowAlertPromoCode(NativeDialogType type) => OpenDialog(type, "Enter PromoCode", "Apply", "Cancel", withInput: true);

    public void ShowAlertPromoCode(string msg, string YesNameButton, string NoNameButton, NativeDialogType type) =>
        OpenDialog(type, msg, YesNameButton, NoNameButton, withInput: true);

    public void HideIcon(int HideDelayTime, int UnHideDelaytime) => Native(library => library.hideIcon(HideDelayTime, UnHideDelaytime));

    public void UnHideIcon() => Native(static library => library.unHideIcon());

    /// <summary>A notification <paramref name="id"/> with the game's name as title, due in <paramref name="timeInMilliSeconds"/>.</summary>
    public void SetLocalNotification(int id, long timeInMilliSeconds, string message) =>
        Native(library => library.SetNotification(
            id, timeInMilliSeconds, GameIdentity.ProductName, Localized.Of(message), NotificationLargeIcon, NotificationSmallIcon, GameIdentity.PackageId, NotificationChannelId));

    public void CancelNotification(int id) => Native(library => library.CancelNotification(id));

    /// <summary>The processor family: the first three letters of "os.arch", upper-cased ("X86", "ARM", "AAR" on 64-bit Arm).</summary>
    public string GetArchitecture()
    {
        var arch = SystemProperties.getProperty(SystemProperties.OsArch) ?? "";
        return arch[..Math.Min(3, arch.Length)].ToUpperInvariant();
    }

    /// <summary>The button pressed in the last dialog, read by the kind of that dialog.</summary>
    public void AlertCallback(string eventName)
    {
        var yes = eventName == Yes;
        switch (nativeDialogType)
        {
            case NativeDialogType.EXITPAGE when yes:
                Application.Quit();
                break;
            case NativeDialogType.SHAREPOPUP when yes && PluginManager.Instance is not null:
                NativeSharing(NativeShare.COMMON);
                break;
            case NativeDialogType.RATEPOPUP when yes && PluginManager.Instance is { } hub:
                hub.RateUS();
                MarkGameData(static data => data.isRated = true);
                break;
            case NativeDialogType.UPDATEPOPUP when yes && PluginManager.Instance is { } hub:
                hub.RateUS();
                // A desktop's browser need not take the game to the background, and nothing would then
                // bring the player back: the question stays up until it is declined or the game returns.
                hub.ShowUpdateVersionDailog();
                break;
            case NativeDialogType.UPDATEPOPUP when eventName == No:
                ContinueStartUp("the update was declined");
                break;
        }
    }

    /// <summary>The text entered in the promotion-code dialog: redeemed once per device, online, when it is the configured code.</summary>
    public void PromoCallback(string promocode)
    {
        if (!Online)
        {
            ShowToast("Internet Not available");
            return;
        }
        if (ServerDataHandler.Instance?.BaseData?.Promo is not { } promo || !IsPromoCode(promo, promocode))
        {
            ShowToast("Invalid PromoCode");
            return;
        }
        if (GameDataHandler.Instance?.GameData is { isPromoCodeApplied: true })
        {
            ShowToast("Promo Code is valid for one time..!");
            return;
        }
        PluginManager.Instance?.OnPromoCodeSuccess(promo.PromoCoins);
        MarkGameData(static data => data.isPromoCodeApplied = true);
        ShowToast("Promo Code Applied Successfully..!");
    }

    /// <summary>An action of the exit page: leave, stay, rate, or a promoted game's store page.</summary>
    public void WebViewCallback(string action)
    {
        switch (action)
        {
            case "close":
                GameDataHandler.Instance?.CheckInItSave();
                Application.Quit();
                break;
            case "no":
                HideWebView();
                break;
            case "rateit":
                PluginManager.Instance?.RateUS();
                break;
            default:
                OpenStorePage(action);
                break;
        }
    }

    /// <summary>The share target's app <paramref name="pkg"/> is not installed.</summary>
    public void OnShareAppNotFound(string pkg)
    {
        if (ShareApps.MissingToast(pkg) is { } toast)
            ShowToast(toast);
    }

    internal static void ResetForTests()
    {
        Instance = null;
        LibraryFactory = DesktopLibrary;
    }

    /// <summary>The desktop's stand-in of the library: dialogs, toasts and pages drawn by the game.</summary>
    private static INativeLibrary DesktopLibrary() => new Railwright.Platform.Sdk.Native.NativeFunctionalities();

    private static INativeLibrary? CreateLibrary()
    {
        if (LibraryFactory is not { } create)
        {
            Debug.Log("KestrelLibHandler_Kestrel: this host has no native library; toasts, dialogs, the exit page, sharing and notifications are skipped");
            return null;
        }
        try
        {
            return create();
        }
        catch (Exception e)
        {
            Debug.LogError($"KestrelLibHandler_Kestrel: the native library could not be made ({e.GetType().Name}: {e.Message}); its services are skipped");
            return null;
        }
    }

    /// <summary>Runs one call into the library; false when there is none or the call failed (logged: a failure stays on this side).</summary>
    private bool Native(Action<INativeLibrary> call)
    {
        if (nativeFunctionalities is not { } library)
            return false;
        try
        {
            call(library);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"KestrelLibHandler_Kestrel: a call into the native library failed ({e.GetType().Name}: {e.Message})");
            return false;
        }
    }

    // Without the library no dialog opens, so no answer is to be expected and the kind stays as it was.
    private void OpenDialog(NativeDialogType type, string message, string yes, string no, bool withInput)
    {
        if (nativeFunctionalities is null)
            return;
        nativeDialogType = type;
        Native(library => library.showAlertDialog(GameIdentity.ProductName, Localized.Of(message), Localized.Of(yes), Localized.Of(no), withInput));
    }

    private void ContinueStartUp(string why)
    {
        nativeDialogType = NativeDialogType.NONE;
        Debug.Log($"KestrelLibHandler_Kestrel: the update dialog is over ({why}); the start-up goes on");
        PluginManager.Instance?.OnUpdateVersionCancel();
    }

    // An empty configured code offers nothing: it must not let an empty entry through.
    private static bool IsPromoCode(Promo promo, string entered) =>
        promo.PromoCode.Length > 0 && string.Equals(promo.PromoCode.ToLowerInvariant(), entered.ToLowerInvariant(), StringComparison.Ordinal);

    private static void MarkGameData(Action<GameData> mark)
    {
        if (GameDataHandler.Instance is not { GameData: { } data } handler)
            return;
        mark(data);
        // Saved at once: a redeemed code or a given rating must survive a crash before the next save.
        handler.CheckInItSave();
    }

    private static void OpenStorePage(string packageId)
    {
        if (StoreLinks.IsPackageId(packageId))
            Application.OpenURL(StoreLinks.Details(packageId));
        else
            Debug.LogWarning($"KestrelLibHandler_Kestrel: the exit page sent \"{packageId}\", which is no package id; nothing is opened");
    }
}
