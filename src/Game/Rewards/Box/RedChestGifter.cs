using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The reward box: shows one grant, lets the player claim or double it, and flies it to the counters. It runs in real time.</summary>
public sealed partial class RedChestGifter : Component, IAdRewardProvider
{
    private RewardGrant grant = new([new(RewardType.Diamond, 5)], save: false);
    private Action<bool>? endCall;
    private bool isClaimClick;
    private bool isClosed;

    public RewardBoxType CurrentRewardBoxType { get; private set; }
    public bool IsClaimWithWatchAd { get; private set; }
    public bool IsWelcomeBackReward { get; private set; }
    public bool IsRewardGiftCollected { get; private set; }

    public List<RewardDataType> GetRewardEntryForWatchAds => grant.Rewards;

    private IEnumerable<RewardTile> ShownPlaces => rewardsParentAr.Take(rewardCount);
    private int rewardCount => Math.Min(grant.Rewards.Count, Places);
    private bool HasMoney => Holds(RewardSpriteController.CoinsAndDiamonds);
    private bool HasBoosters => Holds([.. RewardSpriteController.Boosters, .. RewardSpriteController.InfiniteBoosters]);
    private bool HasLives => Holds([RewardType.InfiniteHeartTime, RewardType.NormalHeart]);

    /// <param name="endCall">Called once, when the claim is complete or the box goes away before that.</param>
    public void SetAccordingRewardSpriteController(
        RewardBoxType rewardBoxType,
        RewardGrant grant,
        Action<bool>? endCall,
        bool isClaimWithWatchAd,
        bool isWelcomeBackReward
    )
    {
        (this.grant, this.endCall) = (grant, endCall);
        (CurrentRewardBoxType, IsClaimWithWatchAd, IsWelcomeBackReward) = (
            rewardBoxType,
            isClaimWithWatchAd,
            isWelcomeBackReward
        );
        StartRoutine(Opening());
    }

    /// <summary>Puts a grant's own title over its rewards, in place of the usual one.</summary>
    public void SetHeader(string header) => Header1Text.Require<Label>().Text = Tr(header);

    public void TestOpen() =>
        SetAccordingRewardSpriteController(CurrentRewardBoxType, grant, null, IsClaimWithWatchAd, false);

    public void ClaimReward()
    {
        if (isClaimClick)
            return;
        isClaimClick = true;
        ClaimButtonParent.CatchesPresses = false;
        ClaimButtonParent.Node.KillTweens();
        ClaimButtonParent.FadeTo(0, 0.5f).Unscaled().OnComplete(ClaimButtonParent.Node.Hide);
        StartRoutine(RewardMoveAnimtion());
    }

    public void ClaimWithWatchAdRewards() => WatchAds();

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.RedChestWatchAdReward);

    public void GiveAdWatchReward() => WatchAdsSuccess();

    public void WatchAdsSuccess()
    {
        if (isClaimClick)
            return;
        grant.IsDoubled = true;
        ClaimReward();
    }

    // Callers mark a reward as claimed when they hand it over, so it must not go down with the box.
    protected override void OnQuit() => CutShort();

    protected override void OnDestroyed() => CutShort();

    private bool Holds(IEnumerable<RewardType> types) =>
        grant.Rewards.Exists(reward => types.Contains(reward.rewardType));

    private IEnumerator<Wait> RewardMoveAnimtion()
    {
        if (SideDiamondCoinPanel.instance is { } side)
            yield return Wait.For(FlyTo(side));
        yield return Wait.RealSeconds(0.7f);
        canvasGroup.FadeTo(0, 1.2f).Unscaled().OnComplete(Close);
        yield return Wait.RealSeconds(0.5f);
        ReportClaim();
    }

    private IEnumerator<Wait> FlyTo(SideDiamondCoinPanel side)
    {
        const float Beat = 0.15f;
        side.CanvasEnable(true);
        if (HasMoney)
        {
            side.ForcedOpenSidePanel(false);
            yield return Wait.RealSeconds(Beat);
        }
        if (HasBoosters)
        {
            side.OpenSideBoosterStoragePanel();
            yield return Wait.RealSeconds(Beat);
        }
        if (HasLives)
            side.OpenHeartTab();
        SoundManager.Play(AudioClipType.REDCHEST__SPARKLE_GO_TO_PANEL);
        foreach (var (place, reward) in ShownPlaces.Zip(grant.Rewards))
        {
            place.Node.Hide();
            RewardFlight.Start(reward, place.Picture.Node.Position, grant.IsUnsaved);
            yield return Wait.RealSeconds(Beat);
        }
    }

    // The back key does what a tap does now: it opens the chest, or claims without the ad; while the box moves, it waits.
    private void Advance()
    {
        if (TapToOpenButton.Active)
            OpenClick();
        else if (ClaimButtonParent.CatchesPresses)
            ClaimReward();
    }

    private void ReportClaim()
    {
        if (IsRewardGiftCollected)
            return;
        isClaimClick = IsRewardGiftCollected = true;
        Log.Guard(() => endCall?.Invoke(true));
    }

    private void Close()
    {
        ReportClaim();
        BoosterPanelHandler.instance.OrNull()?.UpdateBoostersCount();
        GameController.instance.OrNull()?.SetGameplayBoosters();
        isClosed = true;
        Node.Destroy();
        // A box opened from this one's callback has taken over the screen, and the queue with it.
        if (RewardSpriteController.instance?.eventRewardBoxManagerClone is { } newest && newest != this)
            return;
        SideDiamondCoinPanel.instance?.CloseSideBoosterStoragePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        CommonPopUpOpener.Instance?.OnRewardGiveActionComplete();
    }

    private void CutShort()
    {
        if (isClosed)
            return;
        isClosed = true;
        var service = RewardSpriteController.instance;
        service?.IsShowOver = true;
        ReportClaim();
        CommonPopUpOpener.Instance?.OnRewardGiveActionComplete();
        service?.IsShowOver = false;
    }
}
