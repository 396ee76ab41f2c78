namespace Brisketvale.Game.Core;

/// <summary>The saved flags that say a booster is unlocked, by name.</summary>
public enum Boosterkeys
{
    UnlockedTwoX,
    UnlockedInstaServe,
    UnlockedInstaCook,
    UnlockedNoBurn,
    UnlockedCandy,
    UnlockedMagicBooster,
}
