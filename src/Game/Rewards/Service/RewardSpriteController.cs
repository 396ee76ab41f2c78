using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>
/// The reward service: it shows rewards in a box, saves them when they are claimed and then calls back.
/// With <c>save</c> off, the caller has saved them already. With the ad option the box waits for a claim
/// and offers double; without it, it claims by itself. The header names the grant in analytics; a caller that
/// reports the grant itself does so in <c>paid</c>, which is told on the claim what the box paid.
/// </summary>
public sealed partial class RewardSpriteController : Component
{
    private const string PanelName = nameof(RedChestGifter);

    public RewardBoxType testRewardboxType;
    public int testTotalReward = 4;
    public bool testIsWatchAd = true;

    public static RewardSpriteController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The box opened last, while it lasts.</summary>
    public RedChestGifter? eventRewardBoxManagerClone
    {
        get => field.OrNull();
        private set;
    }

    public bool IsRewardGiftCollected { get; private set; }

    public List<RewardDataType>? GetRewardEntryForWatchAds => eventRewardBoxManagerClone?.GetRewardEntryForWatchAds;

    /// <summary>Set while the game closes or a box is torn down: whatever is granted then can't be shown.</summary>
    internal bool IsShowOver { get; set; }

    private static Node? TargetPos => OpenPopupContainer.instance?.popupParent ?? Scenes.Find("PopTargetCanvas");

    public static bool CheckActiveEvents(string key) => SPrefs.GetString(key) == "Yes";

    /// <summary>Grants one reward. It never shows the welcome-back line.</summary>
    public void GenerateSpecificReward(
        RewardBoxType rewardBoxType,
        RewardDataType collectedReward,
        bool save,
        Action<bool>? collected,
        bool isClaimWithWatchAd,
        string rewardHeader,
        bool isWelcomeBackReward = false,
        string rewardGrantedString = "",
        Action<RewardGrant>? paid = null
    )
    {
        var grant = new RewardGrant([collectedReward], save);
        Show(
            rewardBoxType,
            grant,
            isClaimWithWatchAd,
            isWelcomeBack: false,
            rewardHeader,
            () =>
            {
                Log.Guard(() => collected?.Invoke(true));
                ReportBalance();
            },
            paid
        );
    }

    /// <summary>Grants several rewards in one box, summed by type.</summary>
    public void GenerateSpecifieRewardsList(
        RewardBoxType rewardBoxType,
        IEnumerable<RewardDataType> collectedRewards,
        bool save,
        Action<bool>? collected,
        bool isClaimWithWatchAd,
        string rewardHeader,
        bool isWelcomeBackReward = false,
        string rewardGrantedString = "",
        Action<RewardGrant>? paid = null
    )
    {
        var grant = new RewardGrant(collectedRewards, save);
        Show(
            rewardBoxType,
            grant,
            isClaimWithWatchAd,
            isWelcomeBackReward,
            rewardHeader,
            () => collected?.Invoke(true),
            paid
        );
    }

    /// <summary>Rolls and grants a random set; one of four is cut to three.</summary>
    public void GenerateRandomRewardBox(
        RewardBoxType rewardBoxType,
        int totalrewardCount,
        Action<bool>? collected,
        giftType setGiftType,
        bool hasWatchAdButton,
        string rewardHeader,
        bool isWelcomeBackReward = false,
        string rewardGrantedString = ""
    )
    {
        var grant = new RewardGrant(
            GetRandomRewardItems(totalrewardCount == 4 ? 3 : totalrewardCount, setGiftType),
            save: true
        );
        Show(rewardBoxType, grant, hasWatchAdButton, isWelcomeBackReward, rewardHeader, () => collected?.Invoke(true));
    }

    public void WatchAdSucessFullyCompleted() => eventRewardBoxManagerClone?.WatchAdsSuccess();

    public void TestButton() =>
        GenerateRandomRewardBox(testRewardboxType, testTotalReward, null, giftType.Dice, testIsWatchAd, "Mystery Box");

    /// <summary>Rewards already marked as claimed, whose box opens shortly: saved on quit if it never does.</summary>
    public static RewardPromise Promise(IEnumerable<RewardDataType> rewards) => RewardPromise.Make(rewards);

    protected override void OnCreated() => instance ??= this;

    protected override void OnQuit() => RewardPromise.PayAll();

    /// <summary>Opens a box of the grant, headed by what it is for (the player sees it; analytics are told it too).</summary>
    private void Show(
        RewardBoxType look,
        RewardGrant grant,
        bool offersAd,
        bool isWelcomeBack,
        string header,
        Action claimed,
        Action<RewardGrant>? paid = null
    )
    {
        IsRewardGiftCollected = false;
        OwedRewards? owed = null;
        if (IsShowOver || TargetPos is not { } layer || SideDiamondCoinPanel.instance is not { } side)
        {
            Log.Guard(() => Settle(true));
            // An open box holds the queue, and releases it itself.
            if (IsShowOver || eventRewardBoxManagerClone is null)
                CommonPopUpOpener.Instance?.OnRewardGiveActionComplete();
            return;
        }
        if (grant.IsUnsaved)
        {
            side.UpdateBoosterValues();
            side.UpdateBothCoinsAndDiamondsPanel();
        }
        // Kept in the save with the claim that opened the box, and dropped with the payment.
        owed = OwedRewards.Keep(grant.Owed);
        eventRewardBoxManagerClone = RedChestGifter.Spawn(layer);
        eventRewardBoxManagerClone.SetAccordingRewardSpriteController(look, grant, Settle, offersAd, isWelcomeBack);
        if (!string.IsNullOrWhiteSpace(header))
            eventRewardBoxManagerClone.SetHeader(header);

        void Settle(bool isCollected)
        {
            IsRewardGiftCollected = isCollected;
            if (grant.Owed is [_, ..] owing)
                Save(owing);
            owed?.Drop();
            // Told once, on the claim, with what it paid: an ad may have doubled it.
            GameEventsDataCollect.AddEventRewardData(header, grant.Rewards);
            if (paid is not null)
                Log.Guard(() => paid(grant));
            claimed();
        }
    }
}
