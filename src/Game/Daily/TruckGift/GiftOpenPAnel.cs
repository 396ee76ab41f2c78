/*
 * Takes the chest from its arrival to the payout. A tap opens it and enables the claim; the claim
 * plays the closing clip and, after a delay, lets the generator's EffectDely pay slot by slot and
 * remove the panel. Quitting or disabling the panel also calls SaveGifts, which skips what is
 * already paid, so leaving early loses no gift. Disabling it also starts the next truck's unlock.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>The chest of gifts for a finished truck. When it goes, the next truck's unlock begins.</summary>
public sealed partial class GiftOpenPAnel : Component, IAdRewardProvider
{
    /// <summary>
    /// Set by the first tap and not reset, so the chest opens once; Advance and Arrive read it to
    /// see how far the panel is.
    /// </summary>
    private bool IsTap;
    private bool isClaimed;
    private bool isDoubled;

    public void StartRandomGiftGenerator() => randomGiftGeneratorObject.Node.Show();

    public void PlayCapOpenSound() => SoundManager.Play(AudioClipType.GiftBoxOpen);

    public void PlayFoodComeOutSound() => SoundManager.Play(AudioClipType.GiftBoxGiftGenerated);

    public void TapForOpen()
    {
        if (IsTap)
            return;
        IsTap = true;
        ChestSpine.Play(Chest.Open);
        animator.Play(Opening, 0);
        PlayCapOpenSound();
        // The claim works from the tap on, before the buttons have grown; auto-play relies on
        // this, as it claims right after its tap.
        EnableButton();
        CallAfter(Wait.RealSeconds(LidSeconds), OpenedChestIdel);
    }

    public void OpenedChestIdel()
    {
        ChestSpine.Play(Chest.OpenIdle);
        sparks.Node.Show();
        OpenButton.Hide();
    }

    public void EnableButton()
    {
        // The Opening clip calls this again at 1 second, and isClaimed keeps the button off if the
        // claim came first.
        ClaimButton.Interactable = !isClaimed;
        randomGiftGeneratorObject.ClaimNewTruckUnlockReward();
    }

    public void ClaimMyGifts()
    {
        // The button's state is the guard: off until the chest opens and off again after a claim.
        // Calls from the back key, the ad and each auto-play frame therefore claim once at most.
        if (!ClaimButton.Interactable)
            return;
        isClaimed = true;
        ClaimButton.Interactable = WatchAdButton.Interactable = false;
        SoundManager.Play(AudioClipType.SINGLE_CUSTOMER_MAGIC_BOOSTER_SPARKLE);
        animator.Play(Closing);
        RefreshCounters();
        DealyForRewardEffect();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.WatchAdTruckCompleted);

    public void GiveAdWatchReward()
    {
        // Doubling has to come before the claim, because SaveGifts reads the amounts as it pays. A
        // second ad reward, or one after the claim, changes nothing.
        if (!isDoubled && !isClaimed)
            randomGiftGeneratorObject.DoubleRewards();
        isDoubled = true;
        CallAfter(Wait.RealSeconds(0.005f), ClaimMyGifts);
    }

    public void CloseGiftPanel() => Node.Hide();

    public void PanelDestored() => Node.Destroy();

    protected override void OnEnabled()
    {
        ClaimButton.Interactable = false;
        var isEnglish =
            LocalizationManager.instance?.GetActiveLanguageCode() == LocalizationManager.DefaultLanguageCode;
        (titleAnimationText.Active, titleText.Active) = (isEnglish, !isEnglish);
        StartRoutine(Arrive());
    }

    protected override void OnUpdate()
    {
        if (!AutoPlayModule.IsAutoPlayRunning)
            return;
        TapForOpen();
        ClaimMyGifts();
    }

    // The truck counts as unlocked already, so this chest never comes back.
    protected override void OnQuit() => randomGiftGeneratorObject.SaveGifts();

    protected override void OnDisabled()
    {
        // Pays whatever is still unpaid before the counters refresh, so that they show the new
        // totals.
        randomGiftGeneratorObject.SaveGifts();
        RefreshCounters();
        NewTruckGiftSpawner.instance?.NewTruckUnlockSetups(null);
    }

    // The back key does what a tap does now: it opens the chest, then claims without the ad.
    private void Advance()
    {
        if (!IsTap)
            TapForOpen();
        else
            ClaimMyGifts();
    }

    private static void RefreshCounters()
    {
        TopPanelObjects.instance?.UpdatePanel();
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();
    }

    private IEnumerator<Wait> Arrive()
    {
        SoundManager.Play(AudioClipType.REDCHEST_BOX_IN);
        yield return Wait.RealSeconds(0.3f);
        // A tap may land during the wait, and the closed idle would then replace the opening
        // animation.
        if (!IsTap)
            ChestSpine.CrossFade(Chest.ClosedIdle);
    }

    private void DealyForRewardEffect() =>
        CallAfter(
            1,
            () =>
            {
                // Releases the slots from the closing clip before RewardMoveEffect shrinks them.
                animator.Enabled = ChestSpine.Enabled = false;
                randomGiftGeneratorObject.DelyForPanelEffect();
            }
        );
}
