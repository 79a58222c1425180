using Railwright.Game.Services;
using Railwright.Game.Shell;
using Railwright.Platform.Storage;

namespace Railwright.Game.Social;

/// <summary>
/// The one front for the three kinds of account: it hands a login to the guest path, the Twitter handler
/// or the Facebook handler, turns their results into its own events, remembers a lasting sign-in in the
/// stored settings, and signs out. Events may be subscribed from any thread; they are raised on the main one.
/// </summary>
public sealed class LoginHandler : Behaviour
{
    public enum LoginType
    {
        GUEST = 0,
        FACEBOOK = 1,
        TWITTER = 2,
    }

    public const string FacebookUnavailable = "LoginHandler: no FacebookHandler_Kestrel in this run; the Facebook login is refused";
    public const string SignedOut = "Sign OUt Successfully";

    public static LoginHandler? Instance;

    public static event Action? Authenticated;
    public static event Action? AuthenticateFailed;
    public static event Action<string>? LoadName;

    /// <summary>The player's picture; null when the account has none.</summary>
    public static event Action<Sprite?>? LoadPicture;

    public static event Action? Share;

    /// <summary>The kind of the last login asked for.</summary>
    public LoginType loginType;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        FacebookHandler_Kestrel.FacebookAuthenticated += OnFacebookAuthenticated;
        FacebookHandler_Kestrel.FacebookAuthenticateFailed += OnFacebookAuthenticationFailed;
        FacebookHandler_Kestrel.FacebookLoadPicture += OnFacebookLoadPicture;
        FacebookHandler_Kestrel.FacebookLoadName += OnFacebookLoadName;
        FacebookHandler_Kestrel.FacebookShare += FacebookShare;
    }

    protected override void OnDisable()
    {
        FacebookHandler_Kestrel.FacebookAuthenticated -= OnFacebookAuthenticated;
        FacebookHandler_Kestrel.FacebookAuthenticateFailed -= OnFacebookAuthenticationFailed;
        FacebookHandler_Kestrel.FacebookLoadPicture -= OnFacebookLoadPicture;
        FacebookHandler_Kestrel.FacebookLoadName -= OnFacebookLoadName;
        FacebookHandler_Kestrel.FacebookShare -= FacebookShare;
    }

    public void Login(LoginType loginType)
    {
        this.loginType = loginType;
        switch (loginType)
        {
            case LoginType.GUEST:
                LoginEvents.Raise(nameof(Authenticated), Authenticated);
                LoginEvents.Raise(nameof(LoadName), LoadName, StoredKeys.GuestPlayerName);
                LoginEvents.Raise(nameof(LoadPicture), LoadPicture, null);
                break;
            case LoginType.TWITTER when TwitterHandler.Instance is { } twitter:
                twitter.Login();
                break;
            case LoginType.TWITTER:
                Debug.LogWarning("LoginHandler: no TwitterHandler in this run; the Twitter login is refused");
                LoginEvents.Raise(nameof(AuthenticateFailed), AuthenticateFailed);
                break;
            case LoginType.FACEBOOK when FacebookHandler_Kestrel.Instance is { } facebook:
                facebook.Login();
                break;
            case LoginType.FACEBOOK:
                Debug.LogWarning(FacebookUnavailable);
                LoginEvents.Raise(nameof(AuthenticateFailed), AuthenticateFailed);
                break;
            default:
                Debug.LogError($"LoginHandler: no login of kind {(int)loginType}");
                LoginEvents.Raise(nameof(AuthenticateFailed), AuthenticateFailed);
                break;
        }
    }

    /// <summary>Whether an account stays signed in from one run to the next.</summary>
    public bool isAuthenticated() => StoredSettings.HasKey(StoredKeys.LoginAuthenticationType);

    public LoginType getAuthenticatedType()
    {
        var type = StoredType();
        Debug.LogError($"Authenticated type: {type} ({(int)type})");
        return type;
    }

    public void SignOut()
    {
        var stored = StoredType();
        if (stored == LoginType.TWITTER)
            TwitterHandler.Instance?.SignOut();
        else if (stored == LoginType.FACEBOOK)
            FacebookHandler_Kestrel.Instance?.SignOut();
        StoredSettings.Commit(static edit =>
        {
            edit.DeleteKey(StoredKeys.LoginAuthenticationType);
            edit.DeleteKey(StoredKeys.PlayerName);
        });
        Debug.LogError(SignedOut);
    }

    // The subscribers of the Facebook handler's five events.

    /// <summary>Stored as a Facebook sign-in (1), whatever kind the event names.</summary>
    public void OnFacebookAuthenticated(LoginType type) => Completed(LoginType.FACEBOOK);

    public void OnFacebookAuthenticationFailed() => LoginEvents.Raise(nameof(AuthenticateFailed), AuthenticateFailed);

    public void OnFacebookLoadName(string name) => LoginEvents.Raise(nameof(LoadName), LoadName, name);

    public void OnFacebookLoadPicture(Sprite? picture) => LoginEvents.Raise(nameof(LoadPicture), LoadPicture, picture);

    public void FacebookShare() => LoginEvents.Raise(nameof(Share), Share);

    /// <summary>The Twitter handler's result, on the main thread: a Twitter account stays signed in like a Facebook one.</summary>
    internal void OnTwitterAuthenticated(string name)
    {
        Completed(LoginType.TWITTER);
        LoginEvents.Raise(nameof(LoadName), LoadName, name);
    }

    internal void OnTwitterAuthenticationFailed() => LoginEvents.Raise(nameof(AuthenticateFailed), AuthenticateFailed);

    // Stored after the event, so its subscribers still see the state from before the login.
    private static void Completed(LoginType type)
    {
        LoginEvents.Raise(nameof(Authenticated), Authenticated);
        StoredKeys.LoginAuthenticationTypeKey.Write((int)type);
    }

    private static LoginType StoredType() => (LoginType)StoredKeys.LoginAuthenticationTypeKey.Read();

    internal static void ResetForTests()
    {
        Instance = null;
        (Authenticated, AuthenticateFailed, LoadName, LoadPicture, Share) = (null, null, null, null, null);
    }
}
