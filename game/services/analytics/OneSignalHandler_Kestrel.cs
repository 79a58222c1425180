using Railwright.Platform.Sdk.Push;

namespace Railwright.Game.Services;

/// <summary>
/// Starts the push-notification service on its first frame, on the hub object; never on a device whose
/// model name contains "LAVA".
/// </summary>
public sealed class OneSignalHandler_Kestrel : Behaviour
{
    public const string SkippedModel = "LAVA";

    public static OneSignalHandler_Kestrel? Instance;

    public static bool requiresUserPrivacyConsent;

    /// <summary>The game's application id at the push service.</summary>
    public string OneSignalID = "3d9a6c1e-5b7f-4e2a-9c8d-1f0e2b3a4c5d";

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        var model = DeviceModel.Name;
        if (model.Contains(SkippedModel, StringComparison.Ordinal))
        {
            Debug.Log($"OneSignalHandler_Kestrel: the push service is not started on a \"{model}\"");
            return;
        }
        if (PushSdks.OneSignal is not { } sdk)
        {
            Debug.Log("OneSignalHandler_Kestrel: no push SDK in this run");
            return;
        }
        sdk.SetLogLevel(PushLogLevel.Verbose, PushLogLevel.None);
        sdk.SetRequiresUserPrivacyConsent(requiresUserPrivacyConsent);
        sdk.StartInit(OneSignalID);
        sdk.SetInFocusDisplaying(PushDisplay.Notification);
    }
}
