namespace Brisketvale.Game.SoloEvents;

/// <summary>The save keys of what a hunt's boxes may hold, numbered as their reward types.</summary>
public enum ChestHuntRewardKey
{
    GameTotalCoins = 0,
    GameTotalDiamonds = 1,
    MagicBoosterStorage = 2,
    InstaServeBoosterStorage = 3,
    InstaCookBoosterStorage = 5,
    NoBurnBoosterStorage = 6,
    TwoXBoosterStorage = 7,
    ChancesOutOfCustomer = 8,
    ChancesOutOfTime = 9,
    ChancesSpecialConstraint = 10,
    AutoServeBoosterStorage = 28,
}
