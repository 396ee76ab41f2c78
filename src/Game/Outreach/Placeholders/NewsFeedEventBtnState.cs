/*
 * Finds the timer, button or holder on its own node in OnStart and answers from whichever is there
 * whether the event is unlocked or active.
 */
namespace Brisketvale.Game;

/// <summary>The news feed's copy of an event's button.</summary>
[Placeholder]
public sealed class NewsFeedEventBtnState : Component
{
    private WeekMonthlyEventTimer? eventTimer;
    private EventUIButton? eventUIButton;
    private EventButtonHolder? buttonHolder;

    public Func<bool>? checkEventClaim { get; set; }

    public Func<bool>? checkIsActiveEvent { get; set; }

    /// <summary>Set once the state has found the button it stands for.</summary>
    public bool IsInitilized { get; private set; }

    /// <summary>
    /// The timer decides alone when present, since its false is an answer and not a null. Before
    /// OnStart the fields are null and this is false.
    /// </summary>
    public bool IsEventUnlocked => eventTimer?.IsEventActiveAndUnlocked ?? buttonHolder?.IsUnlocked ?? false;

    /// <summary>
    /// Asks the timer, then the button, then the holder, and stops at the first one present.
    /// </summary>
    public bool IsEventActive =>
        eventTimer?.IsEventIsActive ?? eventUIButton?.IsEventActive() ?? buttonHolder?.IsUnlocked ?? false;

    public void NotificationState(bool isActive) { }

    public void BindClicks(Action action) { }

    protected override void OnStart()
    {
        (eventTimer, eventUIButton, buttonHolder) = (
            Node.Get<WeekMonthlyEventTimer>(),
            Node.Get<EventUIButton>(),
            Node.Get<EventButtonHolder>()
        );
        IsInitilized = true;
    }
}
