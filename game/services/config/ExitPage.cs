namespace Railwright.Game.Services;

/// <summary>The web page shown when the player leaves from the menu, one for each orientation.</summary>
public sealed class ExitPage
{
    public string Landscape_Link = "";
    public string Portrait_Link = "";
}
