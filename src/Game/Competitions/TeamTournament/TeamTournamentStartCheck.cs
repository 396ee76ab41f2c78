using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Tournament's start check: it publishes the event's key, and from the unlock level, while the calendar
/// unlocks the event, brings the tournament's screens onto the map.
/// </summary>
public sealed class TeamTournamentStartCheck : MyEventsInitializer
{
    public const string Key = "TeamTournamentEvent";

    public static TeamTournamentStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    private EventUIButton? Button => field.Exists() ? field : field = SlotButton(Key);

    public WeekMonthlyEventTimer? timeScript => Button?.weekTimer;

    public static TeamTournamentStartCheck Create() => new() { ResourcePath = TournamentPopupController.PanelPath };

    public static Node? Slot() =>
        EventCalendar.Find(Key) is null ? null : EventSlot.Create(Key, "icons/trophy", "orange", out _);

    public override bool IsEventAvailable() => CheckEventActivateDeActivate.IsEventUnlocked(Key);

    public override string GetResourcePath() => ResourcePath;

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        if (timeScript is not { } calendar)
            return;
        if (CheckEventActivateDeActivate.IsEventUnlocked(calendar.EventName) && CheckIsUnlockedAt(calendar))
            StartRoutine(GenerateEventInScene(Node.Name, _ => InitEventUIButton()));
    }

    public override void InitEventUIButton()
    {
        Button?.SetOnClick(UnlockedBtnClick);
        Button?.InitMe();
    }

    public void UnlockedBtnClick()
    {
        if (timeScript is not { } calendar)
            return;
        if (TournamentPopupController.instance is { } popup)
            popup.OpenPopup();
        else
            ShowFinishedNotice(
                calendar,
                calendar.timerType == TimerType.Weekly
                    ? "has been finished, Please wait for next week"
                    : "has been finished, Please wait for next month"
            );
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => StartThisEvent();
}
