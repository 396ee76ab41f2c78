using System.Globalization;

namespace Brisketvale.Game.Core;

public static partial class GameUtilities
{
    internal static bool isCheck;
    private static bool IsAutoTimeSet;

    /// <summary>The game clock, in UTC. Every rule about days, weeks and months reads it.</summary>
    public static DateTime Now => ServerTimeCheckController.instance.OrNull()?.GetServerDateTime ?? Clock.UtcNow;

    /// <summary>The device's local time, which is not the game clock.</summary>
    public static DateTime GetDateTimeNow => Clock.Now;

    /// <summary>The key of today's data entry, such as "03/05/2027 00:00:00_v1.2".</summary>
    public static string GetDataEntryDateString =>
        $"{Now.Date.ToString(CultureInfo.InvariantCulture)}_v{Services.Device.AppVersion}";

    /// <summary>Nothing is withheld from a player whose clock is wrong.</summary>
    public static bool IsTimeMisMatched => false;

    /// <summary>The midnight at which the week of <paramref name="date"/> began.</summary>
    public static DateTime StartOfWeek(this DateTime date, DayOfWeek firstDay = DayOfWeek.Monday) =>
        date.Date.AddDays(-((date.DayOfWeek - firstDay + 7) % 7));

    /// <summary>Whether the device takes its time from the network. Only Android tells; elsewhere the answer is no.</summary>
    public static bool IsAutoTimeSet_Android(bool forceCheck = false)
    {
        if (!forceCheck && ServerTimeCheckController.instance.OrNull() is { GetIsDeviceTimer: true })
            return true;
        if (forceCheck || !isCheck)
            IsAutoTimeSet = Services.Device is { Platform: DevicePlatform.Android, IsAutomaticTimeOn: true };
        isCheck = true;
        return IsAutoTimeSet;
    }
}
