using System.Globalization;
using Railwright.Game.Services;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// The seven-day reward panel with its own coin counter ("totalcoins"): a day of it is 24 hours from the
/// moment the cycle day began; a visit a day later moves on one tile, a visit two or more days later
/// starts the cycle again, and each cycle day's coins are claimed once.
/// </summary>
public sealed class DailyRewardNew1 : Behaviour
{
    /// <summary>The cycle day (1–7): a key of its own, as "TotalDays" keeps the streak bonus's anchor.</summary>
    public const string CycleDayKey = StoredKeys.DailyRewardDay;

    public const int CycleDays = 7;
    public const string NewDayChallenge = "On";
    public const float HideDelayS = 2f;

    public Image[] daytex = [];
    public Image[] TodayPos = [];
    public Image[] CheckPos = [];
    public Image? today;
    public Image? checkMark;
    public bool isclaimClicked;
    public static int totaldays = CycleDays;
    public static bool IsnewDay;
    public int[] totalcoinsadded = new int[CycleDays];
    public TimeSpan difference;

    /// <summary>Shows the coin counter.</summary>
    public Text? CoinsText;

    protected override void Start()
    {
        var clock = PluginManager.Clock;
        var now = clock.GetLocalNow();
        FirstRun(now);
        var days = DayCheck(now, clock.LocalTimeZone);
        GiveGift();
        IsnewDay = days >= 1;
        if (IsnewDay)
            StoredSettings.SetString(StoredKeys.Chalenge, NewDayChallenge);
        Place(today, TodayPos);
        ShowCoins();
    }

    /// <summary>Claims today's coins, once: the coins and the claim are stored together.</summary>
    public void ClaimBtn()
    {
        if (isclaimClicked || StoredSettings.GetInt(StoredKeys.RewardClaimed) == 1)
            return;
        isclaimClicked = true;
        var coins = totaldays - 1 < totalcoinsadded.Length ? totalcoinsadded[totaldays - 1] : 0;
        var saved = StoredSettings.Commit(edit =>
        {
            edit.SetInt(StoredKeys.RewardClaimed, 1);
            edit.SetInt(StoredKeys.TotalCoins, (int)Math.Min((long)edit.GetInt(StoredKeys.TotalCoins) + coins, int.MaxValue));
        });
        if (!saved)
            Debug.LogWarning($"The day {totaldays} reward is kept for this session only: {StoredSettings.Problem}");
        Place(checkMark, CheckPos);
        checkMark?.gameObject.SetActive(true);
        ShowCoins();
        Invoke(nameof(HidePanel), HideDelayS);
    }

    public void HidePanel() => gameObject.SetActive(false);

    private static void FirstRun(DateTimeOffset now)
    {
        if (StoredSettings.GetInt(StoredKeys.Time1) == 0)
        {
            StoredSettings.Commit(edit =>
            {
                edit.SetString(StoredKeys.PlayDate1, PlayDateText.ToText(now));
                edit.SetInt(StoredKeys.Time1, 1);
            });
        }
        if (StoredSettings.GetInt(StoredKeys.Dailyy7) <= 0)
        {
            StoredSettings.Commit(edit =>
            {
                NewCycle(edit, now);
                edit.SetInt(StoredKeys.Dailyy7, 1);
            });
        }
    }

    /// <summary>Day 1 of a cycle that begins now, unclaimed.</summary>
    private static void NewCycle(SettingsEdit edit, DateTimeOffset now)
    {
        edit.SetString(StoredKeys.PlayDate, PlayDateText.ToText(now));
        edit.SetInt(CycleDayKey, 1);
        edit.SetInt(StoredKeys.RewardClaimed, 0);
    }

    /// <summary>Moves the cycle on by the whole days since its day began; returns that number.</summary>
    private int DayCheck(DateTimeOffset now, TimeZoneInfo zone)
    {
        // A day begun "in the future" (the clock was set back) begins again now, claimed or not as it was,
        // so a wrong clock put right never leaves the panel standing still for days.
        var began = PlayDateText.Parse(StoredSettings.GetString(StoredKeys.PlayDate), zone) ?? now;
        if (began > now)
        {
            StoredSettings.SetString(StoredKeys.PlayDate, PlayDateText.ToText(now));
            began = now;
        }
        difference = now - began;
        var days = (int)difference.TotalDays;
        if (days < 1)
        {
            Debug.Log("today");
            gameObject.SetActive(StoredSettings.GetInt(StoredKeys.RewardClaimed) == 0);
        }
        else if (days == 1)
        {
            Debug.Log("New Reward!");
            var next = StoredSettings.GetInt(CycleDayKey) + 1;
            StoredSettings.Commit(edit =>
            {
                edit.SetString(StoredKeys.PlayDate, PlayDateText.ToText(now));
                edit.SetInt(CycleDayKey, next);
                edit.SetInt(StoredKeys.RewardClaimed, 0);
            });
        }
        else
        {
            StoredSettings.Commit(edit => NewCycle(edit, now));
            Debug.Log("total days greater than 1");
        }
        return days;
    }

    private void GiveGift()
    {
        totaldays = StoredSettings.GetInt(CycleDayKey);
        if (totaldays is > CycleDays or < 1)
        {
            totaldays = 1;
            StoredSettings.SetInt(CycleDayKey, 1);
        }
        if (totaldays - 1 < daytex.Length)
            daytex[totaldays - 1].color = daytex[totaldays - 1].color with { a = 1f };
    }

    // The marker goes into the place, centred, so it follows wherever the layout put the place.
    private static void Place(Image? marker, Image[] places)
    {
        if (marker is not null && totaldays - 1 < places.Length)
            marker.transform.SetParent(places[totaldays - 1].transform, worldPositionStays: false);
    }

    private void ShowCoins()
    {
        if (CoinsText is not null)
            CoinsText.text = StoredSettings.GetInt(StoredKeys.TotalCoins).ToString(CultureInfo.InvariantCulture);
    }
}
