/*
 * Turns the event's state into one row of data for the inbox and announces the change through
 * GameDelegates. The event is looked up when the component is enabled, and until it is found the
 * state counts as NONE. SetStatus reads the state, fills the row and raises the update, while a
 * tap and the availability questions go to the map slot's timer, looked up at each call.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's row in the inbox's rewards tab: its status, and a tap that opens the event.</summary>
public sealed class FrozenQuestEventConditions : Component
{
    public const string AvailableMessage = "Is available!Lets Find Other Player!";
    public const string OngoingMessage = "Lets Complete it before time runs out!";
    public const string CollectMessage = "You Can Collect reward!";

    public static FrozenQuestEventConditions? instance
    {
        get => field.OrNull();
        private set;
    }

    public FrozenQuestEvent? FrozenQuestEvent { get; private set; }
    /// <summary>
    /// One object is reused for the row and changed in place, so a field not written keeps its last
    /// value.
    /// </summary>
    public EventInfoP thisEvent { get; } = new() { eventName = FrozenQuestEventStartCheck.EventName };
    public FrozenQuestEventTimer? eventBtn => FrozenQuestEventStartCheck.instance?.timeScript;

    private FrozenQuestEventState State => FrozenQuestEvent?.EventState ?? FrozenQuestEventState.NONE;

    public void SetStatus()
    {
        switch (State)
        {
            case FrozenQuestEventState.NONE:
                thisEvent.status = EventStatus.completedAndCollected;
                break;
            case FrozenQuestEventState.READY_TO_START_EVENT:
                Fill(EventStatus.available, invite: AvailableMessage);
                break;
            case FrozenQuestEventState.EVENT_ONGOING:
                Fill(EventStatus.active, invite: OngoingMessage);
                break;
            // Just a won result can be collected. A loss goes to the default along with a finished
            // run: the row keeps its content and no update is raised.
            case FrozenQuestEventState.EVENT_RESULT_DECLARED when FrozenQuestEvent!.CanPlayEventWinAnimation:
                Fill(EventStatus.canCollect, collect: CollectMessage);
                break;
            default:
                return;
        }
        GameDelegates.Raise_OnEventDataUpdate(thisEvent);
    }

    public void OnCardBtnClick() => eventBtn?.UnlockedBtnClick();

    /// <summary>
    /// Without a slot or its timer, this and the questions below that ask the timer answer false.
    /// </summary>
    public bool UnlockedAndActiveEventCondition() => eventBtn?.UnlockedAndActiveEventCondition() ?? false;

    public bool CanShowEvent() => eventBtn?.CanShowEvent() ?? false;

    public bool CanShowEventAfterEventTime() => eventBtn?.CanShowEventAfterEventTime() ?? false;

    public bool UnlockedEventCondition() => eventBtn?.UnlockedEventCondition() ?? false;

    public bool IsEventFinished() => State == FrozenQuestEventState.EVENT_FINISHED;

    public string GetEventNameKey() => DBKeys.FrozenQuestEvent;

    public void OnDbKeysSet() => FrozenQuestEvent?.InitializeBasicEvent();

    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled() =>
        FrozenQuestEvent = EventsStarterController.instance?.GetOnlineEvent<FrozenQuestEvent>();

    /// <summary>
    /// A message left out becomes empty, so an earlier invitation does not linger beside the reward
    /// text.
    /// </summary>
    private void Fill(EventStatus status, string invite = "", string collect = "")
    {
        (thisEvent.status, thisEvent.eventInviteMessage, thisEvent.eventCollectMessage) = (status, invite, collect);
        thisEvent.eventAction = OnCardBtnClick;
    }
}
