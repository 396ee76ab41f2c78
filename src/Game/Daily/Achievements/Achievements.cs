namespace Brisketvale.Game.Daily;

/// <summary>The kinds of achievement. The numbers are saved in the player's record, so they never change.</summary>
public enum Achievements
{
    ServeCustomers = 0,
    ServeDishes = 1,
    WithoutFailedLevel = 2,
    UseAnyPowerups = 3,
    Make3Combos = 4,
    Make4Combos = 5,
    CompleteLevelWitoutlossingAnyCustomer = 6,
    PlayFor7Days = 7,
    CollectLikes = 8,
    UseCandy = 9,
    CompleteDailyTask = 10,
    EarnTips = 11,
    EarnCoins = 12,
    SpendCoinsForUpgrade = 13,
    CompleteAllUpgradesForRestaurant = 14,
    Play1hourStraight = 15,
    SpendDiamonds = 16,
    WinLevelsInRowWithoutburningAnything = 17,
    WinLevelsInRowWithoutputtingDishInDustbin = 18,
    WinLevelsInaDay = 19,
    WinwithInstacook = 20,
    Winwith2xcoins = 21,
    WinwithNoburn = 22,
    WinwithMagicserve = 23,
    WinwithAutoserve = 24,
}
