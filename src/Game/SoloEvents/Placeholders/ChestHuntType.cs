namespace Brisketvale.Game;

/// <summary>What a weekly hunt collects.</summary>
[Placeholder]
public enum ChestHuntType
{
    CoinHunt,

    DishHunt,

    LikeHunt,

    MagicHunt,

    InstaCookHunt,

    CustomerServeHunt,
    LevelCompleteHunt,
}
