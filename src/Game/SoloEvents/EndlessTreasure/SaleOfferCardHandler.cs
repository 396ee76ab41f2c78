/*
 * Runs a card from set-up to removal. SetUpOffer fills it and picks its button; a tap reaches
 * OfferButtonClick, and a free take, a watched ad or an accepted purchase all end in
 * buttonSuccess, which asks the controller to have the current chain consume its first offer.
 * OfferConsumed then shifts a card one place up or destroys it, while other methods play its
 * unlock and spawn animations. Positions, pictures and the animation check come from the
 * controller's current chain, so its instance must exist first.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One card of an Endless Treasure chain: its goods, how it is paid for and whether it is locked. A tap takes it as
/// its kind says: at once when free, after a rewarded ad, or once the purchase confirmation is accepted.
/// </summary>
public sealed partial class SaleOfferCardHandler : Component, IAdRewardProvider
{
    public const string watchAdString = "Claim";
    public const string freeOfferString = "Free";

    public List<RewardDataType> cardReward { get; private set; } = [];
    public int rewardCount { get; private set; }
    public SaleOfferCardStatus myCardStatus { get; private set; }
    public SaleOfferCardType myCardType { get; private set; }
    public SaleOfferInAppBundleName myBundle { get; private set; }
    public int myCardIndex { get; private set; }
    public Action? buttonSuccess { get; private set; }
    public List<SaleOfferItemHandler> myItems { get; } = [];
    public SaleOfferGiftItem? spawnedGiftItemObject { get; private set; }
    public SaleOfferCardButton myOfferBtn { get; private set; } = null!;
    public Animator? watchAdAnimator { get; private set; }

    public float moveUpDuration { get; init; } = 0.35f;
    public float moveUpDelay { get; init; } = 0.05f;
    public Ease moveUpEase { get; init; } = Ease.OutQuad;
    public int rewardLimitBeforeShowingBag { get; init; } = 3;

    private static EndlessTreasureController Root => EndlessTreasureController.instance!;

    /// <summary>
    /// Expects a freshly created card: items and button are added to their holders without clearing
    /// what is there.
    /// </summary>
    public void SetUpOffer(
        List<RewardDataType> rewards,
        SaleOfferCardStatus status,
        SaleOfferCardType kind,
        SaleOfferInAppBundleName pack,
        int index
    )
    {
        (cardReward, rewardCount, myCardStatus, myCardType, myBundle, myCardIndex) = (
            rewards,
            rewards.Count,
            status,
            kind,
            pack,
            index
        );
        // The chain's pictures are indexed 0 to 5, so a card at index 7 would use picture 5.
        myMainImage.Picture = myFadeOutImage.Picture = chain.cardsSprite[Math.Clamp(index, 0, 5)];
        myFadeOutImage.Alpha = 0;
        if (kind == SaleOfferCardType.InAppPurchase)
        {
            myOfferBtn = SaleOfferCardButton.Paid(this, pack);
            discountOfferSeal.Active = true;
            // A pack shows the gift however few rewards it has; the limit below applies only to
            // free and ad cards.
            ShowGift();
        }
        else
        {
            myOfferBtn = SaleOfferCardButton.Normal(
                this,
                Tr(kind == SaleOfferCardType.free ? freeOfferString : watchAdString)
            );
            discountOfferSeal.Active = false;
            // With the default limit of 3, three rewards are laid out singly with two plus icons
            // between them, and four become one gift.
            if (rewards.Count > rewardLimitBeforeShowingBag)
                ShowGift();
            else
                foreach (var (i, reward) in rewards.Index())
                {
                    if (i > 0)
                        myItemsHolder.Add(Icon("icons/plus", 44).Node);
                    var item = SaleOfferItemHandler.Create(reward);
                    myItems.Add(item);
                    myItemsHolder.Add(item.Node);
                }
        }
        ButtonHolder.Add(myOfferBtn.Node);
        myOfferBtn.SetUpButton(this);
        if (kind == SaleOfferCardType.watchAd)
        {
            watchAdAnimator = myOfferBtn.AdIconAnimator;
            // Only the first card's ad icon wiggles; a later card's starts once its move up ends
            // at index 0.
            watchAdAnimator.Enabled = index == 0;
        }
        buttonSuccess = Root.PlayerConsumedOffer;
    }

    public void OfferButtonClick()
    {
        // While the current chain animates, a tap is dropped without a message, so one take can't
        // start during another.
        if (Root.IsAnimationPlaying())
            return;
        if (myCardStatus == SaleOfferCardStatus.Locked)
        {
            ToastMessageController.THIS?.ShowToastMessage("Claim Previous Offers First!!");
            return;
        }
        switch (myCardType)
        {
            case SaleOfferCardType.watchAd:
                WatchAds();
                break;
            case SaleOfferCardType.InAppPurchase:
                // Nothing is taken here: TakeBought is handed over as the callback and checks the
                // card again when it runs.
                Purchase.Buy(
                    ProductOf(myBundle),
                    TakeBought,
                    Purchase.Describe("Endless Treasure", myMainImage.Picture?.Name ?? "", cardReward)
                );
                break;
            default:
                buttonSuccess?.Invoke();
                break;
        }
    }

    /// <summary>The store's name of a pack: what the purchase confirmation is asked for.</summary>
    public static string ProductOf(SaleOfferInAppBundleName pack) => $"EndlessTreasure_{pack.ToString()}";

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.EndlessTreasureWatchAds);

    public void GiveAdWatchReward()
    {
        // The ad runs for a while, and the card may have been destroyed by the time its reward
        // arrives.
        if (this.Exists())
            buttonSuccess?.Invoke();
    }

    /// <summary>The card moves up one place; the first card shrinks away.</summary>
    public void OfferConsumed()
    {
        // The index drops first and decides the rest: a card at 3 moves to place 2, while the one
        // at 0 becomes -1, shrinks and is destroyed.
        myCardIndex--;
        if (myCardIndex < 0)
        {
            // Stops running tweens so that they don't compete with the shrink.
            Node.KillTweens();
            Node.ScaleTo(0, 0.2f).OnComplete(() => Node.Destroy());
            return;
        }
        PlayMoveUpAnimation(Root.GetCardPositionByIndex(myCardIndex), moveUpDuration, moveUpDelay, moveUpEase);
    }

    public void PlayInMoveAnimation(float duration, Ease ease)
    {
        Node.KillTweens(complete: true);
        Node.ScaleTo(1, duration).Eased(ease);
    }

    public void PlayMoveUpAnimation(Vector2 end, float duration, float delay, Ease ease)
    {
        Node.MoveAnchoredTo(end, duration)
            .Delayed(delay)
            .Eased(ease)
            .OnComplete(() =>
            {
                // The index is read when the move ends, not when it starts, so it reflects the
                // place the card holds by then.
                if (myCardIndex == 0 && watchAdAnimator is { } animator)
                    animator.Enabled = true;
            });
        // The old picture must be copied before the main image is changed below; the copy then
        // fades out in step with the move, uncovering the picture of the new place.
        myFadeOutImage.Picture = myMainImage.Picture;
        myFadeOutImage.Alpha = 1;
        myFadeOutImage.FadeTo(0, duration).Delayed(delay).Eased(ease);
        myMainImage.Picture = Root.GetCardSpriteByIndex(myCardIndex);
    }

    public void PlayCardShrinkAnimation() => Node.ScaleTo(0, 0.2f);

    /// <summary>The card opens: it is unlocked, and its lock's place is answered.</summary>
    public Vector2 PlayUnlockOfferAnim()
    {
        // From here on a tap passes the locked check in OfferButtonClick.
        myCardStatus = SaleOfferCardStatus.Unlocked;
        myOfferBtn.Unlock();
        return myOfferBtn.lockIconTransform.Position;
    }

    public void PlayCardSpawnAnimation(Action endAction)
    {
        // Scaled to zero at once, so the card stays unseen through the 0.2 second delay; endAction
        // runs when the growth ends, about half a second after the call.
        Node.Scaled(0);
        Node.ScaleTo(1, 0.3f).Delayed(0.2f).Eased(Ease.OutBack).OnComplete(endAction);
    }

    // A bought card is taken unless a take is already under way.
    private void TakeBought()
    {
        if (this.Exists() && !Root.IsAnimationPlaying())
            buttonSuccess?.Invoke();
    }

    private void ShowGift()
    {
        spawnedGiftItemObject = SaleOfferGiftItem.Create(cardReward);
        myItemsHolder.Add(spawnedGiftItemObject.Node);
    }
}
