/*
 * Keeps a goal icon in step with the quest the player holds. OnCreated looks up the event once,
 * and OnCheckForTeamQuestIcon redraws at creation, on enabling and whenever the event reports a
 * change.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Shows the goals of the player's held quest wherever it stands, and hides itself while none is held.</summary>
public sealed class TeamQuestIconSetter(EventTargetView eventTargetView) : Component
{
    public EventTargetView eventTargetView { get; } = eventTargetView;
    public TeamQuestEvent? teamQuestEvent { get; private set; }

    public void OnCheckForTeamQuestIcon()
    {
        // Hidden first, so a missing event, missing saved data or no held quest all end with no
        // icon.
        eventTargetView.Node.Hide();
        if (teamQuestEvent is { TeamQuestPlayerPrefs: not null } quest && quest.GetActiveTask() is { } active)
        {
            eventTargetView.Node.Show();
            eventTargetView.SetUI(TeamQuestUtilities.GetEventTargetData(active));
        }
    }

    protected override void OnCreated()
    {
        teamQuestEvent = EventsStarterController.instance?.GetOnlineEvent<TeamQuestEvent>();
        OnCheckForTeamQuestIcon();
    }

    protected override void OnEnabled()
    {
        TeamQuestEvent.onCurrentQuestDataChanged += OnCheckForTeamQuestIcon;
        // Catches up with changes made while the component was disabled and not subscribed.
        OnCheckForTeamQuestIcon();
    }

    /// <summary>
    /// Undoes the subscription made in OnEnabled, so the event neither calls a disabled component
    /// nor keeps it alive.
    /// </summary>
    protected override void OnDisabled() => TeamQuestEvent.onCurrentQuestDataChanged -= OnCheckForTeamQuestIcon;
}
