namespace Railwright.Platform.Sdk.Push;

/// <summary>The push SDK of this run: the push handler takes it from here, and tests put a recording one in its place.</summary>
public static class PushSdks
{
    public static IPushSdk? OneSignal { get; set; }

    /// <summary>Puts the desktop stand-in, tuned by the "push" section of the stand-ins' file, in place of any before.</summary>
    public static void InstallDefaults()
    {
        Reset();
        OneSignal = new OneSignalStandIn(StandInSettings.Section<PushSettings>(PushSettings.SectionName));
    }

    /// <summary>Closes the stand-in's file (its records written out) and empties the slot.</summary>
    internal static void Reset()
    {
        (OneSignal as IDisposable)?.Dispose();
        OneSignal = null;
    }
}
