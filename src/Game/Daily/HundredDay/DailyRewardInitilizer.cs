/*
 * Keeps the calendar's day, claim state and streak in the save and drives its buttons. RunDayRule
 * moves the saved day by the local date, DateValidation copies the result into currentRewardIndex
 * and isTodayRewardClaimed, and the Update methods and Fill show those copies. They therefore run
 * after DateValidation on enabling, on regained focus and at the end of the midnight countdown. A
 * claim, free or after an ad, is marked in the save first and then granted through
 * DailyRewardHandler.GrantDay.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The hundred-day calendar: one reward a local day, taken free or after an ad. Consecutive days move on through the
/// hundred; a missed day starts again at day 1.
/// </summary>
public sealed partial class DailyRewardInitilizer : Component, IAdRewardProvider
{
    public const int MaxRewardDays = 100;
    private const int MileStoneEvery = 7;
    /// <summary>
    /// Stored dates are compared as text. With another format the saved dates would match neither
    /// today nor tomorrow, and RunDayRule would send the player back to day 1.
    /// </summary>
    private const string DateFormat = "MM/dd/yyyy";

    private static readonly RewardReport Report = new(
        "Daily 100 Days",
        "Daily100DaysStartKey",
        "Daily100DaysCompleteKey"
    );

    /// <summary>
    /// Zero-based day in the calendar, cached from the save by DateValidation; texts and the streak
    /// add 1.
    /// </summary>
    private int currentRewardIndex;
    private bool isTodayRewardClaimed;
    private Routine? countdown;

    public delegate void OnRewardClaim(int dayIndex);

    /// <summary>
    /// Raised with the zero-based day at the moment of claiming; the cells listen while enabled.
    /// </summary>
    public static event OnRewardClaim? OnRewardClaimEvent;

    public static DailyRewardInitilizer? instance
    {
        get => field.OrNull();
        private set;
    }

    public int currentMileStoneIndex { get; private set; }

    private static IReadOnlyList<Daily100RewardData> Days => DailyRewardHandler.dailyRewardDatas;

    public void DateValidation()
    {
        RunDayRule();
        currentRewardIndex = MyDB.GetIntData(DBKeys.DailyRewardIndexKey);
        // The saved value is inverted: 1 means still to claim, 0 means claimed.
        isTodayRewardClaimed = MyDB.GetIntData(DBKeys.DailyRewardClaimedKey) == 0;
    }

    /// <summary>
    /// The day rule: moves the day on when the last change was yesterday, and back to day 1 after a gap. The shop
    /// canvas runs it at start-up too, so that a day on which the store stays shut still counts.
    /// </summary>
    public static void RunDayRule()
    {
        // The clock is read once, so today and tomorrow belong together even when midnight passes
        // during the call.
        var now = GameUtilities.GetDateTimeNow;
        var today = now.ToString(DateFormat, CultureInfo.InvariantCulture);
        var tomorrow = now.AddDays(1).ToString(DateFormat, CultureInfo.InvariantCulture);
        if (!SPrefs.HasKey(DBKeys.DailyRewardCurrentDateKey))
        {
            MyDB.SETDATA(DBKeys.DailyRewardClaimedKey, 1);
            MyDB.SETDATA(DBKeys.DailyRewardIndexKey, 0);
            StoreDates(today, tomorrow);
        }
        else if (MyDB.GetStringData(DBKeys.DailyRewardCurrentDateKey) != today)
        {
            // Opened on Monday, the save names Tuesday as next: a run on Tuesday moves on one day,
            // a first run on Wednesday resets. Only the run counts, so the day moves on even if
            // Monday's reward was not claimed.
            if (MyDB.GetStringData(DBKeys.DailyRewardNextDateKey) == today)
            {
                MyDB.SETDATA(DBKeys.MaxContiniousDayPlayed, MyDB.GetIntData(DBKeys.MaxContiniousDayPlayed) + 1);
                var index = MyDB.GetIntData(DBKeys.DailyRewardIndexKey);
                // Index 98 goes to 99, and 99, the hundredth day, wraps round to 0.
                MyDB.SETDATA(DBKeys.DailyRewardIndexKey, index < MaxRewardDays - 1 ? index + 1 : 0);
            }
            else
            {
                MyDB.SETDATA(DBKeys.MaxContiniousDayPlayed, 0);
                MyDB.SETDATA(DBKeys.DailyRewardIndexKey, 0);
            }
            MyDB.SETDATA(DBKeys.DailyRewardClaimedKey, 1);
            StoreDates(today, tomorrow);
        }
    }

    /// <summary>
    /// Compares today's midnight with the full time of the last claim: after a claim at 14:00, the
    /// same day's midnight is earlier and the next day's is later. A missing or unreadable claim
    /// time counts as collectable.
    /// </summary>
    public static bool CanCollectRewardToday() =>
        !DateTime.TryParse(MyDB.GetStringData(DBKeys.DailyRewardClaimedDay), CultureInfo.InvariantCulture, out var last)
        || GameUtilities.GetDateTimeNow.Date > last;

    /// <summary>
    /// Keeps the highest day reached: a lower value after a reset leaves the saved streak as it is.
    /// </summary>
    public void IncreaseStreak(int value)
    {
        if (MyDB.GetIntData(DBKeys.DailyRewardStreak) < value && value <= MaxRewardDays)
            MyDB.SETDATA(DBKeys.DailyRewardStreak, value);
        UpdateStreak();
    }

    public void UpdateMileStone()
    {
        // Counts the days done, today included once claimed. With 6 done the milestone is day 7,
        // with 7 done it is 14, and with 98 done the sum gives 105, which is capped at 100.
        var reached = currentRewardIndex + (isTodayRewardClaimed ? 1 : 0);
        // Past the last seventh day, the calendar's end is the milestone.
        currentMileStoneIndex = Math.Min((reached / MileStoneEvery + 1) * MileStoneEvery, MaxRewardDays);
        mileStoneText.Text = Tr("Day {0}", currentMileStoneIndex);
    }

    public void UpdateStreak()
    {
        var streak = MyDB.GetIntData(DBKeys.DailyRewardStreak);
        streakText.Text = streak < 1 ? "----" : Tr("Day {0}", streak);
    }

    public void UpdateButtonStatus()
    {
        // Both checks are needed. If the clock goes back a day after a claim, RunDayRule clears
        // the claimed flag, but the stored claim time still keeps the day closed.
        var isOpen = CanCollectRewardToday() && !isTodayRewardClaimed;
        adButton.Node.Active = isOpen && !InternetConnection.IsInternetOff;
        collectButton.Node.Active = isOpen;
        claimedButton.Node.Active = timerButton.Active = !isOpen;
        // Starts at most one countdown, and only while the calendar is shown.
        if (!isOpen && countdown is null && Node.IsShown)
            countdown = StartRoutine(TimerCountDown());
    }

    public void OnCollectButton_Clicked() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() => GiveReward(false));

    public void OnAdCollectButton_Clicked() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            if (!PassesIosChecks())
                return;
            // The day is checked before the ad starts; afterwards GiveDoubleReward looks only at
            // the claimed flag.
            if (CanCollectRewardToday())
                WatchAds();
            else
                TimeMismatchPopUpUI.Instance?.OnOpenPopup();
        });

    public void OnClickClaimedBtn() =>
        ToastMessageController.THIS?.ShowToastMessage("You already collected today reward!");

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.DailyRewardWatchAd);

    public void GiveAdWatchReward() => GiveDoubleReward();

    public void WatchAdSuccess() => GiveDoubleReward();

    protected override void OnCreated()
    {
        instance ??= this;
        DateValidation();
        UpdateStreak();
        UpdateButtonStatus();
        UpdateMileStone();
    }

    protected override void OnEnabled()
    {
        DateValidation();
        Fill();
        list.ScrollTo(0, 1).Unscaled();
        UpdateButtonStatus();
        UpdateStreak();
        UpdateMileStone();
    }

    /// <summary>
    /// Forgets the routine so that UpdateButtonStatus can start a new one at the next enabling.
    /// </summary>
    protected override void OnDisabled() => countdown = null;

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        // The date may have changed while the game was out of focus, so the day is worked out
        // again before anything is redrawn.
        DateValidation();
        UpdateButtonStatus();
        UpdateMileStone();
        Fill();
    }

    private static void StoreDates(string today, string tomorrow)
    {
        MyDB.SETDATA(DBKeys.DailyRewardCurrentDateKey, today);
        MyDB.SETDATA(DBKeys.DailyRewardNextDateKey, tomorrow);
    }

    // The platform flag: only an iOS build asks the server's clock first.
    private static bool PassesIosChecks()
    {
        if (Services.Device.Platform != DevicePlatform.IOS)
            return true;
        if (InternetConnection.IsInternetOff)
        {
            InternetConnection.OpenNoInternetConnectionPanel(null);
            return false;
        }
        var server = ServerTimeCheckController.instance;
        // Without a server time this press only starts the fetch and fails; the player has to
        // press again once it has arrived.
        if (!server.IsServerTimeFetchSuccess)
        {
            server.FetchServerTime();
            ToastMessageController.THIS?.ShowToastMessage("Fetching Data...Please wait");
            return false;
        }
        if (server.CheckTimeMisMatched())
        {
            TimeMismatchPopUpUI.Instance?.OnOpenPopup();
            return false;
        }
        return true;
    }

    private void GiveReward(bool isWatchAd)
    {
        if (!PassesIosChecks())
            return;
        if (!CanCollectRewardToday())
        {
            TimeMismatchPopUpUI.Instance?.OnOpenPopup();
            return;
        }
        if (isTodayRewardClaimed)
            return;
        var day = currentRewardIndex;
        // Marked before the grant, so that another claim arriving during it finds the flag set and
        // stops.
        MarkClaimed();
        DailyRewardHandler.instance?.GrantDay(day, isWatchAd);
        UpdateMileStone();
        Fill();
    }

    /// <summary>
    /// Both ad callbacks end here, and the flag lets only the first one through. The day's reward
    /// is granted once, reported as an ad claim.
    /// </summary>
    private void GiveDoubleReward()
    {
        if (isTodayRewardClaimed)
            return;
        var day = currentRewardIndex;
        MarkClaimed();
        DailyRewardHandler.instance?.GrantDay(day, isWatchAd: true);
        UpdateMileStone();
        Fill();
    }

    private void MarkClaimed()
    {
        MyDB.SETDATA(DBKeys.DailyRewardClaimedKey, 0);
        // Keeps the full time in the invariant culture, the one CanCollectRewardToday parses with.
        MyDB.SETDATA(DBKeys.DailyRewardClaimedDay, GameUtilities.GetDateTimeNow.ToString(CultureInfo.InvariantCulture));
        isTodayRewardClaimed = true;
        OnRewardClaimEvent?.Invoke(currentRewardIndex);
        IncreaseStreak(currentRewardIndex + 1);
        UpdateButtonStatus();
    }

    /// <summary>
    /// The first day taken free is reported as "Target_FREE_1". Completion depends on the length of
    /// the loaded table, not on MaxRewardDays.
    /// </summary>
    internal static void ReportClaim(int day, bool isWatchAd, IEnumerable<RewardDataType> rewards)
    {
        Report.Collected($"Target_{(isWatchAd ? "WATCHAD" : "FREE")}_{day + 1}", rewards);
        if (day + 1 == Days.Count)
            Report.Complete();
        else if (day == 0)
            Report.Start();
    }

    private IEnumerator<Wait> TimerCountDown()
    {
        // Seconds to the last tick of the local day: at 22:00 just under 7200, which takes 7200
        // one-second steps and so ends at midnight or just after.
        var left = (TimeSpan.FromDays(1) - TimeSpan.FromTicks(1) - GameUtilities.GetDateTimeNow.TimeOfDay).TotalSeconds;
        while (left > 0)
        {
            timeText.Text = Durations.Countdown(TimeSpan.FromSeconds(left));
            yield return Wait.Seconds(1);
            left -= 1;
        }
        // Cleared before UpdateButtonStatus, which could not start another countdown while this
        // one was still recorded.
        countdown = null;
        DateValidation();
        Fill();
        UpdateButtonStatus();
        UpdateMileStone();
    }
}
