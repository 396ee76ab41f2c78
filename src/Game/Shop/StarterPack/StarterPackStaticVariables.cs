namespace Brisketvale.Game;

/// <summary>The starter pack's flags: the level-failed screen arms its first show.</summary>
public static class StarterPackStaticVariables
{
    public const int TotalLevelPlayCheck = 7;

    private const string LevelKey = "StarterPackLevelKey";
    private const string PurchaseKey = "StarterPackPurchaseKey";
    private const string FirstTimeKey = "StarterPackFirstTimeKey";

    /// <summary>Done each time the popup is about to open.</summary>
    public static void ResetCounter() => SPrefs.SetInt(LevelKey, TotalLevelPlayCheck);

    public static bool IsPurchased() => SPrefs.GetBool(PurchaseKey);

    public static void InitializeShow() => SPrefs.SetInt(FirstTimeKey, 0);

    public static bool CanShow() => SPrefs.HasKey(FirstTimeKey);
}
