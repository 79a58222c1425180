namespace Railwright.MakerService;

/// <summary>
/// The exit page's links: the game's web view hands whatever follows the scheme to its
/// WebViewCallback, so a link is "webview-callback:" and one of these actions or a package id.
/// </summary>
public static class ExitPageActions
{
    public const string Scheme = "webview-callback:";
    public const string Close = "close";
    public const string No = "no";
    public const string RateIt = "rateit";
}
