/*
 * Spends boosters on the customers who wait at the serving desk. The instant and magic serves
 * first pass MayUse, which holds back quick taps and checks the stock, and then ServeAll, which
 * completes an order and returns its price for the caller to add to the pocket. Candy checks its
 * own stock and sends a refill to one customer instead. All three go through Spend only once a
 * customer is found, then raise their use counters and the level's progress record.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class CustomerFoodServeHandle
{
    private const float BoosterTapGap = 0.5f;
    private const int SpringPointsPerBooster = 10;
    /// <summary>
    /// Starts below zero so that a first tap at time 0 is accepted.
    /// </summary>
    private float tapTime = -1;

    public int useOfInstaServeBooster { get; private set; }
    public int useOfMagicServeBooster { get; private set; }
    public int useOfCandyBooster { get; private set; }

    private static GameController Level => GameController.instance;
    /// <summary>
    /// May be null, in which case the null-conditional increments below do nothing.
    /// </summary>
    private static LevelProgress? Progress => AlwaysAliveScript.instance.CurrentLevelProgress;

    /// <summary>Those with a dish that is not already on its way to them.</summary>
    private IEnumerable<CustomerMaster> Unserved => Waiting.Where(customer => customer.WaitingSlots.Any());

    public bool BoosterTapValidation()
    {
        // After a tap accepted at 10.0, one at 10.5 is still refused and one at 10.6 passes.
        // Refused taps do not extend the gap.
        if (Time.Scaled <= tapTime)
            return false;
        tapTime = Time.Scaled + BoosterTapGap;
        return true;
    }

    /// <summary>
    /// Null when nobody has an unserved dish, since MinBy gives null for an empty sequence of
    /// references.
    /// </summary>
    public CustomerMaster? GetCustomerWithLowestFillAmount() => Unserved.MinBy(customer => customer.MyFillAmount);

    /// <summary>Serves the least patient customer at once.</summary>
    public void InstaServeBooster()
    {
        // MayUse comes first, so an empty stock brings up the offer even with no customer waiting.
        // With stock but no customer, the tap gap has started but nothing is spent.
        if (
            !MayUse(RewardType.InstaServe, OutOfBoosterScript.BoosterType.InstaServe)
            || GetCustomerWithLowestFillAmount() is not { } customer
        )
            return;
        BoosterFlights.InstaServe(StartOf(RewardType.InstaServe), customer.Node);
        SoundManager.Play(AudioClipType.SINGLE_CUSTOMER_MAGIC_BOOSTER_SPARKLE);
        var total = ServeAll(customer, tipsFrom: 1);
        customer.Walk.MoveToDestinationSpot();

        Spend(RewardType.InstaServe);
        Level.AddCoinsToPocket(total);
        useOfInstaServeBooster++;
        SpringBoosterCountCollecter.IsInstaServeUsed = true;
        AchievementStaticClass.UsedInstaServeCounter++;
        Progress?.B_InstaServe += 1;
    }

    /// <summary>Serves everyone at the counter.</summary>
    public void FindAllActiveCustomersForMagicBooster()
    {
        // The list fixes who is served before the loop changes their orders; Unserved is a lazy
        // query over live state. The pattern matches only a list with at least one customer, so an
        // empty counter costs nothing.
        if (
            !MayUse(RewardType.MagicBooster, OutOfBoosterScript.BoosterType.MagicServe)
            || Unserved.ToList() is not [_, ..] customers
        )
            return;
        var total = 0;
        foreach (var customer in customers)
        {
            // The target slot is read before ServeAll works through the order. The walk away is
            // passed to the flight as a callback, whereas the instant serve starts it directly.
            BoosterFlights.MagicDish(
                StartOf(RewardType.MagicBooster),
                customer.WaitingSlots.First().Node,
                customer.Walk.MoveToDestinationSpot
            );
            // A tip here needs at least two dishes; the instant serve tips from one.
            total += ServeAll(customer, tipsFrom: 2);
        }

        Spend(RewardType.MagicBooster);
        Level.AddCoinsToPocket(total);
        useOfMagicServeBooster++;
        LevelTally.Hunt(ChestHuntType.MagicHunt);
        SpringBoosterCountCollecter.IsMagicBoosterUsed = true;
        AchievementStaticClass.UsedMagicBoosterCounter++;
        Progress?.B_MagicDish += 1;
    }

    /// <summary>Refills the patience of the least patient customer.</summary>
    public void FindCustomerWithLowestFillRateForCandy()
    {
        // Leaves out customers with full patience and those whose candy has arrived or is still on
        // its way, so one customer does not draw two candies at once.
        var neediest = Waiting
            .Where(customer =>
                customer.MyFillAmount < 1 && !customer.HasCandyBoosterAppplied() && !customer.HasCandyBoosterMoving()
            )
            .MinBy(customer => customer.MyFillAmount);
        if (MyDB.GetRewardData(RewardType.CandyBooster) < 1)
            DebugClass.DebugNormalMessage("Candy Booster is Zero!");
        else if (neediest is null)
            DebugClass.DebugNormalMessage("No Suitable Customer Found for Candy Booster");
        else
            GiveCandyBoosterToCustomer(neediest);
    }

    private static Vector2 StartOf(RewardType booster) => Level.BoosterButtons[booster].Node.Position;

    /// <param name="tipsFrom">The smallest order that earns a tip.</param>
    /// <returns>What the dishes pay.</returns>
    private static int ServeAll(CustomerMaster customer, int tipsFrom)
    {
        // Read before the fillers are reset, so every dish is priced at the patience held when the
        // booster struck.
        var patience = customer.MyFillAmount;
        // Copied, because the slots are still needed for the tip and the price after they have
        // been marked as served.
        var slots = customer.WaitingSlots.ToList();
        if (slots.Count > 1)
            customer.ResetFillers();
        foreach (var slot in slots)
        {
            customer.GreenCheckMarkMAgic(slot);
            // Each dish is a combo step of its own, so a three-dish order can reach a prize by
            // itself.
            ComboHandler.instance?.StartBooster(slot.Node);
        }
        customer.Satisfy();
        if (slots.Count >= tipsFrom)
            customer.SpawnCoinParticle(1, slots[0].Node);
        // Each dish is priced and rounded separately: at the 90 percent level, dishes of 10 and 20
        // pay 9 + 18 = 27.
        return slots.Sum(slot => GetCoins(patience, slot.TotalCoins));
    }

    /// <summary>
    /// Takes one booster and reports its use. It does not check the stock, so callers must have
    /// done so.
    /// </summary>
    private static void Spend(RewardType booster)
    {
        MyDB.SaveRewardData(booster, -1);
        Level.SetGameplayBoosters();
        LevelTally.DailyTask(DBKeys.DailyTaskKeyAnyBooster);
        SpringBoosterCountCollecter.AddScore(SpringPointsPerBooster);
    }

    /// <summary>
    /// Checks the tap gap before the stock, so a quick second tap cannot open the offer again. A
    /// true result starts the gap but spends nothing.
    /// </summary>
    private bool MayUse(RewardType booster, OutOfBoosterScript.BoosterType offer)
    {
        if (!BoosterTapValidation())
            return false;
        if (MyDB.GetRewardData(booster) > 0)
            return true;
        OutOfBoosterScript.instance?.OpenPanel(offer);
        return false;
    }

    /// <summary>
    /// The candy is spent at launch, not on arrival. The customer is given the candy object
    /// straight away.
    /// </summary>
    private void GiveCandyBoosterToCustomer(CustomerMaster customer)
    {
        var candy = CandyMoveToDestination.Spawn(StartOf(RewardType.CandyBooster));
        candy.InitilizeME_First(customer.GreenFiller.Node, customer);
        customer.GiveCandyToThisUser(candy);
        SoundManager.Play(AudioClipType.SINGLE_CUSTOMER_MAGIC_BOOSTER_SPARKLE);

        Spend(RewardType.CandyBooster);
        useOfCandyBooster++;
        LevelTally.DailyTask(DBKeys.DailyTaskKeyCandyBooster);
        AchievementStaticClass.AddAmount(Achievements.UseCandy, 1, true);
        Progress?.B_Candy += 1;
    }
}
