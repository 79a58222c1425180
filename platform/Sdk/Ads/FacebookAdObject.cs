namespace Railwright.Platform.Sdk.Ads;

/// <summary>
/// What Facebook's two ad objects share. A disposed object is dead: it is never valid, never shows, drops
/// the answer of a load that was running, and answers a new load with the error "ad object disposed".
/// </summary>
internal abstract class FacebookAdObject(AdSlot slot, bool rewarded) : IDisposable
{
    public const string DisposedError = "ad object disposed";

    private volatile bool disposed;

    public string? owner { get; private set; }

    public void Register(string objectName) => owner = objectName;

    public void LoadAd()
    {
        if (disposed)
        {
            AdNetwork.Raise(() => Failed(DisposedError));
            return;
        }
        slot.Load(
            _ =>
            {
                if (!disposed)
                    Loaded();
            },
            why =>
            {
                if (!disposed)
                    Failed(why);
            });
    }

    public bool IsValid() => !disposed && slot.isLoaded;

    /// <summary>Shows the loaded ad; its impression is logged as it opens, a press on the creative is a click.</summary>
    public bool Show()
    {
        if (disposed || !slot.Show(rewarded, paid => AdNetwork.Raise(() => Ended(paid)), () => AdNetwork.Raise(Clicked)))
            return false;
        AdNetwork.Raise(Impression);
        return true;
    }

    public void Dispose()
    {
        disposed = true;
        slot.Take();
    }

    protected abstract void Loaded();

    protected abstract void Failed(string why);

    protected abstract void Impression();

    protected abstract void Clicked();

    protected abstract void Ended(bool paid);
}
