/*
 * Turns the reminders of the content table into scheduled system notices and keeps that schedule
 * in step with the player's wishes. OnCreated loads the table, then OnStart on Android either
 * clears everything for want of the permission or runs UpdateNotificationStatus. That method first
 * takes in a tap and then builds the schedule if the saved isLocalNotificationSet flag is not 1. A
 * tap resets the flag, so the same pass that records it also builds anew. The last tap lives in
 * SPrefs by reminder name, where Has7ClaimAvailable finds it for the welcome-back gift.
 */
using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// Builds the schedule of reminders once, builds it again after the player taps one, clears it while notifications
/// are off or not allowed, and remembers which reminder was tapped last.
/// </summary>
public sealed class LocalNotificationManager : Component
{
    public const string LastClickNotificationId = "LastClickNotificationId";
    public const string Is7DaysClainNotificationKey = "Is7DaysClainNotificationKey";
    public const string NotificationKey = "Notification";
    public const string NotificationAllowedLevel = "NotificationAllowedLevel";
    /// <summary>
    /// Compared with a strict less-than, so with nothing saved the popup may ask once the highest
    /// unlocked level is 4.
    /// </summary>
    public const int DefaultAllowedLevel = 3;
    public const string PostPermission = "android.permission.POST_NOTIFICATIONS";
    private const int FirstPermissionLevel = 33;

    // Minutes past the days, so that a reminder never fires the moment the schedule is built.
    private const int MinutesPastTheDays = 5;

    private static LocalNotificationManager instanceField = null!;

    public static LocalNotificationManager? instance => instanceField.OrNull();

    /// <summary>The system needs a permission that the player has not given.</summary>
    public static bool IsDisAllowed { get; private set; }

    /// <summary>
    /// The table's rows set no channel, so their reminders keep the enum's zero value, Default,
    /// which is the channel listed here.
    /// </summary>
    public List<NotificationChannelData> allNotificationChannelData { get; } =
    [
        new()
        {
            channelID = NotificationChannelId.Default,
            channelName = "Default",
            channelDescription = "Reminders",
        },
    ];

    public List<LocalNotificationData> localNotificationDatas { get; private set; } = [];

    /// <summary>The reminder tapped last, as the save remembers it.</summary>
    public LocalNotificationID localNotificationID { get; private set; } = LocalNotificationID.None;

    public static DateTime Now => GameUtilities.Now;

    private static INotifications Notices => Services.Notifications;
    private static bool IsAndroid => Services.Device.Platform == DevicePlatform.Android;

    /// <summary>The system's API level: the number in the two characters after its description's first hyphen.</summary>
    public static int? ApiLevel
    {
        get
        {
            // With "API-33" the hyphen is at 3 and the length is 6, so the two characters "33" are
            // read and give 33. "API-3" is one character short and gives null, as does a text with
            // no hyphen.
            var text = Notices.SystemDescription;
            var hyphen = text.IndexOf('-');
            if (hyphen < 0 || hyphen + 3 > text.Length)
                return null;
            // NumberStyles.None takes digits alone, so a sign or a space among the two characters
            // gives null, not a wrong level.
            return int.TryParse(
                text.AsSpan(hyphen + 1, 2),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var level
            )
                ? level
                : null;
        }
    }

    public static bool IsPermissionGranted() => Notices.IsPermissionGranted;

    public void UpdateNotificationStatus()
    {
        // Clearing the flag along with the notices matters: if it stayed 1, the schedule would not
        // be built again once notifications are back on.
        if (!IsUSerHaveNotificationOn() || !IsPermissionGranted())
        {
            ClearAllRegisteredNotifications();
            RemoveKey();
            return;
        }
        // Must come before the flag is read, because a tap sets the flag to 0 and so causes the
        // rebuild below.
        CheckForNotificationTapData();
        if (MyDB.GetIntData(DBKeys.isLocalNotificationSet) != 1)
            CreateAndAssignNotificationForFuture();
    }

