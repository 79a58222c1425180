using Railwright.Platform.Core;

namespace Railwright.Platform.Sdk;

/// <summary>
/// The desktop's Facebook SDK, over the stand-in social service: a login signs in to the test account the
/// settings name (or the one chosen on the game's account panel), Graph calls go to the service's
/// Graph-style paths with the session's token, and the app-request dialog sends to the service. Every
/// callback comes on a pool thread. An unreachable service fails the login, the Graph call or the dialog
/// with an error, as the real SDK does offline. The token lives in memory only and is never logged.
/// </summary>
public sealed class FacebookStandIn : IFacebookSdk
{
    public const string Network = "Facebook";
    public const string NotInitialised = "the Facebook SDK was not initialised";
    public const string NotLoggedIn = "no Facebook user is logged in";

    private FacebookStandInSettings settings = new();
    private volatile bool initialized;
    private string? token;

    public bool IsInitialized => initialized;

    public bool IsLoggedIn => Volatile.Read(ref token) is not null;

    public bool ShareDialogModeWeb { get; set; }

    public void Init(Action onInitComplete)
    {
        settings = StandInSettings.Section<FacebookStandInSettings>(FacebookStandInSettings.Section);
        SdkCallback.Answer(Network, () => Task.FromResult(true), _ =>
        {
            initialized = true;
            onInitComplete();
        }, _ => false);
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> callback) =>
        SdkCallback.Answer(Network, LogInAsync, callback, failure => new FacebookLoginResult(failure, false));

    public void LogOut()
    {
        if (Interlocked.Exchange(ref token, null) is { } ended)
            SocialSignIn.End(ended);
    }

    public void API(string query, FacebookHttpMethod method, Action<FacebookGraphResult> callback) =>
        SdkCallback.Answer(Network, () => GraphAsync(query, method), callback, failure => new FacebookGraphResult("", failure));

    public void AppRequest(string message, IReadOnlyList<string>? to, string? data, Action<FacebookDialogResult> callback) =>
        SdkCallback.Answer(Network, () => AppRequestAsync(message, to, data), callback, Failed);

    public void ShareLink(string url, string title, string description, Action<FacebookDialogResult> callback) =>
        SdkCallback.Answer(Network, () => ShareAsync(url), callback, Failed);

    private static FacebookDialogResult Failed(string failure) => new("", failure, false);

    private async Task<FacebookLoginResult> LogInAsync()
    {
        if (!initialized)
            return new FacebookLoginResult(NotInitialised, false);
        var (issued, error) = await SocialSignIn.RunAsync(Network, settings.account).ConfigureAwait(false);
        if (issued is null)
            return new FacebookLoginResult(error, error is null);
        Volatile.Write(ref token, issued);
        return new FacebookLoginResult(null, false);
    }

    private async Task<FacebookGraphResult> GraphAsync(string query, FacebookHttpMethod method)
    {
        if (Volatile.Read(ref token) is not { } session)
            return new FacebookGraphResult("", NotLoggedIn);
        var path = query.StartsWith('/') ? query : "/" + query;
        var answer = await SocialServiceClient.SendAsync(method == FacebookHttpMethod.DELETE ? HttpMethod.Delete : HttpMethod.Get, path, session).ConfigureAwait(false);
        return new FacebookGraphResult(answer.text, answer.error);
    }

    private async Task<FacebookDialogResult> AppRequestAsync(string message, IReadOnlyList<string>? to, string? data)
    {
        if (Volatile.Read(ref token) is not { } session)
            return new FacebookDialogResult("", NotLoggedIn, false);
        if (settings.cancelDialogs)
            return new FacebookDialogResult("{\"cancelled\":true}", null, true);
        var recipients = to is { Count: > 0 } ? to : await FriendIds(session).ConfigureAwait(false);
        if (recipients is null)
            return new FacebookDialogResult("", SocialServiceClient.Unreachable, false);
        // The player picked nobody: the real dialog closes as cancelled.
        if (recipients.Count == 0)
            return new FacebookDialogResult("{\"cancelled\":true}", null, true);
        var answer = await SocialServiceClient.SendAsync(HttpMethod.Post, "/me/apprequests", session, new { to = recipients, message, data }).ConfigureAwait(false);
        return new FacebookDialogResult(answer.text, answer.error, false);
    }

    private static async Task<IReadOnlyList<string>?> FriendIds(string session)
    {
        var answer = await SocialServiceClient.SendAsync(HttpMethod.Get, "/me/friends", session).ConfigureAwait(false);
        return answer.ok ? SocialJson.Strings(answer.text, "data", "id") : null;
    }

    /// <summary>The network's share page: it takes an http or https link of a signed-in player.</summary>
    private async Task<FacebookDialogResult> ShareAsync(string url)
    {
        if (Volatile.Read(ref token) is not { } session)
            return new FacebookDialogResult("", NotLoggedIn, false);
        if (settings.cancelDialogs)
            return new FacebookDialogResult("", null, true);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            return new FacebookDialogResult("", "the share link is not a web address", false);
        var answer = await SocialServiceClient.SendAsync(HttpMethod.Get, "/me", session).ConfigureAwait(false);
        return new FacebookDialogResult(answer.ok ? "{\"postId\":\"shared\"}" : "", answer.error, false);
    }
}
