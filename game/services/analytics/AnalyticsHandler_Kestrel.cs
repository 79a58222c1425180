namespace Railwright.Game.Services;

/// <summary>
/// The analytics fan-out, on the hub object: every event ("page") goes to the four services' adapters in
/// a fixed order, each present one in turn. Events are fire-and-forget; an adapter that fails is logged
/// and the others still get the event.
/// </summary>
public sealed class AnalyticsHandler_Kestrel : Behaviour
{
    public enum Page
    {
        Menu_Page = 0,
        Game_Page = 1,
        Level_Completed = 2,
        Level_Failed = 3,
        Pause_To_Home = 4,
        Revive_Clicked = 5,
        Revive_Success = 6,
        KestrelAd_Clicked = 7,
        None = 8,
    }

    public static AnalyticsHandler_Kestrel? Instance;

    // Index = value: the members are numbered from 0 without gaps.
    private static readonly string[] PageNames = Enum.GetNames<Page>();

    protected override void Awake() => Instance = this;

    public void SetReachedPage(Page page) => SetReachedPage(NameOf(page));

    public void SetReachedPage(string page)
    {
        Send(CrashlyticsHandler_Kestrel.Instance, page, 0, static (a, p, _) => a.TrackCustomEvent(p));
        Send(FacebookHandler_Kestrel.Instance, page, 0, static (a, p, _) => a.LogEvent(p));
        Send(EngineAnalyticsHandler_Kestrel.Instance, page, 0, static (a, p, _) => a.TrackEvent(p));
        Send(GameAnalytics_Handler_Kestrel.Instance, page, 0, static (a, p, _) => a.TrackCustomEvent(p));
    }

    public void SetReachedPage(Page page, int levelNo) => SetReachedPage(NameOf(page), levelNo);

    public void SetReachedPage(string page, int levelNo)
    {
        Send(CrashlyticsHandler_Kestrel.Instance, page, levelNo, static (a, p, l) => a.TrackCustomEvent(p, l));
        Send(FacebookHandler_Kestrel.Instance, page, levelNo, static (a, p, l) => a.LogEvent(p, l));
        Send(EngineAnalyticsHandler_Kestrel.Instance, page, levelNo, static (a, p, l) => a.TrackEvent(p, l));
        Send(GameAnalytics_Handler_Kestrel.Instance, page, levelNo, static (a, p, l) => a.TrackCustomEvent(p, l));
    }

    /// <summary>The member's name, as the services receive it; a value outside the members is sent as its number.</summary>
    public static string NameOf(Page page) =>
        (uint)page < (uint)PageNames.Length ? PageNames[(int)page] : ((int)page).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // No error from a service reaches the game, and one service's fault costs the others nothing.
    private static void Send<TAdapter>(TAdapter? adapter, string page, int levelNo, Action<TAdapter, string, int> send)
        where TAdapter : Behaviour
    {
        if (adapter is null)
            return;
        try
        {
            send(adapter, page, levelNo);
        }
        catch (Exception e)
        {
            Debug.LogError($"AnalyticsHandler_Kestrel: {typeof(TAdapter).Name} failed on \"{page}\" ({e.GetType().Name}: {e.Message}); the other services still get it");
        }
    }
}