    public void CheckForNotificationTapData()
    {
        localNotificationID = LocalNotificationID.None;
        if (Notices.LastTappedIntent is { Length: > 0 } tapped)
        {
            SPrefs.SetString(LastClickNotificationId, tapped);
            RemoveKey();
        }
        // Reads the saved name even when there was no new tap, so a tap of an earlier run is still
        // remembered.
        if (SPrefs.HasKey(LastClickNotificationId))
            localNotificationID = GetNotificationType(SPrefs.GetString(LastClickNotificationId));
    }

    public void CreateAndAssignNotificationForFuture()
    {
        // Old notices go first, so a rebuild replaces the schedule and moves each reminder to
        // count from now.
        ClearAllRegisteredNotifications();
        CreateNotificationChannel();
        // Read once, so that the whole schedule counts from the same moment.
        var now = Now;
        foreach (var data in localNotificationDatas)
        {
            // A repeating row with Days 7 first fires after 7 days and 5 minutes and then has an
            // interval of 7 days, since the extra minutes go into the first firing alone.
            var days = TimeSpan.FromDays(data.DaysAfterTrigger);
            if (data.isRepetable)
                data.repetTimeSpan = days;
            RegisterNotification(new(data, now + days + TimeSpan.FromMinutes(MinutesPastTheDays)));
        }
        // Set last, so if sending throws, the flag is not set here and a later
        // UpdateNotificationStatus can try again.
        MyDB.SETDATA(DBKeys.isLocalNotificationSet, 1);
    }

