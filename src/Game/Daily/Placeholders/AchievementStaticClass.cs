/*
 * Takes achievement counts without keeping them: the methods that add, set and save are empty, and
 * GetAmount answers 0. The properties do hold what is set, until the process ends.
 */
namespace Brisketvale.Game;

/// <summary>Counts towards the achievements.</summary>
[Placeholder]
public static class AchievementStaticClass
{
    public static bool IsFoodBurn { get; set; }

    public static bool IsUseDustbin { get; set; }

    public static void SetAmount(Achievements achievements, int addAmount, bool wantSave) { }

    public static int UsedInstaServeCounter { get; set; }

    public static int UsedMagicBoosterCounter { get; set; }

    public static void AddAmount(Achievements achievements, int addAmount, bool wantSave) { }

    public static void AddUpgradeTruck(int truck, bool isFull) { }

    public static int GetAmount(Achievements achievement) => 0;

    /// <summary>
    /// No date is stored; the answer is the moment of the call.
    /// </summary>
    public static DateTime GetAchievemetScoreDate(Achievements achievement) => GameUtilities.Now;

    public static void SaveProgress() { }
}
