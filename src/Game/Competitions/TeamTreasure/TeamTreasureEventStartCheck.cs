using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Team Treasure's start check: from its unlock level, while its calendar runs, the treasure comes onto the map; once
/// the calendar is over, the run's completion is reported.
/// </summary>
public sealed class TeamTreasureEventStartCheck() : CompetitionStartCheck(Key, name => DBKeys.TeamTreasureEvent = name)
{
    public const string Key = "TeamTreasureEvent";

    public static TeamTreasureEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node? Slot() => SlotFor(Key, "hunt/box-3", "orange");

    public static TeamTreasureEventStartCheck Create() =>
        new() { ResourcePath = TeamTreasurePopupController.PanelPath };

    protected override void EventComplete() => TeamTreasurePopupController.EventComplete();

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar) =>
        Opens(TeamTreasurePopupController.instance, treasure => treasure.OpenPopup());

    protected override void OnCreated() => instance = this;
}
