namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Why an interstitial was loaded. Analytics carries these names.</summary>
public enum IntertitialAdType
{
    None,
    MainSceneLoad,
    LevelComplete,
    LevelFailed,
    LevelExit,
    GameExit,
    EndlessTreasure,
    TeamTournament,
    ChefFortune,
    TeamQuest,
    CookPass,
    StartingFlow,
    LevelEnter,
    RewardClaim,
}
