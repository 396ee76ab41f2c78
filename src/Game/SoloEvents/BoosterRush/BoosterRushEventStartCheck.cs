using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The booster rush's start check: while the calendar lets the rush run, it makes the panel and ties the map button to
/// it; once the rush is over for a player who has reached it, it sends the completion report. It also keeps the start
/// panel's banner on the map, which shows between rushes too.
/// </summary>
public sealed class BoosterRushEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = DBKeys.BoosterRushEvent;

    public static BoosterRushEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public WeekMonthlyEventTimer? eventTimer => Button?.weekTimer;

    protected override CommonEventTimer? RunTimer => null;

    /// <summary>The rush's slot in the map's event column.</summary>
    public static Node? Slot() => SlotFor(Key, "rush/crown", "purple");

    public static BoosterRushEventStartCheck Create() => new() { ResourcePath = BoosterRushEventController.PanelPath };

    public bool CheckIsUnlockedAt() => eventTimer is { } calendar && CheckIsUnlockedAt(calendar);

    public override bool IsEventAvailable() =>
        eventTimer is { Enabled: true, Node.IsShown: true }
        && CheckEventActivateDeActivate.IsEventUnlockedAndActive(Key);

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        var isAvailable = IsEventAvailable();
        if (isAvailable && CheckIsUnlockedAt())
            StartRoutine(GenerateEventInScene(Node.Name, _ => InitEventUIButton()));
        else if (!isAvailable && CheckIsUnlockedAt())
            BoosterRushEventController.CompletEvent();
    }

    public override void InitEventUIButton()
    {
        if (BoosterRushEventController.instance is not { } panel)
        {
            StartRoutine(WaitForEventToBeInstantiated());
            return;
        }
        if (eventTimer is { } calendar && !calendar.TimerTextAr.Contains(panel.timerTxt))
        {
            calendar.TimerTextAr.Add(panel.timerTxt);
            panel.timerTxt.Text = calendar.TimerString;
        }
        Button?.SetOnClick(UnlockedBtnClick);
        Button?.InitMe();
    }

    public void UnlockedBtnClick()
    {
        if (BoosterRushEventController.instance is { } panel)
            panel.OpenEventPanel();
        else if (eventTimer is { } calendar)
            ShowFinishedNotice(
                calendar,
                calendar.timerType == TimerType.Weekly
                    ? "Has been finished, Please wait for next week"
                    : "Has been finished, Please wait for next month"
            );
    }

    public IEnumerator<Wait> WaitForEventToBeInstantiated()
    {
        while (BoosterRushEventController.instance is null)
        {
            if (!IsEventAvailable())
                yield break;
            yield return Wait.NextFrame;
        }
        InitEventUIButton();
    }

    protected override void OnCreated()
    {
        instance ??= this;
        Node.Add(BoosterRushEventLevelPanelNotifier.Create());
    }
}
