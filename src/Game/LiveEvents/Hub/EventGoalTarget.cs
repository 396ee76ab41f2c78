/*
 * Lists the goals that features report, each with an amount of progress, through
 * EventsStarterController.RaiseOnGameEventTargetRaise.
 */
namespace Brisketvale.Game.LiveEvents;

/// <summary>What a goal-based event counts; named exactly in tuning rows.</summary>
public enum EventGoalTarget
{
    /// <summary>
    /// Values count up from 0 in this order, so a member inserted midway shifts the number of each
    /// later one.
    /// </summary>
    LevelWin,
    LevelWinNoLose,
    LevelWinFirstTry,
    LevelWinStars,
    LevelWin3Star,
    CoinCollect,
    ComboCoinCollect,
    DiamondCollect,
    DishServed,
    LikeCollect,
    CustomerServed,
    TipsCollect,
    KitchenUpgrade,
    KeyCollect,
    TwoXCombo,
    AnyBoosterUse,
    Candy_BoosterUse,
    InstaServe_BoosterUse,
    BurnProof_BoosterUse,
    DoubleCoin_BoosterUse,
    MagicDish_BoosterUse,
    InstaCook_BoosterUse,
    AutoServe_BoosterUse,
    SendHeartRequest,
    ThreeXCombo,
    FourXCombo,
    FiveXCombo,
}
