namespace Railwright.Platform.Sdk;

/// <summary>
/// The Facebook SDK as the game calls it. Like the real one, every callback comes later, on a thread of
/// its own: a caller hands the answer to the main thread before it touches the game.
/// </summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Initialises the SDK; <paramref name="onInitComplete"/> runs once it is ready.</summary>
    void Init(Action onInitComplete);

    /// <summary>The share dialog opens in the web page rather than in the app (no app installed).</summary>
    bool ShareDialogModeWeb { get; set; }

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback);

    void LogOut();

    /// <summary>A Graph call on <paramref name="query"/> ("/me/friends/", "me?fields=name").</summary>
    void API(string query, FacebookHttpMethod method, Action<FacebookGraphResult> callback);

    /// <summary>The app-request dialog; with no recipients the player picks them (the stand-in: every friend who plays).</summary>
    void AppRequest(string message, IReadOnlyList<string>? to, string? data, Action<FacebookDialogResult> callback);

    void ShareLink(string url, string title, string description, Action<FacebookDialogResult> callback);
}
