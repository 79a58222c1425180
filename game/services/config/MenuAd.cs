namespace Railwright.Game.Services;

/// <summary>The full-screen menu ad shown while the game starts.</summary>
public sealed class MenuAd
{
    /// <summary>Package ids of games that show no menu ad.</summary>
    public List<string> excludeMenuAds = [];

    public Kestrel KestrelAd = new();
}
