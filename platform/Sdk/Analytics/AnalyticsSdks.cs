namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The analytics SDKs of this run, one of each: the adapters take theirs from here, and tests put recording ones in their place.</summary>
public static class AnalyticsSdks
{
    public static ICrashlyticsSdk? Crashlytics { get; set; }

    public static IFacebookAppEvents? Facebook { get; set; }

    public static IEngineAnalyticsSdk? EngineAnalytics { get; set; }

    public static IGameAnalyticsSdk? GameAnalytics { get; set; }

    /// <summary>Puts the desktop stand-in of each service, tuned by the "analytics" section of the stand-ins' file, in place of any before.</summary>
    public static void InstallDefaults()
    {
        Reset();
        var settings = StandInSettings.Section<AnalyticsSettings>(AnalyticsSettings.SectionName);
        Crashlytics = new CrashlyticsStandIn(settings.crashlytics);
        Facebook = new FacebookAppEventsStandIn(settings.facebook);
        EngineAnalytics = new EngineAnalyticsStandIn(settings.engineAnalytics);
        GameAnalytics = new GameAnalyticsStandIn(settings.gameAnalytics);
    }

    /// <summary>Closes the stand-ins' files (their records written out) and empties every slot.</summary>
    internal static void Reset()
    {
        (Crashlytics as IDisposable)?.Dispose();
        (Facebook as IDisposable)?.Dispose();
        (EngineAnalytics as IDisposable)?.Dispose();
        (GameAnalytics as IDisposable)?.Dispose();
        Crashlytics = null;
        Facebook = null;
        EngineAnalytics = null;
        GameAnalytics = null;
    }
}
