using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvi Zuda's start check. Its record decides, not the calendar: the event shows while the three hours run, or
/// while a reached chest is still to claim after them. Asking starts the rush, if no record is saved yet.
/// </summary>
public sealed class FoodRushEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "ZuviZuda";

    private bool isCountingDown;

    public static FoodRushEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public WeekMonthlyEventTimer? eventTimer => Button?.weekTimer;

    /// <summary>The red dot of the map button.</summary>
    public Node? Notification => Button?.NotificationObject;

    protected override CommonEventTimer? RunTimer => null;

    /// <summary>Zuvi Zuda's slot in the map's event column.</summary>
    public static Node? Slot() => SlotFor(Key, "icons/customer", "orange");

    public static FoodRushEventStartCheck Create() => new() { ResourcePath = FoodRushEventController.PanelPath };

    public bool CheckIsUnlockedAt() => eventTimer is { } calendar && CheckIsUnlockedAt(calendar);

    public override bool IsEventAvailable()
    {
        var record = FoodRushEventStaticData.GetFoodRushDatas();
        return FoodRushEventStaticData.IsEventIsRunning(record.StartTime)
            || FoodRushEventStaticData.IsRewradAvailableToCollect(record);
    }

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        var isAvailable = IsEventAvailable();
        if (isAvailable && CheckIsUnlockedAt())
            StartRoutine(GenerateEventInScene(Node.Name, _ => InitEventUIButton()));
        else if (!isAvailable)
            eventTimer?.Node.Hide();
    }

    public override void InitEventUIButton()
    {
        var record = FoodRushEventStaticData.GetFoodRushDatas();
        var panel = FoodRushEventController.instance;
        panel?.OpenEventPopUpIfClaimIsAvailable();
        // The map wires the button, and so does the panel's arrival: the countdown runs once.
        if (eventTimer is not { } calendar || isCountingDown)
            return;
        isCountingDown = true;
        calendar.OnEventFinishedCallBack.RemoveListeners();
        calendar.OnEventFinishedCallBack.Wired = OnEventFinished;
        calendar.ActivateTimer(record.Start + FoodRushEventStaticData.RushLength);
        if (panel is not null && record.TotalCustomerServed < FoodRushEventStaticData.targetValues[^1])
            if (!calendar.TimerTextAr.Contains(panel.timerTxt))
                calendar.TimerTextAr.Add(panel.timerTxt);
        Button?.SetOnClick(UnlockedBtnClick);
        Button?.InitMe();
    }

    public void UnlockedBtnClick()
    {
        if (FoodRushEventController.instance is { } panel)
            panel.OpenEventPanel();
        else if (eventTimer is { } calendar)
        {
            if (calendar.timerType == TimerType.Weekly)
                ShowFinishedNotice(calendar, "Has been finished, Please wait for next week");
            else
                ToastMessageController.THIS?.ShowToastMessage("has been finished");
        }
    }

    /// <summary>The rush's countdown is over: the chests left to claim are handed out.</summary>
    public void OnEventFinished() => FoodRushEventController.instance?.PopUpOpenForRemainingReward();

    protected override void OnCreated() => instance ??= this;
}
