/*
 * Pays diamonds for each rewarded ad and a booster for every fifth. The state lives in MyDB as two
 * numbers, the ads seen since the last booster and the index of the booster on show, and Refresh
 * redraws the card from them. A press checks the connection and asks AdsMaster for an ad with this
 * tab as the reward provider; the payment then comes in through GiveAdWatchReward.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>
/// The ad track of the free-rewards panel: 3 diamonds for every ad, and the booster it shows for every fifth, after
/// which it shows another.
/// </summary>
public sealed class WatchADTab : Component, IAdRewardProvider
{
    public const string progressKey = "FreeRewardWatchADProgressKey";
    /// <summary>
    /// Holds an index into rewardTypes, so reordering that list changes which booster a saved
    /// number means.
    /// </summary>
    public const string rewardKey = "FreeRewardWatchADRewardKey";
    /// <summary>
    /// The message below spells out "five", so change the two together.
    /// </summary>
    public const int AdsPerReward = 5;
    private const int DiamondsPerAd = 3;
    private const string messageString = "Once You've seen five ads,you will get this reward.";

    // In unlock order: the pool grows with the player's level.
    private static readonly RewardType[] rewardTypes =
    [
        RewardType.ExtraChanceCustomer,
        RewardType.ExtraChanceThreeConstraint,
        RewardType.ExtraChanceTime,
        RewardType.InstaServe,
        RewardType.NoBurn,
        RewardType.InstaCook,
        RewardType.MagicBooster,
        RewardType.TwoXCoin,
        RewardType.AutoServeBooster,
    ];

    public Image progressImage { get; init; } = null!;
    public Label progressText { get; init; } = null!;
    public Image boosterImage { get; init; } = null!;
    public Node imageTransform { get; init; } = null!;
    public Node watchAdrewardIcon { get; init; } = null!;

    public static int CurrentProgress => MyDB.GetIntData(progressKey);

    /// <summary>
    /// The clamp keeps a stored index inside the list: 12 would give the last entry, index 8.
    /// </summary>
    public static RewardType CurrentReward =>
        rewardTypes[Math.Clamp(MyDB.GetIntData(rewardKey), 0, rewardTypes.Length - 1)];

    public void WatchAdButton_Clicked()
    {
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            WatchAds();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.FreeRewardPanelWatchAD);

    public void GiveAdWatchReward() => OnAdWatched();

    public void ClickOnFreeRewardWatchAdReward() =>
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            messageString,
            watchAdrewardIcon,
            InfoPopUpLayoutType.HORIZONTAL,
            null,
            isAutoTouchClose: true
        );

    /// <summary>How many of the pool's rewards the player's level has unlocked.</summary>
    public static int PoolSize(int level) =>
        level switch
        {
            <= 13 => 3,
            14 => rewardTypes.Length - 5,
            <= 18 => rewardTypes.Length - 4,
            19 => rewardTypes.Length - 3,
            <= 23 => rewardTypes.Length - 2,
            <= 27 => rewardTypes.Length - 1,
            _ => rewardTypes.Length,
        };

    protected override void OnEnabled() => Refresh();

    private void OnAdWatched()
    {
        // Saved before any effect, so a missing side panel costs only the animation.
        MyDB.SaveRewardData(RewardType.Diamond, DiamondsPerAd);
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
        var side = SideDiamondCoinPanel.instance;
        side?.CoinDiamondMove(
            imageTransform.Position,
            side.DiamodsAddPos.Position,
            CoinDiamondMoveEnum.DiamondMoveEffect
        );
        // Stored progress runs from 0 to 4: the fifth ad finds 4, pays the booster and sets it
        // back to 0.
        if (CurrentProgress < AdsPerReward - 1)
            MyDB.SETDATA(progressKey, CurrentProgress + 1);
        else
        {
            side?.OpenSideBoosterStoragePanel();
            // CurrentReward is read from the saved index each time, so the booster must be saved
            // and shown before a new index is drawn below.
            MyDB.SaveRewardData(CurrentReward, 1);
            side?.BoosterMove(CurrentReward, 1, boosterImage.Node.Position, notSaved: false);
            MyDB.SETDATA(progressKey, 0);
            MyDB.SETDATA(rewardKey, GetRandomBooster());
            // The side panel may be gone after the 1.5 seconds, so it is checked again.
            CallAfter(1.5f, () => side.OrNull()?.CloseSideBoosterStoragePanel());
        }
        TopPanelObjects.instance?.UpdatePanel();
        Refresh();
    }

    /// <summary>Another reward of the pool than the one shown now.</summary>
    private static int GetRandomBooster()
    {
        // At level 14 the pool is the first 9 - 5 = 4 rewards, which adds InstaServe to the three
        // of the levels before.
        var (count, shown) = (PoolSize(Journey.HighestLevel), MyDB.GetIntData(rewardKey));
        int drawn;
        // Draws until the index differs from the stored one. This can end because PoolSize never
        // gives fewer than 3.
        do drawn = Dice.Range(0, count);
        while (drawn == shown);
        return drawn;
    }

    private void Refresh()
    {
        // The cast keeps the fraction, 3 of 5 as 0.6; whole-number division would leave the bar
        // empty.
        progressImage.FillAmount = (float)CurrentProgress / AdsPerReward;
        progressText.Text = $"{Numbers.Count(CurrentProgress)}/{Numbers.Count(AdsPerReward)}";
        boosterImage.Picture = RewardSpriteController.GetRewardSprite(CurrentReward);
    }
}
