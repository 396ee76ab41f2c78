/*
 * Takes a snapshot of what a level yielded, as a list of goals and amounts. CollectGameplayData
 * reads the level, the serving desk and the combo handler, builds one entry per goal with null for
 * those that do not apply, and drops the nulls at the end. GameCompletedFunction stores the result
 * early in a win.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Level;

/// <summary>What one won level collected, for the team quests.</summary>
public sealed record GameplayCollection(List<GameplayCollection.Collection> collections)
{
    public static GameplayCollection CollectGameplayData(GameController level)
    {
        // Both must exist, since their counters are read without a null check.
        var (desk, combos) = (CustomerFoodServeHandle.instance!, ComboHandler.instance!);
        Collection?[] entries =
        [
            level.Likes.Active ? new(EventGoalTarget.LikeCollect, level.AchievedTargetValueLikes) : null,
            new(EventGoalTarget.CoinCollect, level.GetTotalCoinsAchievedAsPerTarget()),
            new(EventGoalTarget.DishServed, level.totalDishServed),
            IfOn(EventGoalTarget.DoubleCoin_BoosterUse, level.TwoXBooster),
            IfOn(EventGoalTarget.InstaCook_BoosterUse, level.InstaCookBooster),
            IfOn(EventGoalTarget.BurnProof_BoosterUse, level.NoBurnBooster),
            IfOn(EventGoalTarget.AutoServe_BoosterUse, level.AutoServeBooster),
            IfAny(EventGoalTarget.Candy_BoosterUse, desk.useOfCandyBooster),
            IfAny(EventGoalTarget.InstaServe_BoosterUse, desk.useOfInstaServeBooster),
            IfAny(EventGoalTarget.MagicDish_BoosterUse, desk.useOfMagicServeBooster),
            new(EventGoalTarget.CustomerServed, level.totalCustomerServed),
            IfAny(EventGoalTarget.ThreeXCombo, combos.total3XComboCreated),
            IfAny(EventGoalTarget.FourXCombo, combos.total4XComboCreated),
            IfAny(EventGoalTarget.FiveXCombo, combos.total5XComboCreated),
        ];
        // OfType skips nulls, so the list holds real entries in the order above. Coins, dishes and
        // customers are kept even at 0.
        return new([.. entries.OfType<Collection>()]);

        // A count of 0 gives no entry; 4 gives an entry of 4.
        static Collection? IfAny(EventGoalTarget goal, int amount) => amount > 0 ? new(goal, amount) : null;
        // A booster that is on counts as 1.
        static Collection? IfOn(EventGoalTarget goal, bool isOn) => isOn ? new(goal, 1) : null;
    }

    public sealed record Collection(EventGoalTarget goalTarget, int amount);
}
