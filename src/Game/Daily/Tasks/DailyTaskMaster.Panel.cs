/*
 * Opens and closes the board's panel, answers the news feed, and runs the countdown to the next
 * day. Opening passes through the clock check and then the level lock; a locked board shows a
 * toast instead of the panel. The caller's close callback is kept in a field and run when the
 * panel closes, or at once when the board is locked. The update loop works only while isUpdateRun
 * is set, which StartUp does for an unlocked board.
 */
using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class DailyTaskMaster
{
    private const string PanelName = "DailyTask";
    private const string LockedToast = "It will unlocked at level-";
    private const string NewsFeedName = "DAILYTASK";

    private Action? actionCloseCallback;

    public void InitialPanelOpenCall(Action closeCallback)
    {
        // Stored before opening, because a locked board may run it during the call below.
        actionCloseCallback = closeCallback;
        OpenDailyTaskPanel();
    }

    public void OpenDailyTaskPanel() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            if (!IsUnlocked())
            {
                // The lock lifts above level 2, so the toast names level 3.
                ToastMessageController.THIS?.ShowToastMessage(
                    Tr(LockedToast) + $"{DailyTaskUnlockAfterLevel + 1}",
                    wantToApplyMultiLanguage: false
                );
                // No panel will close later, so a caller waiting for the callback gets it now.
                RunCloseCallback();
                return;
            }
            StartEntry();
            SideDiamondCoinPanel.instance?.OpenSideStorage(false);
            IsPanelActive = true;
            PopOpenCloseAnimInstance.OpenAction = () => GameUtilities.ShowBannerAD(Node);
            PopOpenCloseAnimInstance.OpenPanel();
            MoreAppsSidePanel.instance?.OpenMoreAppsPanel();
            CheckForClaimReadyInStart();
            // This is also the step that opens the chest, if three rows are claimed and the chest
            // is not yet marked as done.
            CallAfter(1, SetDailyTaskCompleteCounter);
            LoginServerReadWriteController.instance.OrNull()?.InitPanelOpenBalance();
        });

    public void CloseDailyTaskPanel()
    {
        // A second close does nothing, so the balance call and the callback are not repeated.
        if (!IsPanelActive)
            return;
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        IsPanelActive = false;
        PopOpenCloseAnimInstance.ClosePanel();
        if (MoreAppsSidePanel.instance is { isPanelOn: true } moreApps)
            moreApps.CloseMoreAppsPanel();
        CheckForAnyClaimReadyOrNot();
        LoginServerReadWriteController.instance.OrNull()?.InitPanelCloseBalance(PanelName, forceFullyUpdateData: false);
        RunCloseCallback();
    }

    /// <summary>For the news feed: the board is there for the player.</summary>
    public bool CheckIsActive() => LockBtn?.Active != true && MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= 2;

    /// <summary>For the news feed: today's tasks are waiting, by the device's own calendar.</summary>
    public bool CheckNewsFeedClaim() =>
        CheckIsActive()
        && SPrefs.GetString(DayStringForDailyTaskNew)
            != GameUtilities.GetDateTimeNow.Day.ToString(CultureInfo.InvariantCulture);

    /// <summary>Hands the news feed its two questions, and makes its row open the board.</summary>
    private void RegisterNewsFeed()
    {
        if (newsFeedEventBtnstate is not { } state)
            return;
        (state.checkIsActiveEvent, state.checkEventClaim) = (CheckIsActive, CheckNewsFeedClaim);
        state.BindClicks(OpenDailyTaskPanel);
    }

    /// <summary>
    /// No clock shows -1, so the first update always fills in the countdown.
    /// </summary>
    private (int, int, int) shownTime = (-1, -1, -1);

    protected override void OnUpdate()
    {
        // The day and the countdown change only with the clock's second: until then there is nothing to make.
        if (!isUpdateRun || GlobalTimerScript.GetTimer24() == shownTime)
            return;
        shownTime = GlobalTimerScript.GetTimer24();
        if (SPrefs.GetString(DayStringForDailyTaskNew) != TodayText())
        {
            // Midnight on the game clock: a new day's tasks replace the old ones.
            isUpdateRun = false;
            // StartUp calls DayRule, which finds no matching day, draws new tasks and saves today;
            // StartUp then sets isUpdateRun again if the board is unlocked.
            SPrefs.DeleteKey(DayStringForDailyTaskNew);
            StartUp();
            return;
        }
        var (hours, minutes, seconds) = shownTime;
        var text = Durations.Countdown(new(hours, minutes, seconds));
        TimerText.Text = text;
        // The map button hands this label over when it starts; until then there is none to write
        // to.
        LevelScreenBtnTimerText?.Text = text;
    }

    private void RunCloseCallback()
    {
        var call = actionCloseCallback;
        // Cleared before the call, so it runs once, and a callback that opens the panel again can
        // store a new one without losing it.
        actionCloseCallback = null;
        call?.Invoke();
    }
}
