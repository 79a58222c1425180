namespace Railwright.Platform.Sdk.Push;

/// <summary>The push-notification SDK as the game calls it at start-up.</summary>
public interface IPushSdk
{
    /// <summary>True once started with an application id and not waiting for the player's consent.</summary>
    bool IsStarted { get; }

    void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel);

    /// <summary>When required, the SDK sends nothing until the player consents.</summary>
    void SetRequiresUserPrivacyConsent(bool required);

    /// <summary>Starts the SDK for the game's application id at the service.</summary>
    void StartInit(string appId);

    void SetInFocusDisplaying(PushDisplay display);
}
