namespace Railwright.Game.Services;

/// <summary>The promotion code and its gift.</summary>
public sealed class Promo
{
    public bool isEnabled;
    public int PromoCoins;

    /// <summary>The valid code, compared without regard to letter case.</summary>
    public string PromoCode = "";
}
