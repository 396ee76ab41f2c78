using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The start check of a competition. It shows the competition's button while the schedule has it unlocked, first
/// renames the competition's record to its calendar's name, makes its panel while the player has the progress and the
/// calendar is on, and otherwise, for a player with the progress, may end the run that is over. A tap opens the panel,
/// or tells that the competition is over when the panel was never made.
/// </summary>
/// <param name="key">The competition's key name in the calendar file, which its slot in the event column is named by.</param>
/// <param name="publishKey">Sets the competition's record name, which its schedule and its saved state are kept under.</param>
public abstract class CompetitionStartCheck(string key, Action<string> publishKey) : MyEventsInitializer
{
    public const string WeekNotice = "has been finished, Please wait for next week";
    public const string MonthNotice = "has been finished, Please wait for next month";

    /// <summary>The competition's button on the map, once the column is up.</summary>
    protected EventUIButton? Button => field.Exists() ? field : field = SlotButton(key);

    /// <summary>The competition's calendar, which the competition's screens read back through the start check.</summary>
    public WeekMonthlyEventTimer? timeScript => Button?.weekTimer;

    public override bool IsEventAvailable() =>
        timeScript is { } calendar && CheckEventActivateDeActivate.IsEventUnlocked(calendar.EventName);

    public override string GetResourcePath() => ResourcePath;

    /// <summary>The player has reached the calendar's level or truck.</summary>
    public bool CheckIsUnlockedAt() => timeScript is { } calendar && CheckIsUnlockedAt(calendar);

    public override void StartThisEvent()
    {
        newsFeedEventBtnState ??= Button?.Node.Get<NewsFeedEventBtnState>();
        if (timeScript is not { } calendar)
            return;
        publishKey(calendar.EventName);
        if (LoadsWhen(calendar))
            StartRoutine(GenerateEventInScene(Node.Name, _ => InitEventUIButton()));
        else if (CheckIsUnlockedAt(calendar))
            EventComplete();
    }

    // The calendars are made with the map, so they are all set by the first frame.
    protected override void OnStart() => StartThisEvent();

    /// <summary>Whether the panel is made: by default, with the progress while the calendar is on.</summary>
    protected virtual bool LoadsWhen(WeekMonthlyEventTimer calendar) =>
        CheckIsUnlockedAt(calendar) && calendar.IsEventIsActive;

    /// <summary>Ends the run of a competition that is over, for a player who has the progress; most do nothing.</summary>
    protected virtual void EventComplete() { }

    public override void InitEventUIButton()
    {
        Button?.SetOnClick(UnlockedBtnClick);
        Button?.InitMe();
    }

    public void UnlockedBtnClick()
    {
        if (timeScript is not { } calendar || OpenEventPanel(calendar))
            return;
        if (FinishedNotice(calendar.timerType) is { } notice)
            ShowFinishedNotice(calendar, notice);
    }

    /// <summary>Opens the competition's panel, when it was made (and its own conditions hold); false otherwise.</summary>
    protected abstract bool OpenEventPanel(WeekMonthlyEventTimer calendar);

    /// <summary>What the tap tells when the panel does not open; none tells nothing.</summary>
    protected virtual string? FinishedNotice(TimerType type) => type == TimerType.Weekly ? WeekNotice : MonthNotice;

    /// <summary>Opens <paramref name="panel"/> with <paramref name="open"/>, when it was made; false when it was not.</summary>
    protected static bool Opens<T>(T? panel, Action<T> open)
        where T : class
    {
        if (panel is null)
            return false;
        open(panel);
        return true;
    }

    /// <summary>The notice of a weekly or monthly calendar alone; the other kinds tell nothing.</summary>
    protected static string? WeekOrMonthNotice(TimerType type) =>
        type switch
        {
            TimerType.Weekly => WeekNotice,
            TimerType.Monthly => MonthNotice,
            _ => null,
        };
}
