/*
 * Decides when Pick Plate comes onto the map and what its map button does. StartThisEvent spawns
 * the game through the inherited GenerateEventInScene, whose callback wires the button;
 * UnlockedBtnClick then opens the free play popup or explains that the event is over. Both read
 * the calendar from the button's own timer, so without a button neither does anything.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Pick Plate's start check: from its unlock level, while the calendar is open, the game comes onto the map.</summary>
public sealed class PickPlateEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "PickPlate";

    public static PickPlateEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public WeekMonthlyEventTimer? timeScript => Button?.weekTimer;

    protected override CommonEventTimer? RunTimer => null;

    public static Node? Slot() => SlotFor(Key, "pickplate/cloche", "purple");

    public static PickPlateEventStartCheck Create() =>
        new() { ResourcePath = PickPlateEvent_PlayAreaController.PanelPath };

    public override bool IsEventAvailable() => CheckEventActivateDeActivate.IsEventUnlocked(Key);

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        // The button is wired in the callback, after the scene has been generated, because its
        // click needs the free play popup's instance to open anything.
        if (timeScript is { IsEventActiveAndUnlocked: true } calendar && CheckIsUnlockedAt(calendar))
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
        // A missing popup and a closed calendar both fall through to the toast, which only weekly
        // and monthly timers show.
        if (
            PickPlateEventFreePlayController.instance is { } entry
            && calendar is { IsEventIsActive: true, IsEventIsUnlocked: true }
        )
            entry.OpenFreePlayPopup();
        else if (calendar.timerType is TimerType.Weekly or TimerType.Monthly)
            ToastMessageController.THIS?.ShowToastMessage(calendar.FinishedToast(), wantToApplyMultiLanguage: false);
    }

    protected override void OnCreated() => instance = this;
}
