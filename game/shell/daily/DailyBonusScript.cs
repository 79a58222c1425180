using System.Globalization;
using Railwright.Game.Localization;
using Railwright.Game.Services;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// The streak bonus: once per UTC calendar day of consecutive play, a seven-tile panel stands in place
/// of the menu with the day's cash until the player claims it. The cash and the claim are stored as
/// one event at the claim, so a run ended before it pays nothing and the next start offers the same day again.
/// </summary>
public sealed class DailyBonusScript : Behaviour
{
    public const string ClaimButton = "ClaimBtn";

    /// <summary>The UTC day number of the last claimed bonus; the streak's own key, so month ends do not break it.</summary>
    public const string LastDayKey = StoredKeys.DailyBonusDay;

    public const float ClaimDelayS = 1.8f;

    /// <summary>Where the claim button goes on the sixth day.</summary>
    public static readonly System.Numerics.Vector3 DaySixClaimPosition = new(349f, -178f, 0f);

    public GameObject? DailyBonusObj;
    public GameObject? MenuObj;
    public DateTime currentdate;
    public int HowManyDays;
    public GameObject? TodayClaimBtn;
    public RectTransform? Day1;
    public RectTransform? Day2;
    public RectTransform? Day3;
    public RectTransform? Day4;
    public RectTransform? Day5;
    public RectTransform? Day6;
    public RectTransform? Day7;
    public GameObject? Right1;
    public GameObject? Right2;
    public GameObject? Right3;
    public GameObject? Right4;
    public GameObject? Right5;
    public GameObject? Right6;
    public GameObject? Right7;
    public GameObject[] TodayText = [];
    public Text? DayText;

    /// <summary>The streak day on show, and whether it is still to be claimed.</summary>
    public int dueDay;
    public bool claimDue;

    private int today;

    // Decided as the scene wakes, before any first frame: the menu never shows for a frame, and what
    // stands on the menu (the rating pop-up's handler) waits until the menu is back.
    protected override void Awake()
    {
        currentdate = PluginManager.Clock.GetUtcNow().UtcDateTime;
        today = DailyStreak.DayOf(new DateTimeOffset(currentdate, TimeSpan.Zero));
        var (lastDay, lastCount) = LastClaim();
        (claimDue, dueDay) = DailyStreak.Judge(lastDay, lastCount, today);
        HowManyDays = dueDay;
        if (claimDue)
            ShowBonus();
        else
            ShowPanel(false);
        Debug.Log("PReviousValue" + (lastDay?.ToString(CultureInfo.InvariantCulture) ?? "none"));
        Debug.Log(currentdate.Month.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The claim button's action: the check mark, the claim stored, and the panel closed a moment later.</summary>
    public void DailyFunction(string Button)
    {
        if (Button != ClaimButton || !claimDue)
            return;
        Debug.Log(dueDay.ToString(CultureInfo.InvariantCulture));
        var current = Tile(dueDay);
        var rights = Rights;
        for (var i = 0; i < rights.Length; i++)
        {
            if (i == current)
                rights[i]?.SetActive(true);
            else if (i < current)
                rights[i]?.SetActive(false);
        }
        Claim();
        Invoke(nameof(ClaimBtnAction), ClaimDelayS);
    }

    /// <summary>Closes the panel and records the claim, if the button has not recorded it yet.</summary>
    public void ClaimBtnAction()
    {
        Claim();
        ShowPanel(false);
    }

    private (int? day, int count) LastClaim()
    {
        if (StoredSettings.HasKey(LastDayKey))
            return (StoredSettings.GetInt(LastDayKey), StoredSettings.GetInt(StoredKeys.CurrentDayCount));
        return DailyBonusLegacy.LastClaim(new DateTimeOffset(currentdate, TimeSpan.Zero));
    }

    // The seventh tile reads "Day 7", or the streak's day past it ("Day 8"), in the current language at every push.
    private static void ShowDayCaption(Text caption, int day)
    {
        if (caption.GetComponent<UITextObserver>() is { } single)
            single.enabled = false;
        var composed = caption.GetComponent<ComposedTextObserver>() ?? caption.gameObject.AddComponent<ComposedTextObserver>();
        (composed.textHolder, composed.compose) = (caption, () => Localized.Format("Day {0}", day));
        caption.text = composed.compose();
    }

    private void ShowBonus()
    {
        if (DayText is not null)
            ShowDayCaption(DayText, Math.Max(dueDay, DailyStreak.TopDay));
        StoredSettings.Commit(edit =>
        {
            edit.SetInt(StoredKeys.CallTheDailyBonus, 1);
            edit.SetInt(StoredKeys.CanSpin, 1);
            edit.SetInt(StoredKeys.NoOfTimesSpin, 0);
            edit.SetInt(StoredKeys.CanPlayDailyChallenge, 1);
        });
        ShowPanel(true);
        var tile = Tile(dueDay);
        Days[tile]?.transform.SetAsLastSibling();
        Debug.Log(dueDay > DailyStreak.TopDay ? "Day>7" : "Day" + (tile + 1).ToString(CultureInfo.InvariantCulture));
        if (tile < TodayText.Length)
            TodayText[tile].SetActive(true);
        if (dueDay == 6 && TodayClaimBtn is not null)
            TodayClaimBtn.transform.localPosition = DaySixClaimPosition;
    }

    // One event: the cash and the claimed day together, so a run ended between them can never pay
    // a day twice or lose it.
    private void Claim()
    {
        if (!claimDue)
            return;
        claimDue = false;
        if (TodayClaimBtn?.GetComponent<Button>() is { } button)
            button.interactable = false;
        var (day, count, cash) = (today, dueDay, DailyStreak.Cash(dueDay));
        var saved = StoredSettings.Commit(edit =>
        {
            StoredCash.Add(edit, cash);
            edit.SetInt(LastDayKey, day);
            edit.SetInt(StoredKeys.CurrentDayCount, count);
            edit.SetInt(StoredKeys.TempForMonth, 1);
            edit.SetInt(StoredKeys.CallTheDailyBonus, 0);
        });
        if (!saved)
            Debug.LogWarning($"The daily bonus of day {count} is kept for this session only: {StoredSettings.Problem}");
    }

    private void ShowPanel(bool shown)
    {
        DailyBonusObj?.SetActive(shown);
        MenuObj?.SetActive(!shown);
    }

    /// <summary>The tile (0–6) of streak day <paramref name="day"/>: days past the seventh stand on the seventh.</summary>
    public static int Tile(int day) => Math.Clamp(day, 1, DailyStreak.TopDay) - 1;

    private RectTransform?[] Days => [Day1, Day2, Day3, Day4, Day5, Day6, Day7];

    private GameObject?[] Rights => [Right1, Right2, Right3, Right4, Right5, Right6, Right7];
}
