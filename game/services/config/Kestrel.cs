namespace Railwright.Game.Services;

/// <summary>The hub's own menu ad: a picture for each orientation and the game it promotes.</summary>
public sealed class Kestrel
{
    public string Landscape_Link = "";
    public string Portrait_Link = "";
    public string PackageName = "";
}
