/*
 * Tells the live-event framework whether the Team Quest runs or still has something to show, by
 * asking the shared activation check and the event component. That component is looked up when
 * this one is enabled; while none is found, the reward questions answer false and the keys-set
 * call does nothing.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest's answers to the live-event framework's questions about it.</summary>
public sealed class TeamQuestEventConditions : Component
{
    public static TeamQuestEventConditions? instance
    {
        get => field.OrNull();
        private set;
    }

    public TeamQuestEvent? TeamQuestEvent { get; private set; }

    public bool UnlockedAndActiveEventCondition() =>
        CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.TeamQuestEvent);

    public bool CanShowEventAfterEventTime() => TeamQuestEvent?.IsAnyRewardCollectionPending() ?? false;

    /// <summary>
    /// True only while a reward waits to be collected, whatever the calendar says.
    /// </summary>
    public bool UnlockedEventCondition() => CanShowEventAfterEventTime();

    public string GetEventNameKey() => DBKeys.TeamQuestEvent;

    public void OnDbKeysSet() => TeamQuestEvent?.InitializeBasicEvent();

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() =>
        TeamQuestEvent = EventsStarterController.instance?.GetOnlineEvent<TeamQuestEvent>();
}
