/*
 * Runs the hunt's boxes: their pictures, their pulse, the tap that claims or explains them, and
 * the payment. Box has to be called for each of the three before OnStart, because it fills the
 * image and picture arrays that InitializePanelBoxStates reads. The claim marks in SPrefs and the
 * controller's progress decide what a box does. GiveGiftOfSelectedBox sets the mark, redraws and
 * pays, and leaves it to Collected to end the pulse when the payment reports back. Rewards come
 * from the current hunt, so one must be set before a box is tapped.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The hunt's three boxes: shut or opened as claimed, pulsing once reached, showing their rewards when tapped before
/// that, and paying through the reward service when claimed.
/// </summary>
public sealed class RewardBoxesController : Component
{
    public const string RewardHeader = "Weekly Hunt Rewards!";
    private const float BoxSize = 190;

    public WeaklyChallengesController WeeklyController { get; init; } = null!;
    public Image[] RewardBoxImages { get; } = new Image[MyHuntDatas.Boxes];
    /// <summary>
    /// Empty until the first reached box pulses, then one slot for each box, null where none has
    /// pulsed.
    /// </summary>
    public List<Sequence?> MySequences { get; } = [];

    public Picture[] RewardBoxSpritesCollected { get; } = new Picture[MyHuntDatas.Boxes];
    public Picture[] RewardBoxSpritesUnCollected { get; } = new Picture[MyHuntDatas.Boxes];

    private List<EventsCommonRewardData> Rewards => WeeklyController.CurrentHunt!._RewardData;

    /// <summary>Box <paramref name="box"/>, whose tap claims it once reached and shows what it holds before.</summary>
    public Button Box(int box)
    {
        var look = WeeklyController.HuntDatas.BoxLooks[box];
        (RewardBoxSpritesCollected[box], RewardBoxSpritesUnCollected[box]) = (
            Art.Get(look.Claimed),
            Art.Get(look.Unclaimed)
        );
        return Tappable(
                Icon(RewardBoxSpritesUnCollected[box], BoxSize).Into(out RewardBoxImages[box]),
                () =>
                {
                    // Both are called, yet at most one acts: the first returns below the target,
                    // the second once it is reached. A claimed box that has reached its target
                    // does nothing.
                    GiveGiftOfSelectedBox(box);
                    ShowInfoOfRewardOnClick(box);
                }
            )
            .Named($"Box{box}");
    }

    public static bool IsGiftCollected(int box) => WeaklyChallengesController.IsGiftCollected(box);

    /// <summary>The Collect button: the lowest box not yet claimed.</summary>
    public void GiveGiftOnClaimClick()
    {
        // One click pays one box at most. If the lowest unclaimed box has not reached its target,
        // GiveGiftOfSelectedBox returns and no higher box is tried.
        for (var box = 0; box < MyHuntDatas.Boxes; box++)
            if (!IsGiftCollected(box))
            {
                GiveGiftOfSelectedBox(box);
                return;
            }
    }

    public void GiveGiftOfSelectedBox(int box)
    {
        if (IsGiftCollected(box) || !WeeklyController.IsProgressReachToTargetReward(box))
            return;
        // Marked first: the reward service pays an open box on quit, so nothing is lost and nothing paid twice.
        SPrefs.SetInt(WeaklyChallengesController.ClaimKey + box, 1);
        InitializePanelBoxStates();
        WeeklyController.CheckForNotification();
        var rewards = Rewards[box].givenRewards;
        // Boxes count from 0 in the save keys and from 1 in what is reported: claiming box 0 is
        // reported as 1.
        if (rewards is [var only])
            WeaklyChallengesController.CollectTargetEvent(box + 1, only);
        else
            WeaklyChallengesController.CollectTargetEvent(box + 1, rewards);
        void Paid(bool isCollected) => Collected(box, isCollected);
        // Without a reward service the rewards are granted directly, with the same callback, so
        // Collected handles the outcome for both.
        if (RewardSpriteController.instance is not { } service)
            EventsCommonRewardData.Grant(rewards, RewardHeader, Paid);
        else if (rewards is [var single])
            service.GenerateSpecificReward(
                RewardBoxType.None,
                new(single.rewardType, single.Amount),
                true,
                Paid,
                true,
                RewardHeader,
                false,
                $"ActiveHuntID_{SPrefs.GetInt(WeaklyChallengesController.ActiveHuntKey)}"
            );
        else
            service.GenerateSpecifieRewardsList(RewardBoxType.None, rewards, true, Paid, true, RewardHeader);
        WeeklyController.OnRewardClaim_Analyitcs(box + 1);
    }

    /// <summary>A box tapped before its target tells what it holds.</summary>
    public void ShowInfoOfRewardOnClick(int box)
    {
        if (WeeklyController.IsProgressReachToTargetReward(box))
            return;
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            Rewards[box].givenRewards,
            RewardBoxImages[box].Node,
            InfoPopUpLayoutType.HORIZONTAL
        );
    }

    /// <summary>The bubble that tells a box's rewards, which a panel that opens must not carry along.</summary>
    public void CloseRewardDetails()
    {
        if (CommonPanelHandler.instance?.MessageRewardInfoPopup is { isIn: true } bubble)
            bubble.HidePopUp();
    }

    public void InitializePanelBoxStates()
    {
        for (var box = 0; box < MyHuntDatas.Boxes; box++)
            RewardBoxImages[box].Picture = IsGiftCollected(box)
                ? RewardBoxSpritesCollected[box]
                : RewardBoxSpritesUnCollected[box];
    }

    /// <summary>Every reached box that waits pulses.</summary>
    public void AnimateUnCollectedGifts()
    {
        for (var box = 0; box < MyHuntDatas.Boxes; box++)
        {
            if (IsGiftCollected(box) || !WeeklyController.IsProgressReachToTargetReward(box))
                continue;
            while (MySequences.Count < MyHuntDatas.Boxes)
                MySequences.Add(null);
            var image = RewardBoxImages[box].Node;
            // A pulse already running is ended first, or two sequences would pull at the same
            // scale.
            MySequences[box]?.Kill();
            MySequences[box] = Tween
                .Sequence(image)
                .Append(image.ScaleTo(1.1f, 0.7f))
                .Append(image.ScaleTo(0.9f, 0.7f))
                .Append(image.ScaleTo(1.1f, 0.7f))
                .Loops(Tween.Forever, Loop.Yoyo)
                .Unscaled();
        }
    }

    public void KillCollectedGiftAnimation(int box)
    {
        // A box number at or beyond the count means that nothing has pulsed yet, so there is
        // nothing to end.
        if (!IsGiftCollected(box) || box >= MySequences.Count)
            return;
        MySequences[box]?.Kill();
        MySequences[box] = null;
        // The pulse may be cut off at a size between 0.9 and 1.1, so the box is set back to 1.
        RewardBoxImages[box].Node.Scale = Vector2.One;
    }

    /// <summary>For the news feed: a reached box waits while the hunt runs.</summary>
    public bool NewsFeedClaim() =>
        WeeklyEventStartCheck.Instance?.newsFeedEventBtnState is { IsEventActive: true }
        && Enumerable
            .Range(0, MyHuntDatas.Boxes)
            .Any(box => !IsGiftCollected(box) && WeeklyController.IsProgressReachToTargetReward(box));

    protected override void OnStart()
    {
        InitializePanelBoxStates();
        // Without a start check or its button state the assignment is skipped, and the news feed
        // gets no check from here.
        WeeklyEventStartCheck.Instance?.newsFeedEventBtnState?.checkEventClaim = NewsFeedClaim;
    }

    private void Collected(int box, bool isCollected)
    {
        if (!isCollected)
            return;
        // The paid box was marked as claimed before the payment, so it is passed over here and its
        // old pulse can be ended next; other reached boxes start their pulse afresh.
        AnimateUnCollectedGifts();
        KillCollectedGiftAnimation(box);
        WeeklyController.TurnOnOffContinueCollectButton();
    }
}
