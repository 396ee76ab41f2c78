using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's start check. It holds the event itself, which the live-event framework looks at again at every map
/// visit and after each win, and answers that the event is on while its calendar is open and a run is active.
/// </summary>
public sealed class FrozenQuestEventStartCheck : MyEventsInitializer
{
    public const string Key = "ZuvuVarir";
    public const string EventName = "Zuvu Varir";

    public static FrozenQuestEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public FrozenQuestEvent FrozenQuestEvent { get; private set; } = null!;

    public FrozenQuestEventTimer? timeScript =>
        field.Exists() ? field : field = Button?.Node.Get<FrozenQuestEventTimer>();

    public WeekMonthlyEventTimer? Weektimer => Button?.weekTimer;

    private EventUIButton? Button => field.Exists() ? field : field = SlotButton(Key);

    public static FrozenQuestEventStartCheck Create()
    {
        var check = new FrozenQuestEventStartCheck { ResourcePath = FrozenQuestController.PanelPath };
        var quest = FrozenQuestEvent.Create();
        check.FrozenQuestEvent = quest.Require<FrozenQuestEvent>();
        return check.With(quest);
    }

    /// <summary>Zuvu Varir's slot in the map's event column; none when the calendar file does not list it.</summary>
    public static Node? Slot()
    {
        if (EventCalendar.Find(Key) is null)
            return null;
        var slot = EventSlot.Create(Key, "effects/flames", "red", out var button);
        var calendar = button.weekTimer!;
        // The slot counts down the run and the match, not the calendar's week.
        var countdown = calendar.TimerTextAr[0];
        calendar.TimerTextAr.Remove(countdown);
        slot.Add(
            new FrozenQuestEventTimer
            {
                LockedButton = calendar.LockedButton,
                UnlockedButton = calendar.UnlockedButton,
                Countdown = countdown,
            }
        );
        return slot;
    }

    public override bool IsEventAvailable() =>
        Weektimer is { IsEventActiveAndUnlocked: true } && timeScript is { IsEventIsActive: true };

    public override string GetResourcePath() => ResourcePath;

    public override void InitEventUIButton()
    {
        if (FrozenQuestController.Instance is not { } controller)
            return;
        timeScript?.OnLoadEventOver(controller.OnButtonClick_Play);
        controller.CheckForAutoOpen();
    }

    /// <summary>Nothing calls it: the map's generator loads the panels by itself.</summary>
    public override void StartThisEvent()
    {
        DBKeys.FrozenQuestEvent = EventName;
        if (Weektimer is { IsEventActiveAndUnlocked: true })
            StartRoutine(GenerateEventInScene(EventName, _ => InitEventUIButton()));
    }

    protected override void OnCreated() => instance ??= this;

    // The framework's lists are the scene's, which is up by now: every visit and win brings the run up to date.
    protected override void OnStart()
    {
        if (EventsStarterController.instance is not { } starter)
            return;
        if (!starter.AllMyEventsGameObject.Contains(FrozenQuestEvent))
            starter.AllMyEventsGameObject.Add(FrozenQuestEvent);
        if (!starter.AllMyOnlineEventsGameObject.Contains(FrozenQuestEvent))
            starter.AllMyOnlineEventsGameObject.Add(FrozenQuestEvent);
    }
}
