namespace Railwright.Game.Services;

/// <summary>The hub's door to the analytics fan-out: each form forwards to the same form of <see cref="AnalyticsHandler_Kestrel"/>, when it is there.</summary>
public sealed partial class PluginManager
{
    public void SetReachedPage(AnalyticsHandler_Kestrel.Page page) => AnalyticsHandler_Kestrel.Instance?.SetReachedPage(page);

    public void SetReachedPage(AnalyticsHandler_Kestrel.Page page, int levelNo) => AnalyticsHandler_Kestrel.Instance?.SetReachedPage(page, levelNo);

    public void SetReachedPage(string page) => AnalyticsHandler_Kestrel.Instance?.SetReachedPage(page);

    public void SetReachedPage(string page, int levelNo) => AnalyticsHandler_Kestrel.Instance?.SetReachedPage(page, levelNo);
}
