namespace Brisketvale.Game.SoloEvents;

/// <summary>The hunts, each on its weekday from Monday on, and what level play reports for it.</summary>
public enum ChestHuntType
{
    /// <summary>Coins earned, doubled ones counted double.</summary>
    CoinHunt = 0,

    /// <summary>Dishes served.</summary>
    DishHunt = 1,

    /// <summary>Likes given by served customers.</summary>
    LikeHunt = 2,

    /// <summary>Magic dishes used.</summary>
    MagicHunt = 3,

    /// <summary>Levels played with insta-cook on.</summary>
    InstaCookHunt = 4,

    /// <summary>Customers served.</summary>
    CustomerServeHunt = 5,

    /// <summary>Levels won.</summary>
    LevelCompleteHunt = 6,
}
