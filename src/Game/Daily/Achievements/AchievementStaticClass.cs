using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Daily;

/// <summary>
/// The achievements' counters, the moment each last changed, and the trucks whose kitchens are fully upgraded. It
/// counts from level 2 on; below that it reads 0 and keeps nothing.
/// </summary>
public static partial class AchievementStaticClass
{
    public const int UnlockedAt = 1;
    public const string ProgressDictKey = "ProgressDictKey";
    public const string ProgressDateDictKey = "ProgressDateDictKey";
    public const string TotalTrucksUpgardedKey = "TotalTrucksUpgardedKey";
    public const string AchievementDataKey = "AchievementDataKey";
    public const string FirstTimeSavedAchievementData_OnServer = "FirstTimeSavedAchievementData_OnServer";

    /// <summary>The form of a saved moment: month/day/year hours:minutes:seconds.</summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    public delegate void PanelUpdate();

    /// <summary>Raised when the achievements popup should draw again.</summary>
    public static event PanelUpdate? onPanelUpdate;

    public static Dictionary<Achievements, int>? ProgressDict { get; private set; }
    public static Dictionary<Achievements, string>? ProgressDateDict { get; private set; }
    public static Dictionary<int, bool>? UpgardeDict { get; private set; }
    public static bool IsLoaded { get; private set; }

    /// <summary>Food burned in the level being played.</summary>
    public static bool IsFoodBurn { get; set; }

    /// <summary>A dish went into the bin in the level being played.</summary>
    public static bool IsUseDustbin { get; set; }

    public static int UsedMagicBoosterCounter { get; set; }
    public static int UsedInstaServeCounter { get; set; }

    public static bool IsUnlocked() => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > UnlockedAt;

    public static void AddAmount(Achievements achievements, int addAmount, bool wantSave) =>
        Change(achievements, old => old + addAmount, wantSave);

    public static void SetAmount(Achievements achievements, int addAmount, bool wantSave) =>
        Change(achievements, _ => addAmount, wantSave);

    public static int GetAmount(Achievements achievement)
    {
        if (!IsUnlocked())
            return 0;
        EnsureLoaded();
        return ProgressDict!.GetValueOrDefault(achievement);
    }

    /// <summary>When the counter last changed; now, when it never did.</summary>
    public static DateTime GetAchievemetScoreDate(Achievements achievement)
    {
        if (!IsUnlocked())
            return GameUtilities.Now;
        EnsureLoaded();
        return
            ProgressDateDict!.TryGetValue(achievement, out var text)
            && DateTime.TryParseExact(
                text,
                DateFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var date
            )
            ? date
            : GameUtilities.Now;
    }

    /// <summary>Records whether a truck's kitchen is complete; a complete one counts once, and is saved with it.</summary>
    public static void AddUpgradeTruck(int truckNo, bool status)
    {
        if (IsTruckUpgarded(truckNo) || !IsLoaded)
            return;
        UpgardeDict![truckNo] = status;
        if (status)
            AddAmount(Achievements.CompleteAllUpgradesForRestaurant, 1, wantSave: false);
        // The count and the truck go to disk together: a truck saved alone would never be counted again.
        SaveProgress();
        UserManager.UpdatedUserIfRequire();
    }

    public static bool IsTruckUpgarded(int truckNo) => UpgardeDict?.GetValueOrDefault(truckNo) == true;

    /// <summary>Forgets what the last level did.</summary>
    public static void ResetGamePlayKeys()
    {
        IsFoodBurn = IsUseDustbin = false;
        UsedMagicBoosterCounter = UsedInstaServeCounter = 0;
    }

    public static void RaiseOnPanelUpdate() => onPanelUpdate?.Invoke();

    private static void Change(Achievements achievement, Func<int, int> amount, bool wantSave)
    {
        if (!IsUnlocked())
            return;
        EnsureLoaded();
        ProgressDict![achievement] = amount(ProgressDict.GetValueOrDefault(achievement));
        ProgressDateDict![achievement] = GameUtilities.Now.ToString(DateFormat, CultureInfo.InvariantCulture);
        if (wantSave)
            SaveProgress();
    }

    private static void EnsureLoaded()
    {
        if (!IsLoaded)
            LoadDict();
    }
}
