using Brisketvale.Game.Core;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The starter pack's counters and flags: the level-failed screen arms its first show. The level and interstitial
/// counters count down from their checks, though no rule of the game reads them yet.
/// </summary>
public static class StarterPackStaticVariables
{
    public const int TotalLevelPlayCheck = 7;
    public const int TotalInterstialADWatchedCheck = 4;

    private const string LevelKey = "StarterPackLevelKey";
    private const string InterstitialKey = "StarterPackInterstitialKey";
    private const string PurchaseKey = "StarterPackPurchaseKey";
    private const string FirstTimeKey = "StarterPackFirstTimeKey";
    private const string InterstitialFirstTimeKey = "StarterPackInterstitialFirstTimeKey";

    /// <summary>Done each time the popup is about to open.</summary>
    public static void ResetCounter() => SPrefs.SetInt(LevelKey, TotalLevelPlayCheck);

    public static int GetCounter() => SPrefs.GetInt(LevelKey);

    public static void UpdateCounter() => SPrefs.SetInt(LevelKey, GetCounter() - 1);

    public static void ResetInterstitialCounter() => SPrefs.SetInt(InterstitialKey, TotalInterstialADWatchedCheck);

    public static int GetInterstitialCounter() => SPrefs.GetInt(InterstitialKey);

    public static void UpdateInterstitialCounter() => SPrefs.SetInt(InterstitialKey, GetInterstitialCounter() - 1);

    public static bool IsPurchased() => SPrefs.GetBool(PurchaseKey);

    public static void PackPurchased() => SPrefs.SetBool(PurchaseKey, true);

    public static void InitializeShow() => SPrefs.SetInt(FirstTimeKey, 0);

    public static bool CanShow() => SPrefs.HasKey(FirstTimeKey);

    public static void InitializeShowInterstitial() => SPrefs.SetInt(InterstitialFirstTimeKey, 0);

    public static bool CanShowInterstitial() => SPrefs.HasKey(InterstitialFirstTimeKey);
}
