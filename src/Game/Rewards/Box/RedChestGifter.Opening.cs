/*
 * Runs the box's show from the moment its grant is set until the claim is offered or made. Opening
 * lays out the rewards and then takes one of two paths: a Common box brings in a closed chest and
 * stops until OpenClick starts BurstOpen, while other types go through RewardsOnly and show their
 * rewards at once. Both paths end in OfferClaim, which either shows the buttons and stops or calls
 * ClaimReward itself. LayOut has to come first, because the later steps only move and grow tiles
 * that it has filled, paired with anchors by index.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class RedChestGifter
{
    private const float Grow = 0.3f;

    private static readonly (float, float)[] PlacePop = [(1.03f, 0.15f), (0.98f, 0.09f), (1, 0.08f)];
    /// <summary>
    /// Two quick beats of 0.2 s with a 0.1 s gap, then a full second at rest, so one loop lasts 1.5
    /// s.
    /// </summary>
    private static readonly (float, float)[] Heartbeat =
    [
        (1.06f, 0.1f),
        (1, 0.1f),
        (1, 0.1f),
        (1.06f, 0.1f),
        (1, 0.1f),
        (1, 1),
    ];

    /// <summary>
    /// Up to four rewards fit in one row and are enlarged; a fifth starts a second row and brings
    /// the scale back to 1.
    /// </summary>
    private float PlaceScale => rewardCount <= PlacesInRow ? 1.4f : 1;

    public void OpenClick()
    {
        // Hiding the button first keeps a second tap from starting another burst, and stops
        // Advance from opening the chest again by the back key.
        TapToOpenButton.Hide();
        StartRoutine(BurstOpen());
    }

    private static void Unroll(Node node) =>
        node.Scaled(0, 1).Set(shown => shown.Show()).ScaleXTo(1, Grow).Eased(Ease.Linear).Unscaled();

    private static void Pulse(Node node) => node.ScaleThrough(Heartbeat).Loops(Tween.Forever).Unscaled();

    private IEnumerator<Wait> Opening()
    {
        closedTitle.Active = CurrentRewardBoxType == RewardBoxType.Common;
        Unroll(HeaderObj);
        yield return Wait.RealSeconds(0.1f);
        LayOut();
        BlackPanel.FadeBackdrop(Backdrop.UnderWords, 0.2f);
        yield return Wait.For(CurrentRewardBoxType == RewardBoxType.Common ? ChestArrival() : RewardsOnly());
    }

    private void LayOut()
    {
        if (SideDiamondCoinPanel.instance is { } side)
        {
            side.CanvasEnable(true);
            if (HasMoney)
                side.OpenSideStorage(false);
            if (HasBoosters)
                side.OpenSideBoosterStoragePanel();
            if (HasLives)
                side.OpenHeartTab();
        }
        // The tiles are filled and shown at scale 0, so they stay unseen until BurstOpen or
        // RewardsOnly grows them.
        foreach (var (place, reward) in ShownPlaces.Zip(grant.Rewards))
            place.Show(reward).Scaled(0);
        foreach (var (index, anchor) in NewPositions.Index())
            anchor.Active = index < rewardCount;
        NewPositionsParent.Scaled(
            rewardCount switch
            {
                > 8 => 0.8f,
                > 4 => 0.9f,
                _ => 1,
            }
        );
        // The grid of anchors lies inside this node, so both scales multiply: 8 rewards give 0.9 ×
        // 0.85 = 0.765, and 9 give 0.8 × 0.85 = 0.68.
        RewardParent.Scaled(rewardCount < 8 ? 1 : 0.85f);
    }

    private IEnumerator<Wait> ChestArrival()
    {
        SoundManager.Play(AudioClipType.REDCHEST_BOX_IN);
        skeletonAnimation.Node.Show();
        skeletonAnimation.Node.Scaled(0).ScaleTo(1, Grow).Unscaled();
        ChestTrailParticles.Node.Show();
        // The button appears only after the chest has arrived, and until then the back key does
        // nothing either.
        yield return Wait.RealSeconds(1.2f);
        skeletonAnimation.Play(Chest.ClosedIdle);
        TapToOpenButton.Show();
        Unroll(TapToOpenButton.Child("Prompt")!);
        Pulse(TapToOpenButton.Below<Label>()!.Node);
    }

    private IEnumerator<Wait> BurstOpen()
    {
        SoundManager.Play(AudioClipType.REDCHEST_BOK_BOUNCE);
        skeletonAnimation.Play(Chest.Open);
        yield return Wait.RealSeconds(0.7f);
        SoundManager.Play(AudioClipType.REDCHEST_BOK_OPEN_WITH_SPARKLE);
        TresureyBoom.Node.Show();
        skeletonAnimation.Play(Chest.OpenIdle);
        ChestTrailParticles.Node.Hide();
        foreach (var (place, anchor) in ShownPlaces.Zip(NewPositions))
        {
            place.Node.JumpTo(anchor.Position, 0.5f, 1, 1).Unscaled();
            place.Node.ScaleTo(PlaceScale, 1).Unscaled();
        }
        yield return Wait.For(OfferClaim());
    }

    private IEnumerator<Wait> RewardsOnly()
    {
        // The anchors take their places in the next layout.
        yield return Wait.NextFrame;
        foreach (var (place, anchor) in ShownPlaces.Zip(NewPositions))
        {
            // The tile takes its full scale at once, undoing LayOut's zero; only the picture
            // inside it pops up.
            place.Scaled(PlaceScale).Node.Position = anchor.Position;
            place.Picture.Node.Scaled(0).ScaleThrough(PlacePop).Unscaled();
        }
        yield return Wait.For(OfferClaim());
    }

    private IEnumerator<Wait> OfferClaim()
    {
        closedTitle.Hide();
        Unroll(Header1Text);
        if (IsWelcomeBackReward)
            WelcomeBackText.Scaled(0).Set(line => line.Show()).ScaleTo(1, 0.2f).Unscaled();
        if (IsClaimWithWatchAd && !isClaimClick)
            ShowClaimButtons();
        yield return Wait.RealSeconds(Grow);
        FadeChest();
        if (IsClaimWithWatchAd)
        {
            // Presses count only once the buttons have grown in, and not at all if a claim was
            // made during the wait.
            ClaimButtonParent.CatchesPresses = !isClaimClick;
            if (!InternetConnection.IsInternetOff)
                Pulse(adButtonHolder);
            yield break;
        }
        yield return Wait.RealSeconds(0.6f);
        // Without the ad choice nobody has to press: the claim starts by itself 0.9 s after the
        // titles change.
        ClaimReward();
    }

    private void ShowClaimButtons()
    {
        ClaimButtonParent.Node.Show();
        ClaimButtonParent.FadeTo(1, Grow).Unscaled();
        foreach (var holder in ClaimButtonParent.Node.Children)
            holder.Scaled(0).ScaleTo(1, Grow).Eased(Ease.OutBack).Unscaled();
    }

    private void FadeChest()
    {
        var chest = skeletonAnimation.Node;
        // The chest is active only on the Common path, so for other types there is nothing to
        // fade.
        if (chest.Active)
            chest.Require<OpacityGroup>().FadeTo(0, 1).Unscaled().OnComplete(chest.Hide);
    }
}
