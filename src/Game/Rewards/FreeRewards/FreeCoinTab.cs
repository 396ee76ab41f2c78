/*
 * Pays a fixed number of coins once a period and shows the wait in between. The timer that
 * GlobalTimerScript keeps under timerKey decides whether coins wait: the button, the countdown and
 * the panel's red dots go by it. Each showing reports the start of a round and, while a period
 * runs, starts the countdown routine. A press passes through the time check to
 * GiveRewardForFreeCoins, which saves the coins, restarts the timer and starts a new countdown.
 * The counter and dates in SPrefs feed the analytics.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Free coins in the free-rewards panel: a fixed amount once a period, which fills up as it runs.</summary>
public sealed class FreeCoinTab : Component
{
    public const string timerKey = "FreeCoinsTimer";
    public const string Header = "Free Coin";
    private const string CounterKey = "FreeCoinsCounter";
    private const string CounterDateKey = "FreeCoinsCounterDate";
    private const string StartKey = "FreeCoinsStartKey";
    private static readonly RewardReport Report = new("Free Coins", StartKey);

    public Label currentCoin { get; init; } = null!;
    public Label? maxCoinText { get; init; }
    public Label timerText { get; init; } = null!;
    public Node collectButton { get; init; } = null!;
    public Node timerButton { get; init; } = null!;
    public Node notificationObj { get; init; } = null!;
    public Node imageTransform { get; init; } = null!;

    /// <summary>The period; the timer shows only its minutes and seconds, so keep it under an hour.</summary>
    public int timeInMinutes { get; set; } = 30;
    public int rewardCoinAmount { get; set; } = 100;

    private Routine? display;

    /// <summary>No period runs: none was started, it can't be read, or it has ended.</summary>
    public static bool IsCollectButtonAvailable() => GlobalTimerScript.GetTimer(timerKey).finished;

    public void OnCollectButton_Clicked() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(GiveRewardForFreeCoins);

    public static void StartEvent() => Report.Start();

    public static void EventComplete() => Report.Complete();

    /// <summary>Counts a collection, and reports it with what it paid.</summary>
    public static void CollectTargetEvent(IEnumerable<RewardDataType> paid)
    {
        // The third collection of a day is reported as Target_3, because CountToday falls back to
        // 0 once the stored date is of another day.
        var count = CountToday() + 1;
        SPrefs.SetInt(CounterKey, count);
        Report.Collected($"Target_{count}", paid);
        // Every collection ends a round, and the tab's next showing starts one.
        Report.Complete();
        SPrefs.SetString("FreeCoinsCompleteKey", GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        // Without its start key the report no longer counts as sent today, so a second round on
        // the same day can report its start too.
        SPrefs.DeleteKey(StartKey);
    }

    protected override void OnEnabled()
    {
        StartEvent();
        maxCoinText?.Text = Numbers.Count(rewardCoinAmount);
        if (IsCollectButtonAvailable())
            UpdateButton(true);
        else
        {
            UpdateButton(false);
            display = StartRoutine(StartTimer());
        }
    }

    protected override void OnDisabled() => display = null;

    private static int CountToday()
    {
        if (!DateTime.TryParse(SPrefs.GetString(CounterDateKey), CultureInfo.InvariantCulture, out var since))
            return SPrefs.HasKey(CounterDateKey) ? 0 : Reset();
        return CheckEventActivateDeActivate.CheckIsCurrentDay(since.Ticks) ? SPrefs.GetInt(CounterKey) : Reset();

        static int Reset()
        {
            SPrefs.SetInt(CounterKey, 0);
            SPrefs.SetString(CounterDateKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
            return 0;
        }
    }

    private void GiveRewardForFreeCoins()
    {
        // Asked again because the time check stands between the press and this payment; a call
        // that comes while a period runs pays nothing.
        if (!IsCollectButtonAvailable())
            return;
        var reward = new RewardDataType(RewardType.Coin, rewardCoinAmount);
        MyDB.SaveRewardData(RewardType.Coin, rewardCoinAmount);
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        // The coins are already saved above, hence save: false. Without a controller only the show
        // and the report of the collection are lost.
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            [reward],
            save: false,
            null,
            isClaimWithWatchAd: true,
            Header,
            paid: grant => CollectTargetEvent(grant.Rewards)
        );
        // The timer must be set before the next lines: UpdateButton refreshes dots that read it,
        // and StartTimer ends at once if it is finished.
        GlobalTimerScript.SetTimer(timerKey, timeInMinutes);
        UpdateButton(false);
        // Stops a countdown still held, so that two routines don't write the same labels.
        display?.Stop();
        display = StartRoutine(StartTimer());
    }

    private void UpdateButton(bool isCollectable)
    {
        collectButton.Active = notificationObj.Active = isCollectable;
        if (isCollectable)
            currentCoin.Text = Numbers.Count(rewardCoinAmount);
        timerButton.Active = !isCollectable;
        FreeRewardPanelHandler.instance?.UpdateNotification();
    }

    private IEnumerator<Wait> StartTimer()
    {
        // Whole seconds per coin: 30 minutes and 100 coins give 1800 / 100 = 18, so with 20:00
        // left 600 seconds have passed and the label shows 600 / 18 = 33. With no coins, or more
        // coins than seconds, the step is 0 and the label stays at 0 until the period ends.
        var secondsPerCoin = rewardCoinAmount == 0 ? 0 : timeInMinutes * 60 / rewardCoinAmount;
        while (GlobalTimerScript.GetTimer(timerKey) is { finished: false, left: var left })
        {
            timerText.Text = Durations.Countdown(new(left.days, left.hours, left.minutes, left.seconds));
            var passed = timeInMinutes * 60 - left.seconds - 60 * left.minutes;
            currentCoin.Text = Numbers.Count((secondsPerCoin == 0 ? 0 : passed / secondsPerCoin));
            yield return Wait.Seconds(1);
        }
        display = null;
        UpdateButton(true);
    }
}
