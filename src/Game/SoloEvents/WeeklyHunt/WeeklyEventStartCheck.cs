using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The weekly hunt's start check. The hunt comes onto the map from its unlock level; while its calendar runs, its panel
/// is made and its button opens it, and a hunt whose week is over is told to analytics as complete.
/// </summary>
public sealed class WeeklyEventStartCheck : MyEventsInitializer
{
    /// <summary>The hunt's key name in the calendar file.</summary>
    public const string EventName = "WeeklyHunt";

    public static WeeklyEventStartCheck? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The hunt's button in the event column; its calendar says when the hunt runs.</summary>
    public EventUIButton? MyUIButton { get; set; }

    /// <summary>The bar on the button, which the hunt fills with today's progress.</summary>
    public Image? Filler { get; set; }

    private WeekMonthlyEventTimer? Calendar => MyUIButton.OrNull()?.weekTimer;

    public static WeeklyEventStartCheck Create() => new() { ResourcePath = WeaklyChallengesController.PanelPath };

    /// <summary>
    /// The hunt's slot in the event column, with today's hunt on its face and a bar of the day's progress; none when the
    /// calendar file does not list the hunt.
    /// </summary>
    public static Node? Slot()
    {
        if (EventCalendar.Find(EventName) is null)
            return null;
        var today = MyHuntDatas.Built.MyHuntData[WeaklyChallengesController.TodaysHunt];
        var slot = EventSlot.Create(EventName, today.UIButtonHuntSprite, "orange", out var button);
        button.UnlockedButton!.Add(EventSlot.ProgressBar(out _).Named("Progress").Node);
        return slot;
    }

    public override bool IsEventAvailable() =>
        Calendar is { } calendar && MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= calendar.UnlockedAt;

    public override string GetResourcePath() => ResourcePath;

    public override void StartThisEvent()
    {
        if (Calendar is not { } calendar)
            return;
        if (calendar.IsEventActiveAndUnlocked)
            StartRoutine(GenerateEventInScene(Node.Name, _ => InitEventUIButton()));
        else if (calendar.IsEventIsUnlocked)
            WeaklyChallengesController.EventComplete();
    }

    public override void InitEventUIButton()
    {
        if (MyUIButton.OrNull() is not { } button)
            return;
        // Looked up at the tap: the panel may be made after the button is wired.
        button.SetOnClick(() => WeaklyChallengesController.Instance?.OpenWeeklyHuntPanel());
        button.InitMe();
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnStart()
    {
        MyUIButton ??= SlotButton(EventName);
        newsFeedEventBtnState ??= MyUIButton?.Node.Get<NewsFeedEventBtnState>();
        Filler ??= MyUIButton?.UnlockedButton?.Child("Progress/Fill")?.Get<Image>();
        StartThisEvent();
    }
}
