/*
 * Names the achievements that AchievementStaticClass takes and AchievemtCellData holds. The
 * numbers follow the written order from 0, so a member inserted in the middle shifts the ones
 * after it.
 */
namespace Brisketvale.Game;

/// <summary>The achievements.</summary>
[Placeholder]
public enum Achievements
{
    WinLevelsInRowWithoutburningAnything,

    WinLevelsInRowWithoutputtingDishInDustbin,

    EarnTips,

    SpendDiamonds,

    UseCandy,

    Make3Combos,

    Make4Combos,

    SpendCoinsForUpgrade,
    WithoutFailedLevel,
    Play1hourStraight,
    EarnCoins,
    ServeCustomers,
    ServeDishes,
    CollectLikes,
    CompleteLevelWitoutlossingAnyCustomer,
    PlayFor7Days,
    WinLevelsInaDay,
    UseAnyPowerups,
    WinwithNoburn,
    Winwith2xcoins,
    WinwithInstacook,
    WinwithAutoserve,
    WinwithMagicserve,
}
