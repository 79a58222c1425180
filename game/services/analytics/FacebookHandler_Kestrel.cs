using Railwright.Platform.Sdk.Analytics;

namespace Railwright.Game.Services;

/// <summary>
/// The Facebook handler's hub-facing part, on the hub object: it publishes itself when it wakes, and sends
/// the app events. An app event goes out only while the app-event log is initialised, and is dropped
/// before. The log completes its initialisation on a thread of its own; its answer is queued on
/// <see cref="MainThread"/>. The account's part (login, name, picture, friends) is the other half.
/// </summary>
public sealed partial class FacebookHandler_Kestrel : Behaviour
{
    public static FacebookHandler_Kestrel? Instance;

    /// <summary>The app-event log has been initialised and the app activated on it.</summary>
    public bool appEventsReady;

    private IFacebookAppEvents? appEvents;

    protected override void Awake()
    {
        Instance = this;
        appEvents = AnalyticsSdks.Facebook;
        if (appEvents is null)
            Debug.Log("FacebookHandler_Kestrel: no Facebook app-event log in this run; its app events are dropped");
    }

    public void LogEvent(string page)
    {
        if (appEvents is { IsInitialized: true })
            appEvents.LogAppEvent(page, 1f, null);
    }

    public void LogEvent(string page, int levelNo)
    {
        if (appEvents is { IsInitialized: true })
            appEvents.LogAppEvent(page, 1f, new Dictionary<string, object> { [page] = levelNo });
    }

    // Started with the account's part, as one initialisation of the SDK.
    private void InitializeAppEvents()
    {
        if (appEvents is null)
            return;
        if (appEvents.IsInitialized)
            ActivateAppEvents();
        else
            appEvents.Init(() => MainThread.Call(ActivateAppEvents));
    }

    private void ActivateAppEvents()
    {
        appEvents!.ActivateApp();
        appEventsReady = true;
    }
}
