using Railwright.Game.Services;
using Railwright.Game.Tests.Progress;
using Railwright.Platform.Hosting;
using Railwright.Platform.Storage;

namespace Railwright.Game.Tests.Services;

/// <summary>The daily reminders set when the game goes to the background and withdrawn when it comes back.</summary>
public sealed class LocalNotificationHandlerTests : HubTest
{
    private const int Seed = 11;
    private static readonly string[] Texts = ["Drive the morning train", "The platform is full", "Your engine is waiting"];

    private void StartWithTexts(string[] texts)
    {
        StartHub();
        Notifications.notificationTexts = texts;
        Notifications.random = new Random(Seed);
        Library.Forget();
    }

    private static string Reminder(int id, long delay, string text) =>
        $"SetNotification({id}, {delay}, Railwright, {text}, ic_onesignal_large_icon_default, ic_stat_onesignal_default, com.railwright.game, channel_id)";

    [Fact]
    public void Three_texts_set_three_reminders_a_day_apart_going_away_and_withdraw_them_coming_back()
    {
        StartWithTexts(Texts);
        var picks = new Random(Seed);

        GameLoop.SendApplicationPause(true);

        Assert.Equal(
            [Reminder(1001, 86_400_000, Texts[picks.Next(3)]), Reminder(1002, 172_800_000, Texts[picks.Next(3)]), Reminder(1003, 259_200_000, Texts[picks.Next(3)])],
            Library.Calls);
        Assert.Equal("1001#1002#1003#", StoredSettings.GetString("NotificationIds"));
        Library.Forget();

        GameLoop.SendApplicationPause(false);

        Assert.Equal(["CancelNotification(1001)", "CancelNotification(1002)", "CancelNotification(1003)"], Library.Calls);
        Assert.Equal("", StoredSettings.GetString("NotificationIds"));
    }

    [Fact]
    public void Each_reminder_picks_its_own_text_so_texts_may_repeat()
    {
        StartWithTexts(["one", "two"]);
        var seen = new HashSet<string>();

        for (var away = 0; away < 40; away++)
        {
            Library.Forget();
            Notifications.ScheduleNotifications();
            var texts = Library.Calls.Select(c => c.Split(", ")[3]).ToArray();
            seen.Add(string.Join("+", texts));
            Notifications.CancelNotifications();
        }

        Assert.Equal(["one+one", "one+two", "two+one", "two+two"], seen.Order());
    }

    [Theory]
    [InlineData("1005#", "1005#1001#1002#")]
    [InlineData("1005", "1005#1001#1002#")]
    [InlineData("1005##", "1005##1001#1002#")]
    public void Going_away_again_adds_the_new_ids_after_those_still_listed(string stored, string after)
    {
        StartWithTexts(["one", "two"]);
        StoredSettings.SetString("NotificationIds", stored);

        GameLoop.SendApplicationPause(true);
        Assert.Equal(after, StoredSettings.GetString("NotificationIds"));
        Library.Forget();
        GameLoop.SendApplicationPause(false);

        Assert.Equal(["CancelNotification(1005)", "CancelNotification(1001)", "CancelNotification(1002)"], Library.Calls);
    }

    [Fact]
    public void Without_texts_going_away_sets_nothing_and_keeps_the_list()
    {
        StartWithTexts([]);
        StoredSettings.SetString("NotificationIds", "1005#");

        GameLoop.SendApplicationPause(true);

        Assert.Empty(Library.Calls);
        Assert.Equal("1005#", StoredSettings.GetString("NotificationIds"));
    }

    [Theory]
    [InlineData("1001#abc#1003#", new[] { 1001, 1003 })]
    [InlineData("#-4#0#1002##99999999999#7", new[] { 1002, 7 })]
    [InlineData("", new int[0])]
    public void Coming_back_withdraws_the_ids_that_read_as_numbers_above_0_and_empties_the_list(string stored, int[] withdrawn)
    {
        StartWithTexts(Texts);
        StoredSettings.SetString("NotificationIds", stored);

        GameLoop.SendApplicationPause(false);

        Assert.Equal(withdrawn.Select(id => $"CancelNotification({id})"), Library.Calls);
        Assert.Equal("", StoredSettings.GetString("NotificationIds"));
    }

    [Fact]
    public void Without_the_library_nothing_is_set_or_withdrawn_and_the_list_stays()
    {
        StoredSettings.SetString("NotificationIds", "1001#");
        StartHub(withLibrary: false);

        GameLoop.SendApplicationPause(true);
        GameLoop.SendApplicationPause(false);

        Assert.Empty(Library.Calls);
        Assert.Equal("1001#", StoredSettings.GetString("NotificationIds"));
    }

    [Fact]
    public void Reminders_whose_ids_cannot_be_kept_are_not_set()
    {
        StartWithTexts(Texts);
        FailingDisk.Refuse("NotificationIds");

        GameLoop.SendApplicationPause(true);

        Assert.Empty(Library.Calls);
        Assert.Contains(Log.Warnings, m => m.Contains("no reminders are set", StringComparison.Ordinal));
    }

    [Fact]
    public void One_reminder_goes_under_the_current_id()
    {
        StartWithTexts(Texts);
        Notifications.currentNotification = 77;

        Notifications.ScheduleNotification(2, "Come back");

        Assert.Equal([Reminder(77, 172_800_000, "Come back")], Library.Calls);
    }

    public static TheoryData<Func<long, long>, long, long> Conversions => new()
    {
        { LocalNotificationHandler_Kestrel.SecondsToMilliSeconds, 3, 3_000 },
        { LocalNotificationHandler_Kestrel.MinutesToSeconds, 3, 180 },
        { LocalNotificationHandler_Kestrel.HoursToMinutes, 3, 180 },
        { LocalNotificationHandler_Kestrel.DaysToHours, 3, 72 },
        { LocalNotificationHandler_Kestrel.HoursToMilliSeconds, 3, 10_800_000 },
        { LocalNotificationHandler_Kestrel.DaysToMilliSeconds, 30, 2_592_000_000 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void The_unit_conversions_work_in_64_bits(Func<long, long> convert, long value, long converted) =>
        Assert.Equal(converted, convert(value));
}
