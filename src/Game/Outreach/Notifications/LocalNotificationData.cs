using Brisketvale.Game.Content;

namespace Brisketvale.Game.Outreach;

/// <summary>One reminder of the schedule.</summary>
public sealed class LocalNotificationData
{
    public NotificationChannelId channelID;
    public LocalNotificationID localNotificationId;
    public string notificationTitle = "";
    public string notificationText = "";
    public IconID smallIcon;
    public IconID largeIcon;

    /// <summary>The days until it first fires and, when it repeats, between firings.</summary>
    public int DaysAfterTrigger;
    public bool isRepetable;
    public TimeSpan repetTimeSpan;

    public const string File = "outreach/notifications.csv";

    /// <summary>The reminders of the content table, in its order.</summary>
    public static List<LocalNotificationData> Load() =>
        [
            .. ContentTable
                .Read(File)
                .Select(row => new LocalNotificationData
                {
                    localNotificationId = row.Choice<LocalNotificationID>("Id"),
                    notificationTitle = row.Text("Title"),
                    notificationText = row.Text("Text"),
                    smallIcon = row.Choice<IconID>("SmallIcon"),
                    largeIcon = row.Choice<IconID>("LargeIcon"),
                    DaysAfterTrigger = row.Int("Days"),
                    isRepetable = row.Flag("Repeats"),
                }),
        ];
}

/// <summary>A reminder with the moment it first fires.</summary>
public sealed class RegisterNotificationData
{
    public LocalNotificationData LocalNotificationData = new();
    public DateTime FireTime;

    public RegisterNotificationData() { }

    public RegisterNotificationData(LocalNotificationData data, DateTime fireTime) =>
        (LocalNotificationData, FireTime) = (data, fireTime);
}

/// <summary>A channel that the reminders are posted on.</summary>
public sealed class NotificationChannelData
{
    public NotificationChannelId channelID;
    public string channelName = "";
    public NotificationImportance channelImportance = NotificationImportance.Default;
    public string channelDescription = "";
}
