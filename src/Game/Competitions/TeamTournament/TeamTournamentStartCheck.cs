using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Tournament's start check: from the unlock level, while the schedule unlocks the event, it brings the
/// tournament's core and screens onto the map, whether or not this week's run is on, so that a reward of the week
/// before can still be claimed. It never ends a run by itself: the screens do.
/// </summary>
public sealed class TeamTournamentStartCheck() : CompetitionStartCheck(Key, name => DBKeys.TeamTournamentEvent = name)
{
    public const string Key = "TeamTournamentEvent";

    public static TeamTournamentStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public static TeamTournamentStartCheck Create() => new() { ResourcePath = TournamentPopupController.PanelPath };

    public static Node? Slot() => SlotFor(Key, "icons/trophy", "orange");

    protected override bool LoadsWhen(WeekMonthlyEventTimer calendar) =>
        CheckEventActivateDeActivate.IsEventUnlocked(calendar.EventName) && CheckIsUnlockedAt(calendar);

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar) =>
        Opens(TournamentPopupController.instance, popup => popup.OpenPopup());

    protected override void OnCreated() => instance = this;
}
