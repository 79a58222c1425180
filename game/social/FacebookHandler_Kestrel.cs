using System.Numerics;
using Railwright.Game.Social;

namespace Railwright.Game.Services;

/// <summary>
/// The Facebook account: login with read permissions, the player's name and picture, sharing the game's
/// link, sign-out. The SDK answers on a thread of its own; every answer is queued on <see cref="MainThread"/>
/// and only there reaches the game. Results go out through the static events, which the login handler hears.
/// </summary>
public sealed partial class FacebookHandler_Kestrel
{
    public enum SignIn
    {
        NONE = 0,
        Authenticattion = 1,
        SHARE = 2,
        SHAREPOPUP = 3,
    }

    public const string FacebookPackage = "com.facebook.katana";
    public const string InternetNotAvailable = "Internet Not Available";
    public const string NamePath = "me?fields=name";

    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "email", "user_friends"];

    public static event Action<LoginHandler.LoginType>? FacebookAuthenticated;
    public static event Action? FacebookAuthenticateFailed;
    public static event Action? FacebookShare;
    public static event Action<Sprite?>? FacebookLoadPicture;
    public static event Action<string>? FacebookLoadName;

    /// <summary>The SDK it speaks to: on the desktop, the stand-in over the social service.</summary>
    public IFacebookSdk sdk = new FacebookStandIn();

    public bool isInitialized;
    public string userName = "";
    public SignIn signIn;

    // A login asked for before the SDK was ready runs once it is; one login at a time, as the SDK's page allows.
    private bool loginAfterInit;
    private bool waiting;

    public void Initialize()
    {
        InitializeAppEvents();
        if (!sdk.IsInitialized)
            sdk.Init(() => MainThread.Call(Initialized));
        else
            Initialized();
    }

    public void Login()
    {
        if (KestrelLibHandler_Kestrel.Instance is { } bridge && !bridge.IsGameAlreadyInstalled(FacebookPackage))
            sdk.ShareDialogModeWeb = true;
        if (PluginManager.Instance is not { isInternetAvailable: true })
        {
            PluginManager.Instance?.ShowToast(InternetNotAvailable);
            return;
        }
        if (waiting)
            return;
        if (sdk.IsLoggedIn)
        {
            OnLoginResult(null);
            return;
        }
        if (!sdk.IsInitialized)
        {
            loginAfterInit = true;
            Initialize();
            return;
        }
        waiting = true;
        sdk.LogInWithReadPermissions(ReadPermissions, result => MainThread.Call(answer => OnLoginResult((FacebookLoginResult)answer!), result));
    }

    public void SignOut()
    {
        if (sdk.IsLoggedIn)
            sdk.LogOut();
    }

    /// <summary>Shares the game's link from the server configuration; without it there is nothing to share.</summary>
    public void FacebookshareMainThread()
    {
        if (ServerDataHandler.Instance?.BaseData is not { } config)
            return;
        sdk.ShareLink(config.Share.FacebookShare, "", "", result => MainThread.Call(answer => OnShared((FacebookDialogResult)answer!), result));
    }

    // The app's activation is the app-event log's (the handler's other half).
    private void Initialized()
    {
        isInitialized = true;
        if (loginAfterInit)
        {
            loginAfterInit = false;
            Login();
        }
    }

    private void OnLoginResult(FacebookLoginResult? result)
    {
        waiting = false;
        if (!sdk.IsLoggedIn)
        {
            Debug.Log("Facebook login failed: " + (result?.Error ?? (result?.Cancelled == true ? "cancelled" : "not logged in")));
            LoginEvents.Raise(nameof(FacebookAuthenticateFailed), FacebookAuthenticateFailed);
            return;
        }
        LoginEvents.Raise(nameof(FacebookAuthenticated), FacebookAuthenticated, LoginHandler.LoginType.FACEBOOK);
        if (Online)
            sdk.API(GraphPicture.Path("me"), FacebookHttpMethod.GET, answer => MainThread.Call(raw => OnPictureLink((FacebookGraphResult)raw!), answer));
        if (Online)
            sdk.API(NamePath, FacebookHttpMethod.GET, answer => MainThread.Call(raw => OnName((FacebookGraphResult)raw!), answer));
        LoginEvents.Raise(nameof(FacebookShare), FacebookShare);
    }

    private static bool Online => PluginManager.Instance is { isInternetAvailable: true };

    private void OnPictureLink(FacebookGraphResult answer)
    {
        if (answer.Error is { } problem)
        {
            Debug.Log("Facebook: the profile picture's address was not loaded: " + problem);
            return;
        }
        StartCoroutine(GraphPicture.Download(GraphPicture.Url(answer.RawResult), texture =>
            LoginEvents.Raise(nameof(FacebookLoadPicture), FacebookLoadPicture, new Sprite(texture, pivot: Vector2.Zero))));
    }

    // A failed name request keeps the name from before rather than blanking it.
    private void OnName(FacebookGraphResult answer)
    {
        if (answer.Error is { } problem)
        {
            Debug.Log("Facebook: the name was not loaded: " + problem);
            return;
        }
        userName = GraphJson.Text(answer.RawResult, "name");
        LoginEvents.Raise(nameof(FacebookLoadName), FacebookLoadName, userName);
    }

    private void OnShared(FacebookDialogResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
            PluginManager.Instance?.ShowToast(result.Error);
        if (result.Error is not null || result.Cancelled)
            Debug.Log("Facebook: the link was not shared: " + (result.Error ?? "cancelled"));
        else
            Debug.Log($"Facebook: the link was shared ({signIn})");
    }

    internal static void ResetEventsForTests() =>
        (FacebookAuthenticated, FacebookAuthenticateFailed, FacebookShare, FacebookLoadPicture, FacebookLoadName) = (null, null, null, null, null);
}
