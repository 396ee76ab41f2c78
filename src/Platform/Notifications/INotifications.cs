namespace Brisketvale.Platform;

/// <summary>
/// The device's local notifications: channels, a schedule of notices by explicit id, the notice that the player
/// tapped to start the game, and the permission to post at all.
/// </summary>
public interface INotifications
{
    /// <summary>A notice came due while the game runs. The game shows it, as the system would.</summary>
    event Action<ScheduledNotification>? Shown;

    /// <summary>The system's description of itself, which carries its API level after the first hyphen.</summary>
    string SystemDescription { get; }

    bool IsPermissionGranted { get; }

    /// <summary>Asks the player through the system. The answer shows in <see cref="IsPermissionGranted"/> once focus is back.</summary>
    void RequestPermission();

    /// <summary>Opens a page of the system's settings by its action name.</summary>
    /// <exception cref="NotSupportedException">The system has no such page.</exception>
    void OpenSettings(string action);

    void RegisterChannel(NotificationChannel channel);

    void DeleteChannel(string channelId);

    /// <summary>Schedules a notice; one with the id of a pending one replaces it.</summary>
    void Send(ScheduledNotification notification);

    void Cancel(int id);

    /// <summary>Cancels every notice, shown or scheduled.</summary>
    void CancelAll();

    IReadOnlyList<ScheduledNotification> Pending { get; }

    /// <summary>The intent data of the notice whose tap started the game, or null.</summary>
    string? LastTappedIntent { get; }

    /// <summary>The player tapped a shown notice: the next start reads its intent data.</summary>
    void Tap(ScheduledNotification notification);
}
