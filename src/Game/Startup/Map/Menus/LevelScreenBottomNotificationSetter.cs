namespace Brisketvale.Game.Startup;

/// <summary>The dot on the menu button, shown while any button inside has news.</summary>
public sealed class LevelScreenBottomNotificationSetter(Node notification) : Component
{
    private const float FirstCheckDelay = 1;

    public static LevelScreenBottomNotificationSetter? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The dots of the buttons inside the menu.</summary>
    public List<Node> list { get; } = [];

    public void CheckForNotification() => notification.Active = list.Exists(dot => dot.Active);

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => CallAfter(FirstCheckDelay, CheckForNotification);
}
