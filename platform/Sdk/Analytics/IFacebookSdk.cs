namespace Railwright.Platform.Sdk.Analytics;

/// <summary>
/// What every part of the Facebook SDK shares: its initialisation and the app's activation. Nothing else
/// of the SDK works before <see cref="IsInitialized"/>.
/// </summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the initialisation; <paramref name="onInitComplete"/> runs later, on a worker thread, once it is done.</summary>
    void Init(Action onInitComplete);

    /// <summary>Tells the service that the app came to the front.</summary>
    void ActivateApp();
}
