namespace Brisketvale.Platform;

/// <summary>The uses of their data that a player can grant or deny.</summary>
public enum ConsentKind
{
    AdStorage,
    AnalyticsStorage,
    AdUserData,
    AdPersonalization,
}
