namespace Railwright.Game.Services;

public sealed partial class PluginManager
{
    /// <summary>Reports that the player reached <paramref name="page"/>; the analytics fan-out takes it over.</summary>
    public void SetReachedPage(string page)
    {
    }
}
