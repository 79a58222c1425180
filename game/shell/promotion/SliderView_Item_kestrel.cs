namespace Railwright.Game.Shell;

/// <summary>One card of the carousel: a promoted game's picture and its download button.</summary>
public sealed class SliderView_Item_kestrel : Behaviour
{
    /// <summary>The carousel's viewport.</summary>
    public RectTransform? MainView;

    /// <summary>The store page of the game in view.</summary>
    public void DownloadNow()
    {
        if (SliderMenuAdHandler.Instance is not { } strip || SliderView_Kestrel.Instance is not { } carousel
            || (uint)carousel.ShowingItem >= (uint)strip.pkgs.Count)
            return;
        var package = strip.pkgs[carousel.ShowingItem];
        if (Services.StoreLinks.IsPackageId(package))
            Application.OpenURL(Services.StoreLinks.Details(package));
    }
}
