namespace Railwright.Platform.Sdk.Analytics;

/// <summary>The "analytics" section of the stand-ins' tuning file: one entry per analytics service.</summary>
public sealed class AnalyticsSettings
{
    public const string SectionName = "analytics";

    public RecordFileSettings crashlytics = new();
    public FacebookSettings facebook = new();
    public RecordFileSettings engineAnalytics = new();
    public RecordFileSettings gameAnalytics = new();
}
