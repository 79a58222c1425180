namespace Railwright.Game.Services;

/// <summary>The maker's common configuration record: the menu ad, the exit page and the promoted games.</summary>
public sealed class CommonData
{
    public MenuAd MenuAd = new();
    public Discount Discount = new();
    public ExitPage ExitPage = new();

    /// <summary>A store package id when it holds a ".", else the publisher's store account name.</summary>
    public string MoreGames = "";

    public MiniMoreGames MiniMoreGames = new();
}
