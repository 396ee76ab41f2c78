/*
 * Builds one short tutorial per booster: customers arrive, then a step points at the booster's
 * button and waits for a click. The button and customers belong to a running level, so they are
 * looked up in the step's event and not when the tutorial is built.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Guidance;

/// <summary>Lets the player try each booster that is used during play, on the level that unlocks it.</summary>
public static class BoosterTutorials
{
    public static Tutorial[] Create() =>
        [
            Try(RewardType.CandyBooster, TutorialKeys.Candy, new(customerCount: 1, dropFiller: true)),
            Try(RewardType.InstaServe, TutorialKeys.InstaServe, new(customerCount: 1)),
            Try(RewardType.MagicBooster, TutorialKeys.MagicBooster, new(customerCount: 3)),
        ];

    private static Tutorial Try(RewardType booster, string key, GenerateMultipleCustomer customers)
    {
        var use = new StepUIButtonClick
        {
            stepAnalyticsID = booster.ToString(),
            waitAtStart = 0.5f,
            viewData = TutorialLooks.Lifted(booster.ToString(), new(240, -220)) with { showSecondaryCircle = true },
        };
        // Added after the initializer because the handler needs the finished step, which it aims
        // at the button.
        use.@event.Add(() => Offer(booster, use));
        var tutorial = new Tutorial(key, customers, use)
        {
            levelNo = RewardSpriteController.GetBoosterUnlockedAt(booster),
        };
        tutorial.OnSkipBtnClick.Add(customers.OnSkipBtnClickForBoosterHints);
        return tutorial;
    }

    /// <summary>
    /// The gift comes first, so that the level's boosters are set up with it in stock, and the
    /// button is looked up after that.
    /// </summary>
    private static void Offer(RewardType booster, StepUIButtonClick step)
    {
        var level = GameController.instance;
        BoostersHintController.GiveOneToTry(booster);
        level.SetGameplayBoosters();
        step.PointAt(level.BoosterButtons[booster].Node.Require<Button>());
        // With no active customer the target is null and the second circle has nothing to mark.
        step.viewData.transformSecondaryCircleTarget = CustomerFoodServeHandle
            .instance!.ActiveCustomers.FirstOrDefault()
            ?.FoodItemContainer;
    }
}
