/*
 * Keeps the score of the running level and moves the progress bar. Coins, dishes and likes arrive
 * through the three pocket methods, which raise their totals, call Advance if that kind is the
 * level's target, and copy the figures into the tally's records. Which total counts as progress
 * depends on which counter node is active, so LoadLevel must have set those before any of this is
 * read. Advance updates the text at once, while a single routine at a time lets the bar follow.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    private const float ProgressSpeed = 0.6f;
    public const int CoinsPerDishOrLike = 10;

    /// <summary>
    /// A float, so dividing a whole achieved value by it gives a fraction: 3 of 4 is 0.75, not 0.
    /// </summary>
    public float TargetValue { get; private set; }

    /// <summary>The coins paid, on every kind of level, with the double-coins booster's share.</summary>
    public int AchievedTargetValue { get; private set; }
    public int AchievedTargetValueDish { get; private set; }
    public int AchievedTargetValueLikes { get; private set; }
    public int extraCoinEarnedByTwoXBooster { get; private set; }
    public int totalCustomerServed { get; private set; }
    public int totalDishServed { get; private set; }
    public bool IsProgressRunning { get; private set; }

    public bool IsTargetReached => GetCurrentAchievedValue() >= TargetValue;

    /// <summary>
    /// Each dish or like is worth 10 coins on top of the combo coins: 12 dishes and 30 combo coins
    /// make 150. The double-coins booster is left out here and applied by the callers.
    /// </summary>
    private int CoinsForDishesOrLikes =>
        (ComboHandler.instance?.TotalComboCoins ?? 0) + CoinsPerDishOrLike * GetCurrentAchievedValue();

    public int GetCurrentAchievedValue() =>
        Coin.Active ? AchievedTargetValue
        : Dishes.Active ? AchievedTargetValueDish
        : AchievedTargetValueLikes;

    /// <summary>The coins that a win pays.</summary>
    public int GetTotalCoinsAchievedAsPerTarget() =>
        Coin.Active ? AchievedTargetValue : CoinsForDishesOrLikes * (TwoXBooster ? 2 : 1);

    /// <summary>
    /// On a coins level the booster's share is already inside AchievedTargetValue, so it is taken
    /// off; on the other kinds it was never added.
    /// </summary>
    public int GetTotalCoinsWithoutTwoX() =>
        Coin.Active ? AchievedTargetValue - extraCoinEarnedByTwoXBooster : CoinsForDishesOrLikes;

    public int GetExtraCoinsEarnedByTwoX() => Coin.Active ? extraCoinEarnedByTwoXBooster : CoinsForDishesOrLikes;

    public int GetDiamondsValue() => MyLevel.gemsReward;

    public int GetCustomerServerd() => totalCustomerServed;

    public int GetDishServerd() => totalDishServed;

    public int GetTotalDishAchieved() => AchievedTargetValueDish;

    public int GetTotalLikeAchieved() => AchievedTargetValueLikes;

    /// <summary>
    /// With the double-coins booster, 15 coins become 30 paid, of which 15 are noted as extra. The
    /// full 30 counts towards a coins target.
    /// </summary>
    public void AddCoinsToPocket(int totalCoins)
    {
        var extra = TwoXBooster ? totalCoins : 0;
        var paid = totalCoins + extra;
        extraCoinEarnedByTwoXBooster += extra;
        AchievedTargetValue += paid;
        if (Coin.Active)
            Advance(Coin);
        LevelTally.Hunt(ChestHuntType.CoinHunt, paid);
        LevelTally.Harvest(MyHarvestType.CookingHarvestCoin, paid);
        LevelTally.DailyTask(DBKeys.DailyTaskKeyTips);
        foreach (var record in LevelTally.Records)
        {
            record.Coin += paid;
            record.FSC_Coin += Context.IsSecondChanceOpen ? 0 : totalCoins;
        }
    }

    public void AddDishesToPocket(int totalDish)
    {
        if (Dishes.Active)
        {
            AchievedTargetValueDish += totalDish;
            Advance(Dishes);
            LevelTally.Tip();
        }
        SetDishesServed(AchievedTargetValueDish);
    }

    public void AddLikesToPocket(int totalLikes)
    {
        if (Likes.Active)
        {
            AchievedTargetValueLikes += totalLikes;
            Advance(Likes);
            LevelTally.Tip();
        }
        // Once a second chance is open, FSC_Like stays where it was while Like goes on growing.
        foreach (var record in LevelTally.Records)
        {
            record.Like += totalLikes;
            record.FSC_Like += Context.IsSecondChanceOpen ? 0 : totalLikes;
        }
    }

    public void CustomerServed()
    {
        totalCustomerServed++;
        Context.CurrentLevelProgress?.Customer = totalCustomerServed;
    }

    /// <summary>On a dishes level the count waits for the dish's icon to reach the counter.</summary>
    public void DishServed() => SetDishesServed(totalDishServed + (Dishes.Active ? 0 : 1));

    /// <summary>
    /// Sets the count outright instead of adding to it. On a dishes level DishServed therefore
    /// writes the same number again, and the count rises only when AddDishesToPocket passes the new
    /// total.
    /// </summary>
    private void SetDishesServed(int count)
    {
        totalDishServed = count;
        foreach (var record in LevelTally.Records)
        {
            record.Dish = count;
            if (!Context.IsSecondChanceOpen)
                record.FSC_Dish = count;
        }
    }

    private void ShowAchieved() =>
        ProgressText.Text = $"{Numbers.Count(GetCurrentAchievedValue())}/{Numbers.Count(TargetValue)}";

    private void Advance(Node counter)
    {
        ShowAchieved();
        counter.Require<Animator>().Play(KitchenStates.DishATTopPanel, 0);
        progressSpark.Play();
        // A second routine would drive the same bar against the first, so a payment during a run
        // only changes the total, which the running routine picks up at its end.
        if (!IsProgressRunning)
            StartRoutine(LevelProgressIncrease());
    }

    private IEnumerator<Wait> LevelProgressIncrease()
    {
        IsProgressRunning = true;
        yield return Wait.RealSeconds(0.08f);
        progressShiner.Play();
        yield return Wait.For(
            Tween
                .Value(this, LevelProgress.FillAmount, GetCurrentAchievedValue() / TargetValue, ProgressSpeed, SetBar)
                .Eased(Ease.Linear)
                .Unscaled()
        );
        // Catches up with whatever was paid meanwhile.
        SetBar(GetCurrentAchievedValue() / TargetValue);
        // The flag is cleared before the last second, so a payment in that time can start a new
        // run. The check afterwards leaves the shiner on if such a run is still moving the bar.
        IsProgressRunning = false;
        yield return Wait.RealSeconds(1);
        if (!IsProgressRunning)
            progressShiner.Stop();
    }

    private void SetBar(float share)
    {
        LevelProgress.FillAmount = share;
        // The tip's anchor runs along the bar as a share of its width, so a fill of 0.5 puts the
        // particles at the middle.
        particleParent.Anchored(new(LevelProgress.FillAmount, 0.5f));
    }
}
