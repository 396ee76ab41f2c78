namespace Brisketvale.Game.Shop;

/// <summary>The offers and free rewards that the map may open by itself.</summary>
public enum AutoOpenOfferType
{
    NONE = 0,
    STARTER_PACK = 1,
    VIP_OFFER = 2,
    MONTHLY_OFFER = 3,
    SPIN_WHEEL = 4,
    COOK_PASS = 5,
    DISH_HARVEST = 6,
    CHEF_FORTUNE = 7,
    ENDLESS_TREASURE = 8,
    DAILY_REWARD = 9,
    GIFT_OF_DAY = 10,
    FREE_COINS = 11,
    DAILY_TASK = 12,
    FREE_CANDY = 13,
    SHOP_SCREEN_WATCH_AD_REWARD = 14,
    PLAYTIME_REWARD = 15,
    UPDATE_VERSION = 16,
    WELCOME_BACK_REWARD = 17,
}
