/*
 * Shows one reward on a popup and carries it through its claim. Create builds the node tree and
 * ShowReward fills it and starts the animation. ClaimReward then hides the reward, starts the
 * flight to the side counters and runs Closing, which pays and destroys the node. Payment goes
 * through PayOwed on each way out: the timed close, ClaimAtOnce and a quit. A null owed means
 * there is nothing left to pay here, as for a calendar reward saved before its popup opens.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>Shows one granted reward; a press on claim flies it to its counter and then pays what it owes.</summary>
public sealed class DailyRewardGifter : Component
{
    private const float ScaleOffset = 1.5f;

    /// <summary>
    /// Clips find their targets by node name, so "Reward" and "Shine" must match the names given in
    /// Create. Each pair is a time and a value: in the collect clip the reward grows from 0 to 1.15
    /// at 0.3 seconds and settles at 1 by 0.45.
    /// </summary>
    private static readonly AnimationSet States = new(
        new AnimationClip("Idle"),
        new AnimationClip("DailyRewardCollect").Scale("Reward", (0, 0), (0.3f, 1.15f), (0.45f, 1)),
        new AnimationClip("RewardClaim").Scale("Shine", (0, 1), (0.4f, 1.6f)).Fade("Shine", (0, 1), (0.4f, 0)),
        new AnimationClip("OpenBox").Scale("Reward", (0, 1), (0.15f, 1.2f), (0.3f, 1))
    );

    private Image blackBG = null!;
    private Node panel = null!;
    private Image rewardImage = null!;
    private Label rewardCount = null!;
    private Button ClaimBtn = null!;
    private Animator animator = null!;
    /// <summary>
    /// Null when the reward was saved before the popup opened, and again once PayOwed has run.
    /// </summary>
    private OwedRewards? owed;
    private int rewardcount = 1;
    /// <summary>
    /// Set at the first claim and not reset, so a gifter serves one reward and a new reward needs a
    /// new one.
    /// </summary>
    private bool isClaimed;

    public RewardType rewardType { get; private set; }

    public bool IsInfiniteHeartReward => rewardType == RewardType.InfiniteHeartTime;

    public static Node Create()
    {
        var gifter = new DailyRewardGifter();
        var reward = new Node(
            "Reward",
            Icon((Picture?)null, 200).Into(out gifter.rewardImage),
            Readout(Style.BigNumber, 240).At(0, -140).Into(out gifter.rewardCount)
        );
        gifter.panel = new Node(
            "Panel",
            Icon("effects/rays", 520).Named("Shine"),
            reward,
            GreenButton("Claim", gifter.ClaimReward, 320).Into(out gifter.ClaimBtn).Node.At(0, -300)
        );
        gifter.animator = new Animator(States) { IsUnscaled = true };
        return new Node(
            "DailyReward",
            gifter,
            OtherPopup.ForOverlay(gifter.ClaimReward),
            Backdrop.Create().Into(out gifter.blackBG),
            gifter.panel.With(gifter.animator)
        ).Stretched();
    }

    /// <summary>
    /// Call it after the popup is spawned. It sets the type, count and debt that Fly and PayOwed
    /// use later.
    /// </summary>
    public void ShowReward(RewardType type, int count, OwedRewards? owed)
    {
        (rewardType, this.owed, rewardcount) = (type, owed, count);
        rewardImage.Picture = RewardSpriteController.GetRewardSprite(type);
        rewardCount.Text = RewardDataType.AmountString(type, count);
        animator.Play("DailyRewardCollect");
        // Opens the side panel that holds the matching counter, so it is out before the claim
        // sends the reward there. Other reward types open no panel.
        if (RewardSpriteController.Boosters.Contains(type))
            SideDiamondCoinPanel.instance?.OpenSideBoosterStoragePanel();
        else if (type is RewardType.Coin or RewardType.Diamond)
            SideDiamondCoinPanel.instance?.OpenSideStorage(false);
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        ClaimBtn.Node.Show();
        ClaimBtn.Interactable = true;
        blackBG.CatchesPresses = true;
        blackBG.FadeBackdrop(Backdrop.UnderWords, 0.3f);
        panel.Scaled(ScaleOffset);
    }

    public void TapToOpenClick() => animator.Play("OpenBox");

    public void ClaimReward()
    {
        // The claim can come from the button, the overlay handler and each update during auto
        // play; the flag keeps a second call from starting another flight and another Closing.
        if (isClaimed)
            return;
        isClaimed = true;
        ClaimBtn.Node.Hide();
        rewardImage.Node.ScaleTo(0, 0.3f).Unscaled();
        rewardCount.Node.ScaleTo(0, 0.3f).Unscaled();
        Fly();
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        StartRoutine(Closing());
        animator.Play("RewardClaim");
    }

    /// <summary>Pays what it shows at once and goes, for a new reward that takes its place.</summary>
    public void ClaimAtOnce()
    {
        PayOwed();
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (AutoPlayModule.IsAutoPlayRunning)
            ClaimReward();
    }

    // The grant is owed from the showing on, as a reward box's is: a quit before the claim still pays it.
    protected override void OnQuit() => PayOwed();

    /// <summary>
    /// Clearing the debt after paying makes repeated calls harmless: a quit during the fade, after
    /// Closing has paid, pays nothing more.
    /// </summary>
    private void PayOwed()
    {
        owed?.Pay();
        owed = null;
        DailyRewardHandler.RefreshRewardUI();
    }

    /// <summary>
    /// Only the visual flight. Without a side panel it is skipped, and Closing still pays.
    /// </summary>
    private void Fly()
    {
        if (SideDiamondCoinPanel.instance is not { } side)
            return;
        var from = rewardImage.Node.Position;
        if (rewardType == RewardType.Coin)
            side.CoinDiamondMove(from, side.CoinsAddPos.Position, CoinDiamondMoveEnum.CoinMoveEffect);
        else if (rewardType == RewardType.Diamond)
            side.CoinDiamondMove(from, side.DiamodsAddPos.Position, CoinDiamondMoveEnum.DiamondMoveEffect);
        else
            side.BoosterMove(rewardType, rewardcount, from, notSaved: true);
    }

    /// <summary>
    /// Pays one real second after the claim, then allows 0.5 seconds for the 0.3-second fade, so
    /// the node goes about 1.5 seconds after the press.
    /// </summary>
    private IEnumerator<Wait> Closing()
    {
        yield return Wait.RealSeconds(1);
        PayOwed();
        blackBG.FadeBackdrop(0, 0.3f);
        yield return Wait.RealSeconds(0.5f);
        Node.Destroy();
    }
}
