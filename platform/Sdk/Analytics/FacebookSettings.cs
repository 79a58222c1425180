namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The Facebook SDK's entry in the "analytics" section: its app-event file, and how its initialisation answers.</summary>
public sealed class FacebookSettings : RecordFileSettings
{
    /// <summary>The longest initialisation delay taken from the file; a longer one is cut to it.</summary>
    public const int MaxInitDelayMs = 60_000;

    /// <summary>How long the SDK takes to initialise.</summary>
    public int initDelayMs = 300;

    /// <summary>False: the initialisation never completes, as without the network, and every app event is dropped.</summary>
    public bool initialises = true;
}
