using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The play-time reward's saved values: the minutes played, and which milestones this run has paid.</summary>
public static class StaticPlayTimeRewardsData
{
    public const string LastPlayTimeInMinKey = "LastPlayTimeKey";
    public const string RewardCollectedFormat = "PlayTimeReward_{0}";
    public const int unlockLevel = 1;

    /// <summary>Set when the panel first starts in a run; never reset during it.</summary>
    public static bool IsInitialized { get; set; }

    public static bool PlayTimeRewardUnlocked() => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= unlockLevel;

    public static void SetLastPlayTime(int timeInMin) => SPrefs.SetInt(LastPlayTimeInMinKey, timeInMin);

    public static int GetLastPlayTimeInMin() => SPrefs.GetInt(LastPlayTimeInMinKey);

    // The key's presence is the flag; its value is never read.
    public static void SetRewardCollected(int index) => SPrefs.SetInt(Key(index), 0);

    public static bool IsRewardCollected(int index) => SPrefs.HasKey(Key(index));

    public static void DeleteRewardCollectedRecord(int length)
    {
        for (var index = 0; index < length; index++)
            SPrefs.DeleteKey(Key(index));
    }

    private static string Key(int index) => string.Format(RewardCollectedFormat, index);
}
