using Newtonsoft.Json;

namespace Brisketvale.Platform;

/// <summary>
/// Notifications kept in a file of the data folder. A notice that comes due while the game runs is shown in the
/// window; those that came due while it was closed are shown at the next start. Permission is granted unless a
/// test says otherwise, and the system reports API level 33.
/// </summary>
public sealed class LocalNotifications : INotifications
{
    private readonly string path;
    private readonly TimeProvider clock;
    private readonly Stored stored;

    internal LocalNotifications(string path, TimeProvider clock)
    {
        (this.path, this.clock) = (path, clock);
        stored = Read(path);
        // A tap is read by the start that follows it, and only by that one.
        LastTappedIntent = stored.Tapped;
        if (stored.Tapped is not null)
        {
            stored.Tapped = null;
            Write();
        }
    }

    public event Action<ScheduledNotification>? Shown;

    /// <summary>The system asks the player: a test answers by setting <see cref="IsPermissionGranted"/>.</summary>
    public event Action? PermissionRequested;

    /// <summary>A settings page was asked for.</summary>
    public event Action<string>? SettingsOpened;

    public string SystemDescription { get; set; } = "Android API-33 (desktop)";

    public bool IsPermissionGranted { get; set; } = true;

    public IReadOnlyList<ScheduledNotification> Pending => stored.Pending;

    public IReadOnlyList<NotificationChannel> Channels => stored.Channels;

    public string? LastTappedIntent { get; }

    public void RequestPermission() => PermissionRequested?.Invoke();

    public void OpenSettings(string action) => SettingsOpened?.Invoke(action);

    public void RegisterChannel(NotificationChannel channel)
    {
        stored.Channels.RemoveAll(known => known.Id == channel.Id);
        stored.Channels.Add(channel);
        Write();
    }

    public void DeleteChannel(string channelId)
    {
        stored.Channels.RemoveAll(known => known.Id == channelId);
        Write();
    }

    public void Send(ScheduledNotification notification)
    {
        if (notification.Id is { } id)
            stored.Pending.RemoveAll(pending => pending.Id == id);
        stored.Pending.Add(
            notification with
            {
                FireTime = DateTime.SpecifyKind(notification.FireTime, DateTimeKind.Utc),
            }
        );
        Write();
    }

    public void Cancel(int id)
    {
        stored.Pending.RemoveAll(pending => pending.Id == id);
        Write();
    }

    public void CancelAll()
    {
        stored.Pending.Clear();
        Write();
    }

    public void Tap(ScheduledNotification notification)
    {
        stored.Tapped = notification.IntentData;
        Write();
    }

    /// <summary>Shows what has come due: a repeating notice moves on by its interval, another leaves the schedule.</summary>
    internal void Advance()
    {
        var now = clock.GetUtcNow().UtcDateTime;
        // Asked every frame, so it allocates nothing until something is due.
        if (IsAnyDue(now))
            ShowDue(now);
    }

    private void ShowDue(DateTime now)
    {
        var due = stored.Pending.FindAll(pending => pending.FireTime <= now);
        foreach (var notice in due)
        {
            stored.Pending.Remove(notice);
            if (notice.RepeatInterval is { } every && every > TimeSpan.Zero)
            {
                var next = notice.FireTime;
                while (next <= now)
                    next += every;
                stored.Pending.Add(notice with { FireTime = next });
            }
        }
        Write();
        foreach (var notice in due)
            Shown?.Invoke(notice);
    }

    private bool IsAnyDue(DateTime now)
    {
        foreach (var pending in stored.Pending)
            if (pending.FireTime <= now)
                return true;
        return false;
    }

    private void Write() => File.WriteAllText(path, JsonConvert.SerializeObject(stored, Formatting.Indented));

    // An unreadable schedule is as good as none: the game builds it again.
    private static Stored Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<Stored>(File.ReadAllText(path)) ?? new() : new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    private sealed class Stored
    {
        public List<NotificationChannel> Channels { get; set; } = [];
        public List<ScheduledNotification> Pending { get; set; } = [];
        public string? Tapped { get; set; }
    }
}
