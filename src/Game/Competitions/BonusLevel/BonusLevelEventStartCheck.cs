using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Bonus Level's start check: the competition is there for a player who has finished every level, and unlocks at
/// the player's own level. It keeps the week's calendar, whose countdown the bonus view and the board show, and whose
/// tap opens the board.
/// </summary>
public sealed class BonusLevelEventStartCheck : MyEventsInitializer
{
    public const string Key = DBKeys.BonusLevelEvent;

    public static BonusLevelEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The week's calendar; made with the start check.</summary>
    public WeekMonthlyEventTimer? timeScript { get; private set; }

    public static BonusLevelEventStartCheck Create() =>
        new() { ResourcePath = BonusLevel_LeaderBoardController.PanelPath };

    public override bool IsEventAvailable() => TruckLevelConfigs.instance.OrNull()?.IsAllLevelCompleted == true;

    public override string GetResourcePath() => ResourcePath;

    /// <summary>The board comes with the bonus view, so the start brings nothing.</summary>
    public override void StartThisEvent() { }

    public override void InitEventUIButton() { }

    /// <summary>The calendar's click action: the board, after the device clock's check, or the notice that the week is over.</summary>
    public void UnlockedBtnClick()
    {
        if (BonusLevel_LeaderBoardController.instance is null)
        {
            if (timeScript is { } calendar)
                ShowFinishedNotice(
                    calendar,
                    calendar.timerType == TimerType.Weekly
                        ? CompetitionStartCheck.WeekNotice
                        : CompetitionStartCheck.MonthNotice
                );
            return;
        }
        if (TimeCheck.Instance.OrNull() is { } check)
            check.CheckForTimeMismatchAndOpenPopUpIfMismatch(OpenLeaderBoard);
        else
            OpenLeaderBoard();
    }

    public static void OpenLeaderBoard() => BonusLevel_LeaderBoardController.instance?.OpenPopup();

    protected override void OnCreated()
    {
        instance ??= this;
        if (EventCalendar.Find(Key) is null)
            return;
        var calendar = WeekMonthlyEventTimer.For(Key, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));
        calendar.UnlockButtonClickEvent.Wired = UnlockedBtnClick;
        Node.Add(new Node(Key, calendar));
        timeScript = calendar;
    }
}
