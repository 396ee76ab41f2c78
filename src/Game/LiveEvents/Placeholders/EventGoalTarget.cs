/*
 * Numbers are given explicitly and have gaps, so a new goal needs an unused one; KitchenUpgrade
 * has none and takes 0, the enum's default value.
 */
namespace Brisketvale.Game;

/// <summary>What a live event counts.</summary>
[Placeholder]
public enum EventGoalTarget
{
    KitchenUpgrade,
    CoinCollect = 5,
    DishServed = 8,
    LikeCollect = 9,
    CustomerServed = 10,
    Candy_BoosterUse = 16,
    InstaServe_BoosterUse = 17,
    BurnProof_BoosterUse = 18,
    DoubleCoin_BoosterUse = 19,
    MagicDish_BoosterUse = 20,
    InstaCook_BoosterUse = 21,
    AutoServe_BoosterUse = 22,
    ThreeXCombo = 24,
    FourXCombo = 25,
    FiveXCombo = 26,
}
