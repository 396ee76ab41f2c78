/*
 * Plays the reward part of the complete panel and pays the doubled coins for a watched ad.
 * ShowInformation fills the labels, then splits: a key level plays the key animation and resumes
 * in KeyAnimationCompeleted, while others pop in the rewards at once. Both paths reach
 * DecideNextLevelCompleteAnimationStep, which sends the rewards flying, and BringButtons, which
 * credits the events. The level is frozen by then, so waits and tweens here mostly use real or
 * unscaled time.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class LevelCompleteScript : IAdRewardProvider
{
    private const string KeyIn = "KeyIn";
    private const float CountSeconds = 2;

    private float nextClick;
    /// <summary>
    /// Counts finished coin and diamond flights; AutoNextStep acts on the second.
    /// </summary>
    private int flightsLanded;

    public static bool IsRewardedAdsLoaded => AdsMaster.IsRewardedVideoAdReady();

    /// <summary>The panel goes on to the next level by itself.</summary>
    public static bool AutoNextCondition =>
        SPrefs.HasKey(DBKeys.LastHighestLevelUnlocked)
        && HighestUnlocked <= DBKeys.levelToAutoNext
        && Context.SubLevel < 2;

    /// <summary>Springs a piece up from nothing, while the level is frozen.</summary>
    public static Sequence PopIn(Node piece, float peak = 1.2f) =>
        piece.Scaled(0).ScaleThrough([(peak, 0.5f), (0.9f, 0.15f), (1, 0.12f)], Ease.OutQuad).Unscaled();

    /// <summary>
    /// Tweens a share from 0 to 1 and works out the number from it: 100 to 300 shows 200 halfway.
    /// The product is taken in double because float cannot hold every whole number above
    /// 16,777,216, so large totals would end slightly off.
    /// </summary>
    public static void NumericAnimation(Label text, int initialValue, int finalValue, Action? call = null) =>
        Tween
            .Value(
                text,
                0,
                1,
                CountSeconds,
                share => text.Text = Numbers.Count(initialValue + (int)((finalValue - initialValue) * (double)share))
            )
            .Unscaled()
            .OnComplete(call);

    /// <summary>
    /// KeyAnimScript calls this when the key has landed; it picks up where ShowInformation stopped.
    /// </summary>
    public void KeyAnimationCompeleted()
    {
        DecideNextLevelCompleteAnimationStep();
        BringButtons();
    }

    public void WatchAdsToDoubleTheReward()
    {
        // Ignores taps within half a second of the last accepted one, in real time because the
        // clock is stopped.
        if (Time.Real < nextClick)
            return;
        nextClick = Time.Real + 0.5f;
        WatchAds();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.WatchAdLevelComplete);

    public void GiveAdWatchReward()
    {
        // The button doubles as the paid mark: it is switched off before saving, so a repeated
        // reward call pays nothing.
        if (!watchAdButtn.Interactable)
            return;
        watchAdButtn.Interactable = false;
        var coins = Level.GetTotalCoinsAchievedAsPerTarget();
        // The win has already saved this amount once, so saving it again makes the double.
        MyDB.SaveRewardData(RewardType.Coin, coins);
        Context.CurrentLevelProgress?.Ads_DoubleCoin = coins;
        // No coin flies for these, so nothing else brings the counters in to be seen counting.
        SideDiamondCoinPanel.instance?.ForcedOpenSidePanel();
        coinAddParticle.Play();
        mascot.SetonAnimation();
        CallAfter(Wait.RealSeconds(1), () => CountDoubledCoins(coins));
        DoByteBrewEvents(isWon: true);
    }

    /// <summary>
    /// Changes the label and not the saved total: 500 coins with 30 from combos shows 470.
    /// </summary>
    public void TempDecreaseComboFromSideStorage() =>
        CallAfter(
            0.5f,
            () =>
                SideDiamondCoinPanel
                    .instance
                    ?.CoinsText.Text =
                        $"{MyDB.GetIntData(DBKeys.GameTotalCoins) - ComboHandler.instance!.TotalComboCoins}"
        );

    private static void LoadAdIfNeeded()
    {
        if (!IsRewardedAdsLoaded)
            AdsMaster.LoadRewardedAd();
    }

    private IEnumerator<Wait> ShowInformation()
    {
        ArrangeRewards();
        yield return Wait.RealSeconds(2);
        // With the 2X booster the label starts from the undoubled coins: 150 shows as 150, with
        // "+300" as the doubled figure.
        var coins = Level.TwoXBooster ? Level.GetTotalCoinsWithoutTwoX() : Level.GetTotalCoinsAchievedAsPerTarget();
        diamondTxt.Text = Numbers.Count(Level.GetDiamondsValue());
        coinTxt.Text = Numbers.Count(coins);
        DoubleCoinsText.Text = $"+{Numbers.Count(2 * coins)}";
        SideDiamondCoinPanel.instance?.OpenSideStorage();
        RateUsScript.IsLevelComplete = true;
        MakeRoomForRewards();
        // The key path ends here. Without the animation's closing call, neither the buttons nor
        // the flights would come.
        if (IsKeyLevel)
        {
            yield return Wait.RealSeconds(0.3f);
            CenterObjectParent.Enabled = true;
            CenterObjectParent.Play(KeyIn, 0);
            yield break;
        }
        PopIn(diamondObj, 1.1f);
        // Only the coin's pop carries the callback, so the flights start once.
        PopIn(coinObj, 1.1f).OnComplete(DecideNextLevelCompleteAnimationStep);
        BringButtons();
    }

    private void BringButtons()
    {
        ShowButtons(offersAd: AdsMaster.instance.Exists());
        PopIn(buttons).Delayed(1).OnComplete(() => UserManager.UpdatedUserIfRequire());
        if (eventRewards.IsAnyEventActive())
            PopIn(eventRewards.Node);
        // Runs even when the row stays hidden, because it also counts booster achievements.
        eventRewards.InitAllEvents();
        MoreAppsSidePanel.instance?.OpenMoreAppsPanel();
    }

    /// <summary>
    /// There are two layouts: the ad button with the small next button, or the big next button
    /// alone.
    /// </summary>
    private void ShowButtons(bool offersAd) =>
        (watchAdButtn.Node.Active, smallNextButtn.Active, bigNextButtn.Active) = (offersAd, offersAd, !offersAd);

    private void DecideNextLevelCompleteAnimationStep()
    {
        if (Level.TwoXBooster)
            twoXAnimation.PlayExtraCoinCollectAnimation(FlyRewards);
        else
            FlyRewards();
    }

    private void FlyRewards()
    {
        // Without the side panel nothing flies, so the automatic step to the next level does not
        // happen either.
        if (SideDiamondCoinPanel.instance is not { } side)
            return;
        side.CoinDiamondMove(
            coinObj.Position,
            side.CoinsAddPos.Position,
            CoinDiamondMoveEnum.CoinMoveEffect,
            AutoNextStep
        );
        side.CoinDiamondMove(
            diamondObj.Position,
            side.DiamodsAddPos.Position,
            CoinDiamondMoveEnum.DiamondMoveEffect,
            AutoNextStep
        );
    }

    private void AutoNextStep()
    {
        // The flights may land in either order. Testing for exactly 2 means the click happens
        // once, after both.
        if (++flightsLanded == 2 && AutoNextCondition)
            NextButtonClick();
    }

    private void CountDoubledCoins(int coins)
    {
        const int Punches = 13;
        var side = SideDiamondCoinPanel.instance;
        NumericAnimation(
            coinTxt,
            coins,
            2 * coins,
            () =>
            {
                ShowButtons(offersAd: AutoNextCondition);
                side?.CloseSideStorage();
            }
        );
        // Read after the doubled coins were saved, so the count starts below it: a total of 1,250
        // with 50 coins runs from 1,200 to 1,250.
        var total = MyDB.GetIntData(DBKeys.GameTotalCoins);
        if (side is not null)
            NumericAnimation(side.CoinsText, total - coins, total);
        coinIcon
            .PunchScale(0.2f, 0.1f)
            .Loops(Punches, Loop.Yoyo)
            .OnLoop(() => SoundManager.Play(AudioClipType.DOUBLE_COIN_ADD_SINGLE))
            .Unscaled();
    }
}
