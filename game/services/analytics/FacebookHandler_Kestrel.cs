using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Game.Services;

/// <summary>
/// The Facebook SDK's handler, on the hub object: its initialisation and its app events. An app event is
/// sent only while the SDK is initialised, and dropped before. The SDK completes its initialisation on a
/// thread of its own; the rest of it runs on the main thread through <see cref="MainThread"/>.
/// </summary>
public sealed class FacebookHandler_Kestrel : Behaviour
{
    public static FacebookHandler_Kestrel? Instance;

    /// <summary>The SDK has been initialised and the app activated.</summary>
    public bool isInitialized;

    private IFacebookAppEvents? sdk;

    protected override void Awake()
    {
        Instance = this;
        sdk = AnalyticsSdks.Facebook;
        if (sdk is null)
            Debug.Log("FacebookHandler_Kestrel: no Facebook SDK in this run; its app events are dropped");
    }

    public void Initialize()
    {
        if (sdk is null)
            return;
        if (sdk.IsInitialized)
            Activate();
        else
            sdk.Init(() => MainThread.Call(Activate));
    }

    public void LogEvent(string page)
    {
        if (sdk is { IsInitialized: true })
            sdk.LogAppEvent(page, 1f, null);
    }

    public void LogEvent(string page, int levelNo)
    {
        if (sdk is { IsInitialized: true })
            sdk.LogAppEvent(page, 1f, new Dictionary<string, object> { [page] = levelNo });
    }

    private void Activate()
    {
        sdk!.ActivateApp();
        isInitialized = true;
    }
}
