using System.Globalization;
using System.Text;
using Railwright.Platform.Storage;
using Railwright.Game.Shell;

namespace Railwright.Game.Services;

/// <summary>
/// Daily reminders while the game is away: one per text, a day apart, set when the game goes to the
/// background and withdrawn when it comes back. Their ids are kept in "NotificationIds" so that a
/// later run can withdraw what this one left.
/// </summary>
public sealed class LocalNotificationHandler_Kestrel : Behaviour
{
    /// <summary>The reminder n (from 1) has the id FirstIdBase + n.</summary>
    public const int FirstIdBase = 1000;

    public const char IdEnd = '#';

    public static LocalNotificationHandler_Kestrel? Instance;

    /// <summary>The texts the reminders are picked from (scene content).</summary>
    public string[] notificationTexts =
    [
        "Passengers are waiting on the platform. Time to open the throttle!",
        "Your train is warmed up and ready to roll.",
        "The next station is calling. Come back and drive!",
        "Three stars are waiting down the line. Can you make it on time?",
    ];

    /// <summary>The id list as last read or written.</summary>
    public string notificationString = "";

    /// <summary>The id being handled.</summary>
    public int notificationId;

    /// <summary>The id <see cref="ScheduleNotification"/> uses.</summary>
    public int currentNotification;

    /// <summary>Picks each reminder's text; tests give it a seed.</summary>
    public Random random = Random.Shared;

    private static KestrelLibHandler_Kestrel? Bridge => KestrelLibHandler_Kestrel.Instance is { nativeFunctionalities: not null } bridge ? bridge : null;

    protected override void Awake() => Instance = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ScheduleNotifications();
        else
            CancelNotifications();
    }

    /// <summary>One reminder per text, the n-th due in n days, each with a text picked at random (texts may repeat).</summary>
    public void ScheduleNotifications()
    {
        if (Bridge is not { } bridge || notificationTexts.Length == 0)
            return;
        var ids = new StringBuilder(StoredSettings.GetString(StoredKeys.NotificationIds));
        // A list cut short after its last id would glue the next id onto it, and both would be lost.
        if (ids.Length > 0 && ids[^1] != IdEnd)
            ids.Append(IdEnd);
        for (var day = 1; day <= notificationTexts.Length; day++)
            ids.Append((FirstIdBase + day).ToString(CultureInfo.InvariantCulture)).Append(IdEnd);
        notificationString = ids.ToString();
        // The ids are kept before anything is set: a reminder that no later run could withdraw is not set at all.
        if (!StoredSettings.SetString(StoredKeys.NotificationIds, notificationString))
        {
            Debug.LogWarning("LocalNotificationHandler_Kestrel: the reminder ids cannot be stored, so no reminders are set");
            return;
        }
        for (var day = 1; day <= notificationTexts.Length; day++)
        {
            notificationId = FirstIdBase + day;
            bridge.SetLocalNotification(notificationId, DaysToMilliSeconds(day), notificationTexts[random.Next(notificationTexts.Length)]);
        }
    }

    /// <summary>Withdraws every reminder listed in "NotificationIds" (pieces that are no number are skipped) and empties the list.</summary>
    public void CancelNotifications()
    {
        if (Bridge is not { } bridge)
            return;
        notificationString = StoredSettings.GetString(StoredKeys.NotificationIds);
        foreach (var piece in notificationString.Split(IdEnd))
        {
            notificationId = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
            if (notificationId > 0)
                bridge.CancelNotification(notificationId);
        }
        notificationString = "";
        StoredSettings.SetString(StoredKeys.NotificationIds, notificationString);
    }

    /// <summary>Sets <paramref name="notificationText"/> due in <paramref name="day"/> days under the id <see cref="currentNotification"/>.</summary>
    public void ScheduleNotification(int day, string notificationText) =>
        Bridge?.SetLocalNotification(currentNotification, DaysToMilliSeconds(day), notificationText);

    public static long SecondsToMilliSeconds(long seconds) => seconds * 1000;

    public static long MinutesToSeconds(long minutes) => minutes * 60;

    public static long HoursToMinutes(long hours) => hours * 60;

    public static long DaysToHours(long days) => days * 24;

    public static long HoursToMilliSeconds(long hours) => hours * 3_600_000;

    public static long DaysToMilliSeconds(long days) => days * 86_400_000;
}
