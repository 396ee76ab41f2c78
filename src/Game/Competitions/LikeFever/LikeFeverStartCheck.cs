using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Like Fever's start check: from its unlock, while its window runs, the competition comes onto the map.</summary>
public sealed class LikeFeverStartCheck() : CompetitionStartCheck(Key, name => DBKeys.LikeFeverEvent = name)
{
    public const string Key = "LikeFeverEvent";

    public static LikeFeverStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node? Slot() => SlotFor(Key, "rewards/like", "purple");

    public static LikeFeverStartCheck Create() => new() { ResourcePath = LikeFeverEventRecord.PanelPath };

    protected override void EventComplete() => LikeFeverController.EventComplete();

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar)
    {
        if (LikeFever_PlayAreaPopup.instance is not { } popup)
            return false;
        popup.OpenPlayAreaPopup();
        return true;
    }

    protected override string? FinishedNotice(TimerType type) =>
        type switch
        {
            TimerType.Weekly => WeekNotice,
            TimerType.Monthly => MonthNotice,
            _ => null,
        };

    protected override void OnCreated() => instance = this;

    // The calendars are made with the map, so they are all set by the first frame.
    protected override void OnStart() => StartThisEvent();
}
