/*
 * Draws the bonus chest after the last row and lets its owner collect it. Build must run first: it
 * makes the nodes that the other methods show or hide, and shares the animators, particles and tap
 * target with the animations component. SetController has to come before the component is enabled,
 * since OnEnabled subscribes to the controller's two events and does nothing without one. Both
 * events lead to RefreshUI, which hides the parts and shows those that fit the chest's state. The
 * claim button goes back to the controller, whose claim raises the event that redraws the chest.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The coins chest after the last row: locked while it is out of reach or filling, then claimable once.</summary>
public sealed class SeasonPassCoinChestUI : Component
{
    public Node chestNotActiveParent { get; private set; } = null!;
    public Node chestActiveParent { get; private set; } = null!;
    public Node chestClaimParent { get; private set; } = null!;
    public Node lockParent { get; private set; } = null!;
    public Node claimButtonParent { get; private set; } = null!;
    public Node claimedParent { get; private set; } = null!;
    public SeasonPassCoinChestUIAnimations seasonPassCoinChestUIAnimations { get; } = new();
    /// <summary>
    /// Null until SetController runs; until then RefreshUI leaves the parts hidden and a click
    /// collects nothing.
    /// </summary>
    public SeasonPassController? m_seasonPassController { get; private set; }

    public Node Build()
    {
        var faded = Icon("rewards/chest", 190);
        faded.Color = Color.Hex("#B3A9CC");
        chestNotActiveParent = faded.Node.Named("Out of reach");
        chestActiveParent = Icon("rewards/chest", 190).Node.Named("Filling");
        // The clip swells the chest to 1.25, dips to 0.92 and settles at 1 while it rocks, then
        // returns to Idle. Scale and rotation both end on neutral values at 0.45, so the chest is
        // not left tilted or enlarged.
        var chestAnimator = new Animator(
            "Idle",
            new AnimationClip(SeasonPassCoinChestUIAnimations.UnlockState)
                .Scale("", (0, 1), (0.15f, 1.25f), (0.3f, 0.92f), (0.45f, 1))
                .Rotate("", (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -4), (0.45f, 0))
                .Then("Idle")
        );
        chestClaimParent = new Node(
            "Ready",
            chestAnimator,
            Icon("effects/glow", 300),
            Icon("rewards/chest", 200)
        ).Sized(200);
        // The clip is registered under LockState, the constant that lockAnimationID starts with.
        // Play asks for it by that name, so the two have to change together.
        var lockAnimator = new Animator(
            "Idle",
            new AnimationClip(SeasonPassCoinChestUIAnimations.LockState)
                .Rotate("", (0, 0), (0.08f, -12), (0.16f, 12), (0.24f, -6), (0.32f, 0))
                .Then("Idle")
        );
        lockParent = Icon("icons/lock", 80).At(0, -20).With(lockAnimator).Node.Named("ChestLock");
        seasonPassCoinChestUIAnimations.chestAnimator = chestAnimator;
        seasonPassCoinChestUIAnimations.lockObjectAnimator = lockAnimator;
        claimButtonParent = GreenButton("Collect", OnButtonClick_ClaimChest, 220, 84)
            .Named("CollectChest")
            .At(0, -150)
            .Node;
        claimedParent = Icon("icons/tick", 90).At(60, -60).Node.Named("ChestClaimed");
        var particles = StarBurst(200).Node.Hidden();
        seasonPassCoinChestUIAnimations.seasonPassCoinChestUI = this;
        seasonPassCoinChestUIAnimations.coinChestEnableParticleSystemParent = particles;
        // The whole box answers a tap with the info bubble, whatever the chest's state. The claim
        // button is left out of it and added beside it below, so that collecting is not also a tap
        // on the box.
        var box = Tappable(
            new Node(
                "CoinChest",
                chestNotActiveParent,
                chestActiveParent,
                chestClaimParent,
                lockParent,
                claimedParent,
                particles
            ).Sized(240, 240),
            seasonPassCoinChestUIAnimations.OnShowInfoPopUp
        ).Node;
        seasonPassCoinChestUIAnimations.popUpTarget = box;
        return new Node("GoldenChest", this, seasonPassCoinChestUIAnimations, box.At(0, 40), claimButtonParent).Sized(
            260,
            SeasonPassRewardCellUI.Height
        );
    }

    /// <summary>
    /// The animations need the controller too, to choose the bubble's text. Replace a controller
    /// only while this is disabled, because OnDisabled unsubscribes from the one held at that
    /// moment.
    /// </summary>
    public void SetController(SeasonPassController controller)
    {
        m_seasonPassController = controller;
        seasonPassCoinChestUIAnimations.SetController(controller);
    }

    public void SetUI() => RefreshUI();

    /// <summary>
    /// Hides the six state parts and the particles, so that RefreshUI starts from nothing and only
    /// has to show.
    /// </summary>
    public void ResetUI()
    {
        seasonPassCoinChestUIAnimations.ResetAnimations();
        foreach (
            var part in new[]
            {
                lockParent,
                chestActiveParent,
                chestNotActiveParent,
                chestClaimParent,
                claimButtonParent,
                claimedParent,
            }
        )
            part.Hide();
    }

    public void RefreshUI()
    {
        ResetUI();
        // Without a controller or a chest the parts stay hidden.
        if (m_seasonPassController?.seasonPassCoinsChest is not { } chest)
            return;
        switch (chest.seasonPassCoinsChestState)
        {
            case SeasonPassCoinsChestState.NOT_ACTIVE:
                lockParent.Show();
                chestNotActiveParent.Show();
                break;
            // There are keys enough for all the rows, but the chest cannot be collected: full
            // colour, still under the lock.
            case SeasonPassCoinsChestState.ACTIVE:
                lockParent.Show();
                chestActiveParent.Show();
                break;
            // Both states draw the glowing chest. The saved claim key, not the state, chooses
            // between tick and button, so a key already in the claimed list shows the tick even
            // while the state reads READY_TO_CLAIM_REWARDS.
            case SeasonPassCoinsChestState.READY_TO_CLAIM_REWARDS or SeasonPassCoinsChestState.REWARDS_CLAIMED:
                chestClaimParent.Show();
                var isClaimed = m_seasonPassController.IsRewardClaimed(
                    m_seasonPassController.seasonPassData.SeasonPassCoinChestRewardKey
                );
                (isClaimed ? claimedParent : claimButtonParent).Show();
                break;
        }
    }

    public void OnButtonClick_ClaimChest()
    {
        if (m_seasonPassController?.seasonPassCoinsChest?.CanClaimSeasonPassCoinsChest() == true)
            SeasonPassRewardCellUI.Gate(CollectChestReward);
    }

    /// <summary>
    /// Collects every reward of the pass that can be claimed, not the chest alone; false asks for
    /// the season summary in place of the reward box.
    /// </summary>
    public void CollectChestReward() => m_seasonPassController?.CollectAllRewardsAndShowSummery(false);

    protected override void OnEnabled()
    {
        if (m_seasonPassController is not { } controller)
            return;
        controller.onSeasonPassRewardClaimed += RefreshUI;
        controller.onSeasonPassStateChanged += RefreshUI;
        // Events raised while this was disabled went unheard, so the view catches up at once.
        RefreshUI();
    }

    protected override void OnDisabled()
    {
        if (m_seasonPassController is not { } controller)
            return;
        controller.onSeasonPassRewardClaimed -= RefreshUI;
        controller.onSeasonPassStateChanged -= RefreshUI;
    }
}

/// <summary>The chest box's lock, particles and info bubble.</summary>
public sealed class SeasonPassCoinChestUIAnimations : Component
{
    public const string LockState = "Shake";
    public const string UnlockState = "Unlock";

    public SeasonPassCoinChestUI seasonPassCoinChestUI { get; set; } = null!;
    public SeasonPassController? m_seasonPassController { get; private set; }
    public Node popUpTarget { get; set; } = null!;
    public Node coinChestEnableParticleSystemParent { get; set; } = null!;
    public Animator? lockObjectAnimator { get; set; }
    public string lockAnimationID { get; set; } = LockState;
    public Animator? chestAnimator { get; set; }
    public string chestUnlockAnimationID { get; set; } = UnlockState;
    public InfoMessageTheme infoMessageTheme { get; } = new() { textColor = Palette.Ink };

    public void SetController(SeasonPassController controller) => m_seasonPassController = controller;

    public void ResetAnimations() => coinChestEnableParticleSystemParent.Hide();

    public void OnPlayLockAnimation()
    {
        // The lock is shown in NOT_ACTIVE and ACTIVE, so a collectable chest does not play the
        // shake.
        if (seasonPassCoinChestUI.lockParent.IsShown)
            lockObjectAnimator?.Play(lockAnimationID);
    }

    /// <summary>
    /// Ownership alone picks the text: owners are told to collect more keys, others to activate the
    /// pass. Without a controller the comparison with true fails and the second text is used.
    /// </summary>
    public void OnShowInfoPopUp() =>
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            m_seasonPassController?.IsSeasonPassPurchased() == true
                ? "Collect more keys to unlock higher reward and get reward after season ends!"
                : "Unlock this stage and Activate Pass to get this reward!",
            popUpTarget,
            InfoPopUpLayoutType.HORIZONTAL,
            infoMessageTheme,
            true
        );

    /// <summary>The chest's unlock, which no sequence starts.</summary>
    public void OnPlayChestActiveAnimation()
    {
        coinChestEnableParticleSystemParent.Hide();
        chestAnimator?.Play(chestUnlockAnimationID);
    }

    public void OnChestAnimationOver() => coinChestEnableParticleSystemParent.Hide();
}
