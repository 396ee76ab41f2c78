using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Spring Season's start check: from its unlock level, while its calendar is on, it brings the play area, the
/// info popup and the side panel onto the map; for a player with the progress once the window is over, it sends the
/// completion report.
/// </summary>
public sealed class SpringSeasonStartCheck() : CompetitionStartCheck(Key, name => DBKeys.SpringSeasonEvent = name)
{
    public const string Key = "SpringSeasonEvent";

    public static SpringSeasonStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node? Slot() => SlotFor(Key, "rewards/spring", "green");

    public static SpringSeasonStartCheck Create() => new() { ResourcePath = SpringSeason_PlayAreaPopup.PanelPath };

    protected override bool LoadsWhen(WeekMonthlyEventTimer calendar) =>
        CheckIsUnlockedAt(calendar) && calendar.IsEventActiveAndUnlocked;

    protected override void EventComplete() => SpringSeasonController.EventComplete();

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar) =>
        Opens(SpringSeason_PlayAreaPopup.instance, playArea => playArea.OpenPlayAreaPopup());

    protected override string? FinishedNotice(TimerType type) => WeekOrMonthNotice(type);

    protected override void OnCreated() => instance = this;
}
