namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// One ad an SDK object holds: every load runs on its own and answers its own callbacks, the last fill is
/// the ad a show takes. Read and written from the game's thread and the loads' workers alike.
/// </summary>
internal sealed class AdSlot(AdNetwork network, bool banner = false)
{
    private readonly object gate = new();
    private AdCreative? creative;
    private int loading;

    public AdNetwork network { get; } = network;

    public bool isLoaded
    {
        get
        {
            lock (gate)
                return creative is not null;
        }
    }

    public bool isLoading
    {
        get
        {
            lock (gate)
                return loading > 0;
        }
    }

    /// <summary>Loads an ad into the slot; <paramref name="filled"/> gets it (it stays in the slot too) or <paramref name="failed"/> the reason, on a worker thread.</summary>
    public void Load(Action<AdCreative> filled, Action<string> failed)
    {
        lock (gate)
            loading++;
        Start(filled, failed);
    }

    /// <summary>Starts a load when the slot has no ad and none is coming, as an SDK that keeps its own ads ready does.</summary>
    public void Refill(Action<AdCreative> filled, Action<string> failed)
    {
        lock (gate)
        {
            if (creative is not null || loading > 0)
                return;
            loading++;
        }
        Start(filled, failed);
    }

    private void Start(Action<AdCreative> filled, Action<string> failed) =>
        network.Load(
            banner,
            ad =>
            {
                lock (gate)
                    (creative, loading) = (ad, loading - 1);
                filled(ad);
            },
            why =>
            {
                lock (gate)
                    loading--;
                failed(why);
            });

    /// <summary>The loaded ad, leaving the slot empty; null when there is none.</summary>
    public AdCreative? Take()
    {
        lock (gate)
        {
            var ad = creative;
            creative = null;
            return ad;
        }
    }

    /// <summary>
    /// Puts the loaded ad up full-screen, leaving the slot empty; false when there is none or another ad is
    /// up. <paramref name="ended"/> hears on the main thread whether it paid.
    /// </summary>
    public bool Show(bool rewarded, Action<bool> ended, Action? clicked = null)
    {
        var overlay = AdOverlay.Ensure();
        if (overlay.screen.shown || Take() is not { } ad)
        {
            Core.Debug.LogWarning($"{network.name}: nothing to show (no ad is loaded, or another is on screen).");
            return false;
        }
        return overlay.ShowFullScreen(ad, rewarded, network.look, ended, clicked);
    }
}
