namespace Brisketvale.Game.Shop;

/// <summary>The offers that the rope offer button can advertise.</summary>
public enum LevelPanelButtonType
{
    NONE = 0,
    STARTER_PACK = 1,
    COOK_PASS = 2,
    CHEF_FORTUNE = 4,
    ENDLESS_TREASURE = 5,
    VIP = 6,
    SPINNER = 7,
}
