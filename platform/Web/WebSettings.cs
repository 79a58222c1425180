namespace Railwright.Platform.Web;

/// <summary>
/// How the game's web requests go out: one client for the run that follows no redirect and keeps no
/// cookies, the clock their time-outs count on, and the most an answer may hold.
/// </summary>
public static class WebSettings
{
    /// <summary>The clock of every time-out; tests move a fake one.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>A text answer longer than this is refused (a configuration record is a few kilobytes).</summary>
    public static int MaxTextBytes { get; set; } = 1 << 20;

    /// <summary>A download longer than this is refused (a picture is a few hundred kilobytes).</summary>
    public static int MaxDownloadBytes { get; set; } = 8 << 20;

    private static readonly Lazy<HttpClient> SharedClient = new(Create);

    internal static HttpClient Client => SharedClient.Value;

    // A redirect is answered as an error rather than followed: no answer can send the game to another
    // host or from https to http. Time-outs are the requests' own, on the clock above.
    private static HttpClient Create() =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, ConnectTimeout = TimeSpan.FromSeconds(10) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    internal static void ResetForTests()
    {
        Clock = TimeProvider.System;
        MaxTextBytes = 1 << 20;
        MaxDownloadBytes = 8 << 20;
    }
}
