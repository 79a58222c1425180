namespace Railwright.Game.Services;

/// <summary>The social apps a share can go to: their package ids, the link each is given, and the toast when one is missing.</summary>
internal static class ShareApps
{
    private static readonly ShareApp[] Apps =
    [
        new(NativeShare.FACEBOOK, "com.facebook.katana", "Facebook App Not Installed"),
        new(NativeShare.TWITTER, "com.twitter.android", "Twitter App Not Installed"),
        new(NativeShare.WHATSAPP, "com.whatsapp", "WhatsApp  Not Installed"),
        new(NativeShare.INSTAGRAM, "com.instagram.android", "Instagram App Not Installed"),
    ];

    /// <summary>The package id of <paramref name="target"/>'s app; null for the share sheet and for values no app has.</summary>
    public static string? Package(NativeShare target) => Array.Find(Apps, a => a.target == target)?.package;

    /// <summary>The link shared to <paramref name="target"/>; Instagram is given the Facebook link.</summary>
    public static string Link(NativeShare target, Share links) => target switch
    {
        NativeShare.TWITTER => links.TwitterShare,
        NativeShare.WHATSAPP => links.WhatsAppShare,
        _ => links.FacebookShare,
    };

    /// <summary>What the player is told when the app <paramref name="package"/> is not installed; null for an app the game never shares to.</summary>
    public static string? MissingToast(string package) => Array.Find(Apps, a => a.package == package)?.missingToast;

    private sealed record ShareApp(NativeShare target, string package, string missingToast);
}
