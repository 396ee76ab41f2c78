namespace Brisketvale.Game;

/// <summary>Fills a chest's slots and pays them out: three gifts for a finished truck, or one booster for the daily tasks.</summary>
public sealed partial class RandomGiftGenerator : Component
{
    private const int Slots = 3;

    public Animator? GiftCollectAnimatorForDailyTask;
    public PanelType GiftPanel;
    public List<RewardDataType> TruckCompleteRewards = [];

    private readonly RewardTile[] Gifts =
    [
        .. FixedGifts.Values.Select(gift => RewardTile.Create(230, glows: true).Show(gift, "").Hidden()),
    ];
    private readonly Node[] GiftsHolder = [.. Enumerable.Range(0, Slots).Select(slot => new Node($"Slot{slot}"))];
    private readonly GiftType[] truckGifts = new GiftType[Slots];
    private bool IsABTestingDataLoaded;
    private bool hasClaimAvailable;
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
        if (!hasClaimAvailable)
            return;
        hasClaimAvailable = false;
        if (GiftPanel != PanelType.DailyReward)
            return;
        foreach (var gift in truckGifts)
            SaveFixed(gift);
    }

    public void DoubleRewards() =>
        TruckCompleteRewards = [
            .. TruckCompleteRewards.Select(gift => new RewardDataType(
                gift.rewardType,
                gift.Amount * 2,
                gift.remoteConfigType
            )),
        ];

    /// <summary>Saves the first gifts of the reward list, each only once.</summary>
    public void SaveGifts(int count = Slots)
    {
        for (; GiftPanel == PanelType.NewTruckUnlock && savedGifts < count; savedGifts++)
            MyDB.SaveRewardData(TruckCompleteRewards[savedGifts].rewardType, TruckCompleteRewards[savedGifts].Amount);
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
        if (IsABTestingDataLoaded)
            return;
        var _ABTestingdata = ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.TruckComplete);
        if (_ABTestingdata is { rewardList: { Count: Slots } tuned })
            (TruckCompleteRewards, IsABTestingDataLoaded) = ([.. tuned], true);
    }

    private void ThreeGiftInfo()
    {
        foreach (var (slot, holder) in GiftsHolder.Index())
        {
            truckGifts[slot] = GetGiftTypeFromRewardType(TruckCompleteRewards[slot].rewardType);
            var icon = IconOf(truckGifts[slot]);
            icon.Node.SetParent(holder, keepWorld: false);
            icon.At(0, 0).Scaled(1).Node.Show();
        }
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
        SaveGifts(slot + 1);
        holder.ScaleTo(0, 0.2f).Unscaled();
        if (truckGifts[slot] is GiftType.Default or GiftType.AutoServe)
            return;
        var gift = FixedGifts[truckGifts[slot]];
        var amount = GiftPanel == PanelType.DailyReward ? gift.Amount : TruckCompleteRewards[slot].Amount;
        RewardFlight.Start(new(gift.rewardType, amount), holder.Position);
    }
}
