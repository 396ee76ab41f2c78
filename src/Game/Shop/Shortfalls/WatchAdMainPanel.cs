/*
 * Runs a two-step diamond gift: WatchAd shows an ad, whose reward arrives in GiveAdWatchReward and
 * opens the panel, and FinalClaimButtonClick then pays and closes it after a delay. IsPanelOpen
 * decides whether a finished ad opens the panel or pays directly. Two guards share the buttons:
 * buttonLock holds off repeated ad requests, and isFinalClaimClicked limits each opening to one
 * claim. Both payment paths end in Grant, which pays the first entry of the reward list.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Diamonds for an ad: an ad button outside the panel opens it after a watched ad, and its claim button grants. An ad
/// watched while the panel is open grants at once.
/// </summary>
public sealed class WatchAdMainPanel : Component, IAdRewardProvider
{
    private const float ButtonLockSeconds = 3;
    private const float CloseSeconds = 1.5f;

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Button ClaimButton = null!;
    private Label amountDisplayTxt = null!;
    private List<RewardDataType> WatchAdData = [];
    private bool IsABTestingDataLoaded;
    /// <summary>
    /// Not null while the lock runs, which is what WatchAd tests; LockButtons clears it at its end,
    /// CloseWatchAdPanel earlier.
    /// </summary>
    private Routine? buttonLock;

    public static WatchAdMainPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsPanelOpen { get; private set; }

    /// <summary>The ad button outside the panel, when it has one.</summary>
    public Button? RewardMoveAdButton { get; set; }

    /// <summary>
    /// Null for an empty list: the amount then reads as empty text and Grant pays nothing.
    /// </summary>
    private RewardDataType? First => WatchAdData.FirstOrDefault();

    public static Node Create()
    {
        var panel = new WatchAdMainPanel { WatchAdData = ShopTables.ReadRewards("WatchAdDiamonds") };
        var content = Well(816, 300)
            .With(
                Icon("effects/rays", 320).At(-220, 0),
                Icon("icons/diamond-pile", 220).At(-220, 0),
                Readout(Style.BigNumber.OfSize(96), 300).At(170, 30).Into(out panel.amountDisplayTxt),
                Text(Style.Body, "Diamonds for you!", 400, 70).At(170, -70)
            );
        var claim = GreenButton("Claim", panel.FinalClaimButtonClick)
            .Named("ClaimAdDiamonds")
            .Into(out panel.ClaimButton);
        return Popup(panel, "Free diamonds", panel.CloseWatchAdPanel, content, claim)
            .Set(popup => popup.IsAutoClose = false)
            .Into(out panel.PopOpenCloseAnimInstance)
            .Node;
    }

    /// <summary>The ad button outside the panel. Presses within 3 s of one another ask for one ad.</summary>
    public void WatchAd()
    {
        if (buttonLock is not null)
            return;
        WatchAds();
        buttonLock = StartRoutine(LockButtons());
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.DiamondAds);

    public void GiveAdWatchReward() => ClaimAdReward();

    public void ClaimAdReward()
    {
        if (!IsPanelOpen)
        {
            OpenWatchAD_Panel();
            return;
        }
        // The diamonds fly from the outside button here, not from the claim button. Without that
        // button they are still paid, only the flight is left out.
        Grant(RewardMoveAdButton?.Node);
    }

    public void OpenWatchAD_Panel()
    {
        SetAmount();
        RewardMoveAdButton?.Node.Hide();
        (IsPanelOpen, isFinalClaimClicked) = (true, false);
        // A claim leaves this button disabled even after closing, because SetButtons respects
        // isFinalClaimClicked. The flag must therefore be reset before, as above.
        ClaimButton.Interactable = true;
        PopOpenCloseAnimInstance.OpenPanel();
        SideDiamondCoinPanel.instance?.OpenSideStorage(false);
    }

    public void FinalClaimButtonClick()
    {
        if (isFinalClaimClicked)
            return;
        // Set before Grant, so a second press cannot pay again, and a lock that runs out during
        // the closing delay cannot re-enable the claim button.
        isFinalClaimClicked = true;
        ClaimButton.Interactable = false;
        RewardMoveAdButton?.Interactable = false;
        Grant(ClaimButton.Node);
        IsPanelOpen = false;
        // Waits 1.5 s of real time before closing, which leaves the flight time to be seen.
        CallAfter(Wait.RealSeconds(CloseSeconds), CloseWatchAdPanel);
    }

    public void CloseWatchAdPanel()
    {
        IsPanelOpen = false;
        // After a claim the player may close the panel before the delayed call does. The second
        // call then finds the popup off and skips ClosePanel.
        if (PopOpenCloseAnimInstance.isPopupOn)
            PopOpenCloseAnimInstance.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        // Ends a lock still running, so the outside button can be pressed at once, without waiting
        // out the 3 s.
        buttonLock?.Stop();
        buttonLock = null;
        SetButtons(true);
    }

    public void SetAmount() => amountDisplayTxt.Text = First?.GetAmountString() ?? "";

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart() => SetABTestingData();

    private bool isFinalClaimClicked;

    private void Grant(Node? from)
    {
        if (First is not { } reward)
            return;
        MyDB.SaveRewardData(reward.rewardType, reward.Amount);
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
        // Payment is already saved at this point; the flight is decoration and may be skipped.
        if (from is not null && SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(from.Position, side.DiamodsAddPos.Position, CoinDiamondMoveEnum.DiamondMoveEffect);
        AchievementStaticClass.AddAmount(Achievements.SpendDiamonds, reward.Amount, wantSave: true);
        TopPanelObjects.instance?.UpdatePanel();
    }

    private IEnumerator<Wait> LockButtons()
    {
        SetButtons(false);
        yield return Wait.RealSeconds(ButtonLockSeconds);
        SetButtons(true);
        buttonLock = null;
    }

    private void SetButtons(bool isPressable)
    {
        // Both conditions count: the end of the ad lock must not revive a claim button already
        // used.
        ClaimButton.Interactable = isPressable && !isFinalClaimClicked;
        RewardMoveAdButton?.Interactable = isPressable;
    }

    private void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        // A missing or empty tuned list keeps the one read in Create. The swap does not touch the
        // label, which SetAmount fills at each opening.
        if (
            ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(ZQV_Events.WatchAdDiamonds)?.rewardList is
            { Count: > 0 } tuned
        )
            (WatchAdData, IsABTestingDataLoaded) = (tuned, true);
    }
}
