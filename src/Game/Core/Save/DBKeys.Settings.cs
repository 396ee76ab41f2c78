using Brisketvale.Game.Content;

namespace Brisketvale.Game.Core;

public static partial class DBKeys
{
    public const int TeamTournamentEvent_RequiredMembers = 5;
    public const int TeamTreasureRequiredScore = 10;
    public const int CarRaceEvent_GoalInterval = 15;
    public const int TeamQuestEvent_RequiredMembers = 10;
    public const int MaxPlayersInTeam = 50;
    public const int MinStreakCount = 5;
    public const int ShowAdAfterTime = 600;
    public const int LoadAdAtTime = 540;
    public const int LoadRewardAdAtTime = 1;
    public const int levelToAutoNext = -1;
    public const string DefaultCountry = "India";
    public const string MultipleSessonPopupPath = "MultipleSessonPopup/MultipleSessonPopupController";

    /// <summary>How many trucks come with the game rather than as downloads.</summary>
    public const int TrucksAvailableInLocal = TrucksLevelMaintain.TrucksAvailableInLocal;

    /// <summary>This one version downloads every downloadable truck afresh.</summary>
    public const string ForceFullyTruckUpdateVersion = "1.9.1";
    public const bool WantForceFullyUpdate = true;

    // The database requests of this run.
    public static int readCount { get; set; }
    public static int updateCount { get; set; }
    public static int deleteCount { get; set; }

    /// <summary>Counts a listener's change as what it stands for: an added document read, a changed one, a removed one.</summary>
    public static void CountChange(DocumentChangeType type)
    {
        switch (type)
        {
            case DocumentChangeType.Added:
                readCount++;
                break;
            case DocumentChangeType.Modified:
                updateCount++;
                break;
            default:
                deleteCount++;
                break;
        }
    }

    public static bool IsAutoNextLevelComplete => SPrefs.GetInt(LastHighestLevelUnlocked) <= levelToAutoNext;

    /// <summary>False while this version still wants the truck downloaded afresh.</summary>
    public static bool IsNewTruck_Bundle_Download_OnCurrentVersion(int truckNo) =>
        !NeedsFreshDownload(truckNo) || SPrefs.HasKey(FreshDownloadKey(truckNo));

    public static void SetNewTruck_Bundle_Download_OnCurrentVersion(int truckNo)
    {
        if (NeedsFreshDownload(truckNo))
            SPrefs.SetBool(FreshDownloadKey(truckNo), true);
    }

    private static bool NeedsFreshDownload(int truckNo) =>
        WantForceFullyUpdate
        && truckNo > TrucksAvailableInLocal
        && Services.Device.AppVersion == ForceFullyTruckUpdateVersion;

    private static string FreshDownloadKey(int truckNo) =>
        $"{ForceFullyTruck_}{truckNo}_{ForceFullyTruckUpdateVersion}";
}
