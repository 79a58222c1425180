namespace Railwright.Platform.Sdk.Push;

/// <summary>How a notification that arrives while the game is in the foreground is shown.</summary>
public enum PushDisplay
{
    None = 0,
    InAppAlert = 1,
    Notification = 2,
}
