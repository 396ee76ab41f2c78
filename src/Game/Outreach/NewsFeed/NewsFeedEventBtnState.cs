using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// What the news feed and the map's event column ask of a live feature: whether it is unlocked, whether it runs,
/// whether a reward waits, and what its rows do when pressed. It reads the calendar, the event button or the slot on
/// its own object, or else the feature's own checks.
/// </summary>
public sealed class NewsFeedEventBtnState : Component
{
    /// <summary>A reward can be claimed now.</summary>
    private static readonly List<NewsFeedEventBtnState> started = [];

    public delegate bool CheckClaimEvent();

    /// <summary>The feature is running.</summary>
    public delegate bool CheckIsActiveEvent();

    public EventButtonHolder? buttonHolder { get; private set; }
    public EventUIButton? eventUIButton { get; private set; }
    public WeekMonthlyEventTimer? eventTimer { get; private set; }

    /// <summary>The name the feed's rows are matched by, in any case.</summary>
    public string EventName { get; set; } = "";

    /// <summary>What a "Go" row does.</summary>
    public Signal EventUnlockedClick { get; private set; } = new();

    /// <summary>What a "Collect" row does: unless the feature binds a claim of its own, it opens the feature.</summary>
    public Signal EventClaimClick { get; private set; }

    public NewsFeedEventBtnState() => EventClaimClick = new(OpenFeature);

    public CheckClaimEvent? checkEventClaim { get; set; }
    public CheckIsActiveEvent? checkIsActiveEvent { get; set; }

    /// <summary>The claim does what opening the event does.</summary>
    public bool IsSameClickEvent { get; set; }

    /// <summary>Its rows go to the top of their list.</summary>
    public bool IsSetFirst { get; set; }

    /// <summary>Set once the state has found what it stands for; the event column waits for it.</summary>
    public bool IsInitilized { get; private set; }

    /// <summary>The last answer of <see cref="checkEventClaim"/>.</summary>
    public bool HasClaim { get; private set; }

    /// <summary>The red dot, when the state has one.</summary>
    public Node? Notificantion { get; set; }

    /// <summary>A feature with none of the map's buttons is unlocked while its own check says it runs.</summary>
    public bool IsEventUnlocked =>
        eventTimer.Exists() ? eventTimer.IsEventActiveAndUnlocked
        : buttonHolder.Exists() ? buttonHolder.IsUnlocked
        : eventUIButton.Exists() ? eventUIButton.IsEventActive()
        : Ask(checkIsActiveEvent is { } check ? () => check() : null);

    /// <summary>With a calendar, it also shows the dot until the event has been opened in this interval.</summary>
    public bool IsEventActive
    {
        get
        {
            if (eventTimer.Exists())
            {
                NotificationState(!eventTimer.IsOpenOnce);
                return eventTimer.IsEventIsActive;
            }
            if (eventUIButton.Exists())
                return eventUIButton.IsEventActive();
            if (buttonHolder.Exists())
                return buttonHolder.IsUnlocked;
            return Ask(checkIsActiveEvent is { } check ? () => check() : null);
        }
    }

    /// <summary>Asks the feature, and shows the dot exactly when a reward waits.</summary>
    public bool HasClaimAvailable
    {
        get
        {
            HasClaim = Ask(checkEventClaim is { } check ? () => check() : null);
            NotificationState(HasClaim);
            return HasClaim;
        }
    }

    public void NotificationState(bool isActive)
    {
        if (Notificantion.Exists())
            Notificantion.Active = isActive;
    }

    /// <summary>Makes <paramref name="action"/> the only thing a "Go" row does, and a "Collect" row when they are the same.</summary>
    public void BindClicks(Action action)
    {
        EventUnlockedClick = new(action);
        if (IsSameClickEvent)
            EventClaimClick = new(action);
    }

    protected override void OnStart()
    {
        buttonHolder = Node.Get<EventButtonHolder>();
        eventUIButton = Node.Get<EventUIButton>();
        eventTimer = Node.Get<WeekMonthlyEventTimer>();
        if (eventTimer.Exists())
        {
            if (string.IsNullOrEmpty(EventName))
                EventName = eventTimer.EventName.ToUpperInvariant();
            EventUnlockedClick = eventTimer.UnlockButtonClickEvent;
            if (IsSameClickEvent)
                EventClaimClick = eventTimer.UnlockButtonClickEvent;
        }
        // Registered by its name, which a calendar has only just given it. A feed made later takes it up itself.
        NewsFeedPopupController.instance?.AddEventTimer(this);
        started.Add(this);
        IsInitilized = true;
    }

    /// <summary>The states that have started and are still in their scene, in the order they started.</summary>
    public static IEnumerable<NewsFeedEventBtnState> Started()
    {
        started.RemoveAll(state => !state.Exists());
        return started.ToArray();
    }

    private void OpenFeature() => EventUnlockedClick.Raise();

    private static bool Ask(Func<bool>? check)
    {
        try
        {
            return check?.Invoke() ?? false;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
            return false;
        }
    }
}
