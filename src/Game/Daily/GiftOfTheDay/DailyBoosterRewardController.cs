/*
 * Runs the store's daily gift card, which switches between a collect button and a countdown.
 * InitRewardUI picks the face whenever the card is enabled, regains focus or finishes its
 * countdown, and draws the booster if one is due. The save holds the shared state: the time of the
 * last payment, the index of the drawn booster and a flag that the draw was made. Collect stamps
 * the time and clears the draw before it hands the reward to the reward box.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>The gift of the day: a card of the store that gives one booster once a game-clock day.</summary>
public sealed class DailyBoosterRewardController : Component
{
    public const string DayStringBoosterReward = "DayStringBoosterRewardNew";
    public const string TodaysRewardID = "TodaysRewardID";
    public const string DailyBoosterRewardGenerated = "DailyBoosterRewardGenerated";
    public const string Header = "Gift Of the Day!";

    private static readonly RewardReport Report = new(
        "Gift Of The Day",
        "GiftOfTheDayStartKey",
        "GiftOfTheDayCompleteKey"
    );

    /// <summary>
    /// The save keeps an index into this list, so changing the order of the table changes a gift
    /// that is drawn but not yet collected.
    /// </summary>
    private List<RewardType> BoosterAr = [];
    private Image RewardImage = null!;
    private Label BoosterAmount = null!;
    private Node CollectButton = null!;
    private Node TimerObject = null!;
    private Label TimerText = null!;
    /// <summary>
    /// Also serves as the flag that a countdown is running, so it must be null whenever none is.
    /// </summary>
    private Routine? timer;

    public static DailyBoosterRewardController? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsTimerStarted => timer is not null;

    public static Node Create()
    {
        var gift = new DailyBoosterRewardController
        {
            BoosterAr = [.. ShopTables.ReadRewards("GiftOfTheDay").Select(reward => reward.rewardType)],
        };
        var timer = Row(8, Icon("icons/clock", 60), Readout(Style.Count, 200).Into(out gift.TimerText));
        return Panel("ui/panel-inset-green", 520, 620)
            .Named("GiftOfTheDay")
            .With(
                gift,
                Text(Style.Heading.OfSize(40), "Gift of the day", 480, 60).At(0, 260),
                Icon("effects/rays", 380).At(0, 70),
                Icon("rewards/gift-box", 250).At(0, 70).Into(out gift.RewardImage),
                Readout(Style.BigNumber, 200).At(90, -40).Into(out gift.BoosterAmount),
                Text(Style.Small, "A free booster every day", 460, 80).At(0, -130),
                OrangeButton("Collect", gift.CollectTodaysReward, 360, 108)
                    .Node.At(0, -240)
                    .Into(out gift.CollectButton),
                Panel("ui/counter-pill", 320, 90).With(timer).Node.At(0, -240).Hidden().Into(out gift.TimerObject)
            )
            .Node;
    }

    /// <summary>
    /// Today's gift has not been taken: the game clock's day is later than the last one paid. A clock set forward, paid
    /// and set back finds that day paid already.
    /// </summary>
    public static bool CanCollectRewardToday()
    {
        if (!SPrefs.HasKey(DayStringBoosterReward))
            return true;
        // Only the dates count, not the hours between: a gift taken at 23:50 is due again at
        // midnight.
        if (DateTime.TryParse(SPrefs.GetString(DayStringBoosterReward), CultureInfo.InvariantCulture, out var last))
            return GameUtilities.Now.Date > last.Date;
        // A stamp that cannot be read is replaced with the present time. The gift is refused today
        // and comes due on the next day, instead of being refused for good.
        SPrefs.SetString(DayStringBoosterReward, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>
    /// Also reports the gift as started when it is due; use CanCollectRewardToday to ask without a
    /// report.
    /// </summary>
    public static bool IsTodaysRewardCollectPending()
    {
        var isPending = CanCollectRewardToday();
        if (isPending)
            Report.Start();
        return isPending;
    }

    /// <summary>Today's booster, drawn once a day. The list's last entry is never drawn.</summary>
    public int GetGenerateBoosterForReward()
    {
        // The flag is cleared only by Collect, so reopening the card cannot change the booster,
        // and a gift left untaken keeps its draw on the following day.
        if (MyDB.GetIntData(DailyBoosterRewardGenerated) != 0 || !CanCollectRewardToday())
            return MyDB.GetIntData(TodaysRewardID);
        // With four boosters this draws 0, 1 or 2. The floor of 1 keeps the range valid for a list
        // of one or none, where the index is 0.
        var index = Dice.Range(0, Math.Max(1, BoosterAr.Count - 1));
        MyDB.SETDATA(TodaysRewardID, index);
        MyDB.SETDATA(DailyBoosterRewardGenerated, 1);
        return index;
    }

    /// <summary>
    /// Accepts any index: the -1 that Collect leaves in the save becomes entry 0, and one past the
    /// end becomes the last entry. An empty list gives an extra customer chance.
    /// </summary>
    public RewardDataType GetReward(int index) =>
        new(
            BoosterAr.Count == 0
                ? RewardType.ExtraChanceCustomer
                : BoosterAr[Math.Clamp(index, 0, BoosterAr.Count - 1)],
            1
        );

    public void InitRewardUI()
    {
        if (IsTodaysRewardCollectPending())
            SetUIForUncollected(GetGenerateBoosterForReward());
        else
            SetUIForCollected();
    }

    public void SetUIForUncollected(int index)
    {
        var reward = GetReward(index);
        RewardImage.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        BoosterAmount.Text = reward.GetAmountString();
        CollectButton.Show();
        TimerObject.Hide();
    }

    public void SetUIForCollected()
    {
        RewardImage.Picture = Art.Get("rewards/gift-box");
        BoosterAmount.Text = "";
        CollectButton.Hide();
        TimerObject.Show();
        // This method runs again on focus and after collecting, so a countdown already running is
        // kept.
        timer ??= StartRoutine(CountDown());
    }

    public void CollectTodaysReward() => TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(Collect);

    protected override void OnCreated() => instance ??= this;

    /// <summary>
    /// The day may have changed while the game was in the background.
    /// </summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            InitRewardUI();
    }

    /// <summary>
    /// Without this the old handle would stop SetUIForCollected from starting a new countdown when
    /// the card is enabled again.
    /// </summary>
    protected override void OnDisabled() => timer = null;

    protected override void OnEnabled() => InitRewardUI();

    private void Collect()
    {
        // Asked again because the time check calls back later: a second press finds the stamp of
        // the first and pays nothing.
        if (!CanCollectRewardToday())
            return;
        // Stamped before the box pays: the box pays on quit too, so the gift is never lost nor taken twice.
        SPrefs.SetString(DayStringBoosterReward, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        // Read before the reset below, or the reward would come from -1.
        var index = MyDB.GetIntData(TodaysRewardID);
        MyDB.SETDATA(TodaysRewardID, -1);
        MyDB.SETDATA(DailyBoosterRewardGenerated, 0);
        var reward = GetReward(index);
        SetUIForCollected();
        if (RewardSpriteController.instance is not { } rewards)
            return;
        rewards.GenerateSpecificReward(
            RewardBoxType.None,
            reward,
            save: true,
            collected =>
            {
                Report.Complete();
                if (collected)
                    SetUIForCollected();
            },
            isClaimWithWatchAd: true,
            Header,
            paid: grant => Report.Collected("Target_0", grant.Rewards)
        );
        rewards.eventRewardBoxManagerClone?.SetHeader(Header);
    }

    private IEnumerator<Wait> CountDown()
    {
        for (var reading = 0; ; reading++)
        {
            var (hours, minutes, seconds) = GlobalTimerScript.GetTimer24();
            TimerText.Text = Durations.Countdown(new(hours, minutes, seconds));
            // The first reading never ends the loop, so it reaches the wait and StartRoutine can
            // return its handle before the timer is cleared below.
            if (reading > 0 && CanCollectRewardToday())
                break;
            yield return Wait.Seconds(1);
        }
        // Cleared before the card is redrawn, so that SetUIForCollected can start a new countdown
        // if the gift is not due after all.
        timer = null;
        InitRewardUI();
    }
}
