/*
 * Runs the daily tab's ad rewards and grants the calendar's days. An ad press stores its slot, the
 * ad calls back into GiveAdWatchReward, and the reward is then kept as owed, its wait started and
 * a claim popup shown. Calendar claims arrive from DailyRewardInitilizer through GrantDay and are
 * saved at once or passed to the reward box. The static dailyRewardDatas table is shared with the
 * calendar and its cells, so SetData has to run before they read it.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The store's daily-reward tab: the hundred-day calendar, and three rewards for watching an ad, each followed by a
/// ten-minute wait.
/// </summary>
public sealed partial class DailyRewardHandler : Component, IAdRewardProvider
{
    public const int TimeInMintues = 10;
    private const int howMuchDiamondGiven = 10;
    private const int CoinsGiven = 100;
    private const string PopupName = "DailyReward(Clone)";

    /// <summary>
    /// One saved timer per ad slot, at slot number minus one. The order must match Slots and the
    /// switch in GiveRewardAfterWatchAd.
    /// </summary>
    private static readonly string[] TimerKeys = ["FreeWatchAd1", "FreeWatchAd2", "FreeWatchAd3"];

    private Node panel = null!;
    private Node[] adsButtons = [];
    private Node[] timerButtons = [];
    private Label[] timerTexts = [];
    /// <summary>
    /// The running countdown of each slot by zero-based index; null lets CheckWatchADTime start
    /// one.
    /// </summary>
    private Routine?[] countdowns = new Routine?[3];
    /// <summary>
    /// Carries the slot number, 1 to 3, from the press to the ad's callback, which has no argument
    /// for it.
    /// </summary>
    private int rewardIdForWatchAD;

    public static List<Daily100RewardData> dailyRewardDatas { get; private set; } = [];

    public static DailyRewardHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public DailyRewardInitilizer dailyRewardInitilizer { get; private set; } = null!;

    public void SetPanel(bool isShown)
    {
        if (isShown)
            OpenPanel();
        else
            ClosePanel();
    }

    /// <summary>
    /// Shows only the inner panel; the handler sits on the node around it.
    /// </summary>
    public void OpenPanel() => panel.Show();

    public void ClosePanel() => panel.Hide();

    public void WatchAdReward(int slot)
    {
        rewardIdForWatchAD = slot;
        WatchAds();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.DailyRewardWatchAd);

    public void GiveAdWatchReward() => GiveRewardAfterWatchAd();

    /// <summary>The calendar's table: the tuning rows when they came, else the built-in days.</summary>
    public static void SetData()
    {
        // One tuned row without rewards rejects the whole tuned table, because singleReward reads
        // the first entry of a day and needs one to be there.
        var tuned = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(ZQV_Events.Daily100Days);
        dailyRewardDatas =
            tuned?.list is { Count: > 0 } rows && rows.All(row => row.rewardList is { Count: > 0 })
                ? [.. rows.Select(row => new Daily100RewardData(row.rewardList))]
                : [.. ShopTables.ReadHundredDays().Select(day => new Daily100RewardData(day))];
    }

    /// <summary>Grants one day of the calendar, or shows the rewards of several in the reward box.</summary>
    public void GrantDay(int day, bool isWatchAd)
    {
        // The day counts from 0, and a tuned table may hold fewer than a hundred. Past its end
        // nothing is granted or reported.
        if (day >= dailyRewardDatas.Count)
            return;
        var data = dailyRewardDatas[day];
        if (data.type == Daily100RewardData.RewardDataTypeEnum.Single)
        {
            var reward = new RewardDataType(data.singleReward.rewardType, data.singleReward.Amount);
            DailyRewardInitilizer.ReportClaim(day, isWatchAd, [reward]);
            // A single reward is saved before its popup opens, so the popup gets a null debt and
            // its claim does not pay a second time.
            MyDB.SaveRewardData(reward.rewardType, reward.Amount);
            RefreshRewardUI();
            ShowClaimPopup(reward.rewardType, reward.Amount, null);
            return;
        }
        List<RewardDataType> rewards =
        [
            .. data.multipleReward.Select(reward => new RewardDataType(reward.rewardType, reward.Amount)),
        ];
        DailyRewardInitilizer.ReportClaim(day, isWatchAd, rewards);
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            rewards,
            save: true,
            null,
            isClaimWithWatchAd: !isWatchAd,
            "Daily Rewards!"
        );
    }

    /// <summary>
    /// Brings the slots in line with their saved timers. It can be called repeatedly: a slot whose
    /// countdown is already running does not get a second one.
    /// </summary>
    public void CheckWatchADTime()
    {
        for (var slot = 0; slot < TimerKeys.Length; slot++)
        {
            var isRunning = !GlobalTimerScript.GetTimer(TimerKeys[slot]).finished;
            SwitchButton(slot, isRunning);
            if (isRunning && countdowns[slot] is null)
                countdowns[slot] = StartRoutine(OnTimerStart(slot));
        }
    }

    /// <summary>
    /// Takes a zero-based slot, unlike WatchAdReward. The timer's visibility stands for the state
    /// of the pair, so the two nodes must be changed together.
    /// </summary>
    public void SwitchButton(int slot, bool showTimer)
    {
        if (timerButtons[slot].Active == showTimer)
            return;
        adsButtons[slot].Active = !showTimer;
        timerButtons[slot].Active = showTimer;
    }

    /// <summary>
    /// Static, so the claim popup can call it without a handler. Each panel is refreshed only if it
    /// exists at that moment.
    /// </summary>
    public static void RefreshRewardUI()
    {
        SideDiamondCoinPanel.instance?.UpdateBothCoinsAndDiamondsPanel();
        TopPanelObjects.instance?.UpdatePanel();
        BoosterPanelHandler.instance?.UpdateBoostersCount();
        PauseScript.instance?.UpdateBoosters();
        GameController.instance.OrNull()?.SetGameplayBoosters();
    }

    protected override void OnCreated()
    {
        instance ??= this;
        SetData();
    }

    protected override void OnEnabled()
    {
        // The table is read again at each enabling, so tuning rows that came after creation are
        // picked up.
        SetData();
        dailyRewardInitilizer.DateValidation();
        CheckWatchADTime();
    }

    /// <summary>
    /// Forgets the routines, so that the next enabling starts a countdown for each slot still
    /// waiting.
    /// </summary>
    protected override void OnDisabled() => Array.Fill(countdowns, null);

    private void GiveRewardAfterWatchAd()
    {
        // An older claim popup pays what it shows before the new reward takes its place.
        if ((PurchasePanelController.instance?.mainPanel ?? Node).Child(PopupName) is { } older)
            older.Require<DailyRewardGifter>().ClaimAtOnce();
        var slot = rewardIdForWatchAD;
        var (type, count) = slot switch
        {
            1 => (RewardType.MagicBooster, 1),
            2 => (RewardType.Diamond, howMuchDiamondGiven),
            3 => (RewardType.Coin, CoinsGiven),
            _ => (RewardType.Coin, 0),
        };
        // Owed in the save in the frame that starts the slot's wait, and paid at the popup's claim.
        var owed = OwedRewards.Keep([new(type, count)]);
        if (slot is >= 1 and <= 3)
            GlobalTimerScript.SetTimer(TimerKeys[slot - 1], TimeInMintues);
        if (slot == 1)
            SideDiamondCoinPanel.instance?.OpenSideBoosterStoragePanel();
        // Coins count towards the achievement here, when the ad is rewarded, and not at the
        // popup's claim.
        if (slot == 3)
            AchievementStaticClass.AddAmount(Achievements.EarnCoins, CoinsGiven, wantSave: true);
        ShowClaimPopup(type, count, owed);
        BoosterPanelHandler.instance?.UpdateBoostersCount();
        PauseScript.instance?.UpdateBoosters();
        // Must follow SetTimer: it reads the new timer to swap the button for the countdown.
        CheckWatchADTime();
    }

    /// <summary>
    /// Parent and name must stay the same as in the lookup in GiveRewardAfterWatchAd, or an older
    /// popup would not be found and paid first.
    /// </summary>
    private void ShowClaimPopup(RewardType type, int count, OwedRewards? owed)
    {
        var store = PurchasePanelController.instance?.mainPanel ?? Node;
        var popup = DailyRewardGifter.Create().Spawn(store);
        popup.Name = PopupName;
        popup.Require<DailyRewardGifter>().ShowReward(type, count, owed);
    }

    /// <summary>
    /// Reads the saved timer afresh each second instead of counting down itself, so the text can't
    /// drift from it. At the end it clears its own entry, which lets the next ad start a new
    /// countdown.
    /// </summary>
    private IEnumerator<Wait> OnTimerStart(int slot)
    {
        while (GlobalTimerScript.GetTimer(TimerKeys[slot]) is { finished: false, left: var left })
        {
            timerTexts[slot].Text = Durations.Countdown(new(left.days, left.hours, left.minutes, left.seconds));
            yield return Wait.RealSeconds(1);
        }
        countdowns[slot] = null;
        SwitchButton(slot, false);
    }
}
