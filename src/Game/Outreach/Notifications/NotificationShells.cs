namespace Brisketvale.Game.Outreach;

/// <summary>A shell that the Android build keeps for its notification calls; it does nothing.</summary>
public sealed class AndroidNotificationAPI : Component;

/// <summary>A shell that the iOS build keeps for its notification calls; it does nothing.</summary>
public sealed class IOSNotificationAPI : Component;

/// <summary>A shell of notification triggers; it checks nothing.</summary>
public sealed class GameNotification : Component
{
    public static GameNotification? instance
    {
        get => field.OrNull();
        private set;
    }

    public void CheckForNotificationTriggers() { }

    protected override void OnCreated() => instance = this;
}