    public void RegisterNotification(RegisterNotificationData register)
    {
        var data = register.LocalNotificationData;
        // The id is the enum's number, which DeleteNotification uses to cancel, while the intent
        // data is the enum's name, which GetNotificationType turns back into a value after a tap.
        // Renaming a member therefore breaks the match with names already scheduled or saved.
        Notices.Send(
            new()
            {
                Id = (int)data.localNotificationId,
                Channel = data.channelID.ToString(),
                Title = Tr(data.notificationTitle),
                Text = Tr(data.notificationText),
                SmallIcon = data.smallIcon.ToString(),
                LargeIcon = data.largeIcon.ToString(),
                FireTime = register.FireTime,
                RepeatInterval = data.isRepetable ? data.repetTimeSpan : null,
                IntentData = data.localNotificationId.ToString(),
                ShowsInForeground = true,
            }
        );
        DebugClass.DebugNormalMessage(
            "Notification created: "
                + data.notificationTitle
                + ","
                + register.FireTime.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>
    /// Takes title, text and icons from the loaded table and only the time from the caller. An id
    /// that has no row schedules nothing, though with removeOld its old notice is still cancelled.
    /// </summary>
    public void AssignNotification(LocalNotificationID id, DateTime fireAtTime, bool removeOld)
    {
        if (!IsUSerHaveNotificationOn())
            return;
        if (removeOld)
            DeleteNotification(id);
        if (localNotificationDatas.Find(data => data.localNotificationId == id) is { } data)
            RegisterNotification(new(data, fireAtTime));
    }

    /// <summary>
    /// Sends the title and text as given, without the Tr that RegisterNotification applies, and
    /// sets neither an id nor intent data, so the notice names no LocalNotificationID.
    /// </summary>
    public void AssignNotActiveNotification(
        string title,
        string text,
        NotificationChannelId channelId,
        DateTime FireTime
    )
    {
        if (!IsUSerHaveNotificationOn())
            return;
        Notices.Send(
            new()
            {
                Channel = channelId.ToString(),
                Title = title,
                Text = text,
                SmallIcon = nameof(IconID.icon_main),
                LargeIcon = nameof(IconID.icon_main),
                FireTime = FireTime,
                ShowsInForeground = true,
            }
        );
    }

    public void CreateNotificationChannel()
    {
        foreach (var channel in allNotificationChannelData)
            Notices.RegisterChannel(
                new(
                    channel.channelID.ToString(),
                    channel.channelName,
                    channel.channelDescription,
                    channel.channelImportance
                )
            );
    }

    public void ClearNotificationChannel(NotificationChannelId channelId) =>
        Notices.DeleteChannel(channelId.ToString());

    public void DeleteNotification(LocalNotificationID id) => Notices.Cancel((int)id);

    public void ClearAllRegisteredNotifications()
    {
        // A failure is logged and goes no further, so callers still carry on to reset the flag or
        // build the schedule.
        try
        {
            Notices.CancelAll();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
        }
    }

    /// <summary>
    /// A missing key counts as on, so notifications are on until a 0 is saved.
    /// </summary>
    public static bool IsUSerHaveNotificationOn() => SPrefs.GetInt(NotificationKey, 1) == 1;

    public static void RemoveKey() => MyDB.SETDATA(DBKeys.isLocalNotificationSet, 0);

    /// <summary>
    /// The match is exact, including case, and an unknown name gives None. The explicit fallback is
    /// needed because the enum's own default, 0, is a real reminder, After_Day1_Life_Restore.
    /// </summary>
    public static LocalNotificationID GetNotificationType(string typestr) =>
        Enums.Values<LocalNotificationID>().FirstOrDefault(id => id.ToString() == typestr, LocalNotificationID.None);

    /// <summary>Whether the permission popup may ask: the system wants a permission that is still missing.</summary>
    public bool OpenNotificationAllowance() =>
        IsAndroid
        && IsDisAllowed
        && SPrefs.GetInt(NotificationAllowedLevel, DefaultAllowedLevel)
            < MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
        && !IsPermissionGranted();

    /// <summary>
    /// True from the tap on the seven-day reminder until SetClaimed7DaysRewards writes its key or
    /// another reminder's tap replaces the saved name. Once that key exists, later taps give no
    /// second claim.
    /// </summary>
    public bool Has7ClaimAvailable() =>
        SPrefs.HasKey(LastClickNotificationId)
        && SPrefs.GetString(LastClickNotificationId) == nameof(LocalNotificationID.After_Day7_Special_Offer)
        && !SPrefs.HasKey(Is7DaysClainNotificationKey);

    public void SetClaimed7DaysRewards() => SPrefs.SetInt(Is7DaysClainNotificationKey, 1);

    /// <summary>The player asked for notifications: the system's question, or its settings where it has none.</summary>
    public void TurnOnClick()
    {
        if (!IsAndroid)
            return;
        // This is 33 or higher. A null level compares as false and so leads to the settings page.
        if (ApiLevel > FirstPermissionLevel - 1)
            Notices.RequestPermission();
        else
            OpenAndroidSettings();
    }

    /// <summary>The app's own settings page, or else the list of every app's notifications.</summary>
    public static void OpenAndroidSettings()
    {
        try
        {
            Notices.OpenSettings("android.settings.ACTION_APPLICATION_DETAILS_SETTINGS");
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(
                "OpenAndroidSetting-ACTION_APPLICATION_DETAILS_SETTINGS Error: " + failure.Message
            );
            // Tried only after the first page has thrown. A second failure is logged as well, so
            // the caller sees no exception.
            try
            {
                Notices.OpenSettings("android.settings.ALL_APPS_NOTIFICATION_SETTINGS");
            }
            catch (Exception second)
            {
                DebugClass.DebugErrorMessage("OpenAndroidSetting2 Error: " + second.Message);
            }
        }
    }

    protected override void OnCreated()
    {
        // An instance that fails the claim leaves its list empty, so it has no reminders to
        // schedule.
        if (Singleton.Claim(ref instanceField, this))
            localNotificationDatas = LocalNotificationData.Load();
    }

    protected override void OnStart()
    {
        localNotificationID = LocalNotificationID.None;
        if (!IsAndroid)
            return;
        if (ApiLevel > FirstPermissionLevel - 1 && !IsPermissionGranted())
        {
            // Stays true for the rest of the run, even if the player agrees later, which is why
            // OpenNotificationAllowance also checks the permission as it stands.
            IsDisAllowed = true;
            ClearAllRegisteredNotifications();
            return;
        }
        // Reached below level 33, with an unknown level, or with the permission given.
        // UpdateNotificationStatus still checks the permission itself.
        UpdateNotificationStatus();
    }
}
