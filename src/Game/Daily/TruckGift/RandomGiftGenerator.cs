/*
 * Chooses a chest's gifts, shows their icons and saves them to the player's data. Enabling it
 * starts a routine that, a frame later, either picks one booster for the daily tasks or fills
 * three slots from TruckCompleteRewards, which tuning may replace. Fixed gifts are paid through
 * SaveFixed, a reward list through SaveGifts, where savedGifts counts what is done. OweTruckGifts
 * records the same gifts as owed beforehand, and SaveGifts drops each record as it pays.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Daily;

/// <summary>Fills a chest's slots and pays them out: three gifts for a finished truck, or one booster for the daily tasks.</summary>
public sealed partial class RandomGiftGenerator : Component
{
    /// <summary>
    /// A reward list needs at least this many entries, since ThreeGiftInfo and SaveGifts index it
    /// by slot.
    /// </summary>
    private const int Slots = 3;

    /// <summary>A finished truck's gifts, unless the tuning names others; new ones each time, for callers to change.</summary>
    public static RewardDataType[] TruckGifts =>
        [new(RewardType.Coin, 500), new(RewardType.Diamond, 10), new(RewardType.NoBurn, 2)];

    // Each gift of the truck finished last, owed in the save from the unlock until its slot pays it.
    private static OwedRewards?[] owedTruckGifts = [];

    public Animator? GiftCollectAnimatorForDailyTask;
    public PanelType GiftPanel;
    public List<RewardDataType> TruckCompleteRewards = [];

    /// <summary>
    /// One hidden tile per entry of FixedGifts, in the same order, which is what lets IconOf use
    /// the index of the kind.
    /// </summary>
    private readonly RewardTile[] Gifts =
    [
        .. FixedGifts.Values.Select(gift => RewardTile.Create(230, glows: true).Show(gift, "").Hidden()),
    ];
    private readonly Node[] GiftsHolder = [.. Enumerable.Range(0, Slots).Select(slot => new Node($"Slot{slot}"))];
    /// <summary>
    /// Holds Default until ThreeGiftInfo runs; FixedGifts has no entry for that, so SaveFixed pays
    /// nothing for it.
    /// </summary>
    private readonly GiftType[] truckGifts = new GiftType[Slots];
    private bool IsABTestingDataLoaded;
    private bool hasClaimAvailable;
    /// <summary>
    /// How many gifts from the front of TruckCompleteRewards are paid. It only grows, which makes
    /// repeated SaveGifts calls harmless.
    /// </summary>
    private int savedGifts;

    public GiftType Gift { get; private set; }

    /// <summary>Hidden, with its slots "Slot0" to "Slot2" on its centre for the chest's animation to move.</summary>
    public static RandomGiftGenerator Create(PanelType mode, params IEnumerable<RewardDataType> rewards)
    {
        var generator = new RandomGiftGenerator { GiftPanel = mode, TruckCompleteRewards = [.. rewards] };
        return generator.With(generator.GiftsHolder).With(generator.Gifts).Hidden();
    }

    public void CollectDailyTaskReward()
    {
        GiftCollectAnimatorForDailyTask?.Play(GiftOpenPAnel.Closing);
        SaveFixed(Gift);
    }

    public void ClaimNewTruckUnlockReward()
    {
        // The flag is set a frame after enabling and cleared by the first claim, so the panel's
        // repeated EnableButton calls pay once. A reward list stops at the next check, as
        // SaveGifts pays it.
        if (!hasClaimAvailable)
            return;
        hasClaimAvailable = false;
        if (GiftPanel != PanelType.DailyReward)
            return;
        foreach (var gift in truckGifts)
            SaveFixed(gift);
    }

    /// <summary>
    /// Makes new entries instead of changing the old ones, which can come from the tuned list. 500
    /// coins become 1000.
    /// </summary>
    public void DoubleRewards() =>
        TruckCompleteRewards = [
            .. TruckCompleteRewards.Select(gift => new RewardDataType(
                gift.rewardType,
                gift.Amount * 2,
                gift.remoteConfigType
            )),
        ];

    /// <summary>
    /// Keeps a finished truck's gifts owed in the save, in the frame that unlocks the next truck: the chest never comes
    /// back, so a game killed before it has paid them pays them at its next start.
    /// </summary>
    public static void OweTruckGifts() =>
        owedTruckGifts = [.. TunedTruckGifts().Select(gift => OwedRewards.Keep([gift]))];

    /// <summary>Saves the first gifts of the reward list, each only once.</summary>
    public void SaveGifts(int count = Slots)
    {
        // SaveGifts(1) pays entry 0; a later SaveGifts(3) goes on with entries 1 and 2. In the
        // DailyReward mode the loop doesn't start.
        for (; GiftPanel == PanelType.NewTruckUnlock && savedGifts < count; savedGifts++)
        {
            // The owed record goes as its gift is saved, so the next start doesn't pay it again.
            // The lookup gives null when nothing was owed in this run.
            owedTruckGifts.ElementAtOrDefault(savedGifts)?.Drop();
            MyDB.SaveRewardData(TruckCompleteRewards[savedGifts].rewardType, TruckCompleteRewards[savedGifts].Amount);
        }
    }

    public void DelyForPanelEffect() => StartRoutine(EffectDely());

    public IEnumerator<Wait> CloseGiftPanel()
    {
        yield return Wait.Seconds(1);
        Node.Parent?.Parent?.Hide();
    }

    protected override void OnEnabled() => StartRoutine(WaitALittleForRandomGenerate());

    private static void SaveFixed(GiftType kind)
    {
        if (FixedGifts.TryGetValue(kind, out var gift))
            MyDB.SaveRewardData(gift.rewardType, gift.Amount);
    }

    private RewardTile IconOf(GiftType kind) => Gifts[FixedGifts.IndexOf(kind)];

    private IEnumerator<Wait> WaitALittleForRandomGenerate()
    {
        yield return Wait.NextFrame;
        hasClaimAvailable = true;
        // The node's name or place decides here, not GiftPanel. The truck panel names its
        // generator "Gifts", with an s, and so takes the three-slot path below.
        if (Node.Name == "Gift" || Node.Above<DailyTaskMaster>() is not null)
        {
            GenerateGiftsForDailyTask();
            yield break;
        }
        SetABTestingData();
        ThreeGiftInfo();
    }

    private void GenerateGiftsForDailyTask()
    {
        var kind = Dice.Pick(DailyTaskGifts);
        if (IconOf(kind).Node.Active)
            return;
        IconOf(kind).Node.Show();
        Gift = kind;
    }

    private void SetABTestingData()
    {
        // Without this, enabling the node again would load the tuned list anew and undo
        // DoubleRewards.
        if (IsABTestingDataLoaded)
            return;
        if (TuningOfTruckGifts() is { } tuned)
            (TruckCompleteRewards, IsABTestingDataLoaded) = ([.. tuned], true);
    }

    /// <summary>
    /// Accepts a tuned list of exactly three rewards; with two or four the result is null and the
    /// callers keep the default gifts.
    /// </summary>
    private static List<RewardDataType>? TuningOfTruckGifts() =>
        ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.TruckComplete)
            is { rewardList: { Count: Slots } tuned }
            ? tuned
            : null;

    private static IEnumerable<RewardDataType> TunedTruckGifts() => TuningOfTruckGifts() ?? [.. TruckGifts];

    private void ThreeGiftInfo()
    {
        foreach (var (slot, holder) in GiftsHolder.Index())
        {
            // Only the icon falls back to coins for an unknown type; SaveGifts still pays the
            // list's own type and amount.
            truckGifts[slot] = GetGiftTypeFromRewardType(TruckCompleteRewards[slot].rewardType);
            var icon = IconOf(truckGifts[slot]);
            // Moves the tile into the slot, so the chest's clips carry it along when they move
            // "Slot0" to "Slot2".
            icon.Node.SetParent(holder, keepWorld: false);
            icon.At(0, 0).Scaled(1).Node.Show();
        }
        // While the daily task panel is active the amounts stay blank until EffectDely shows them.
        if (DailyTaskMaster.instance is not { IsPanelActive: true })
            ShowAmounts();
    }

    private void ShowAmounts()
    {
        foreach (var (holder, reward) in GiftsHolder.Zip(TruckCompleteRewards))
            holder.Below<RewardTile>()?.Amount.Text = reward.GetAmountString();
    }

    private IEnumerator<Wait> EffectDely()
    {
        ShowAmounts();
        var side = SideDiamondCoinPanel.instance;
        if (CheckHasCoinsDiamonds)
            side?.OpenSideStorage(false);
        if (CheckHasBooster)
            side?.OpenSideBoosterStoragePanel();
        if (CheckHasInfiniteHeart)
            side?.OpenHeartTab();
        // The slots pay 0.2, 0.5 and 0.8 seconds in, and the side panels close 1.5 seconds later,
        // at 2.3, which leaves the last flight time to land.
        for (var slot = 0; slot < Slots; slot++)
        {
            yield return Wait.Seconds(slot == 0 ? 0.2f : 0.3f);
            RewardMoveEffect(slot);
        }
        yield return Wait.Seconds(1.5f);
        side?.CloseSideStorage();
        side?.CloseSideBoosterStoragePanel();
        side?.CloseHeartTab();
        GiftCollectAnimatorForDailyTask?.Node.Hide();
        GiftCollectAnimatorForDailyTask?.Node.Destroy(0.2f);
    }

    private void RewardMoveEffect(int slot)
    {
        var holder = GiftsHolder[slot];
        holder.Parent?.Get<Animator>()?.Enabled = false;
        // Pays this slot and any earlier one still unpaid, before the flight starts, so the reward
        // doesn't depend on the flight finishing.
        SaveGifts(slot + 1);
        holder.ScaleTo(0, 0.2f).Unscaled();
        // These two kinds get no flight; the saving above has already happened.
        if (truckGifts[slot] is GiftType.Default or GiftType.AutoServe)
            return;
        var gift = FixedGifts[truckGifts[slot]];
        // The list's amount includes a doubling by the ad, while a daily gift flies with its fixed
        // amount.
        var amount = GiftPanel == PanelType.DailyReward ? gift.Amount : TruckCompleteRewards[slot].Amount;
        RewardFlight.Start(new(gift.rewardType, amount), holder.Position);
    }
}
