/*
 * Keeps the shortest and longest level times as single stored numbers, and the latest ten as a
 * ring in userProgress. The ring is loaded by CountActiveSeconds or by the first
 * SetUserPlayedTime, whichever comes first. Changes to it raise the update event, which
 * SaveProgress hears while the component is enabled and answers by storing the ring.
 */
namespace Brisketvale.Game.Core;

public sealed partial class GameTimeRecord
{
    private const string MinPlayTimeKey = "MinPlayTimeKey";
    private const string MaxPlayTimeKey = "MaxPlayTimeKey";
    private const string UserProgress_Key = "UserProgress_Key";
    private const string NextStepIndexKey = "NextStepIndexKey";
    private const int MaxProgress = 10;
    private const float MaximumTime = 240;

    private UserProgress userProgress = new();
    /// <summary>
    /// True once the ring has been read or saved; until then the average is -1.
    /// </summary>
    private bool IsInitSuccess;

    /// <summary>Halfway between the shortest and the longest level time.</summary>
    public static int MidrangeLevelTime => (GetUserMinLevelPlayedTime() + GetUserMaxLevelPlayedTime()) / 2;

    public static int GetUserMinLevelPlayedTime() => SPrefs.GetInt(MinPlayTimeKey);

    public static int GetUserMaxLevelPlayedTime() => SPrefs.GetInt(MaxPlayTimeKey);

    public static void SetUserMinLevelPlayedTime(int seconds)
    {
        // A 0 counts as no time yet, so the first one is taken whatever its length: 90, then 70,
        // then 80 leaves 70.
        var shortest = GetUserMinLevelPlayedTime();
        if (shortest == 0 || seconds < shortest)
            SPrefs.SetInt(MinPlayTimeKey, seconds);
    }

    public static void SetUserMaxLevelPlayedTime(int seconds)
    {
        if (seconds > GetUserMaxLevelPlayedTime())
            SPrefs.SetInt(MaxPlayTimeKey, seconds);
    }

    /// <summary>The average of the last level times, or -1 until they are loaded.</summary>
    public static int GetUserProgressAverage() =>
        Instance.OrNull() switch
        {
            not { IsInitSuccess: true } => -1,
            { userProgress.list: [] } => MidrangeLevelTime,
            var record => (int)MathF.Round(record.userProgress.list.Average()),
        };

    /// <summary>Adds a level time to the ring of the last ten. A very long one says nothing of the player's pace.</summary>
    public void SetUserPlayedTime(float seconds)
    {
        // Truncated before the comparison, so 240.9 is kept as 240 while 241 is dropped.
        seconds = MathF.Truncate(seconds);
        if (seconds > MaximumTime)
            return;
        // Saving before the stored ring is loaded would overwrite it.
        if (!IsInitSuccess)
            LoadProgress();
        // The stored index runs from 1 to 10, and 10 wraps to slot 0: counting from an empty ring,
        // the eleventh time replaces the first.
        var slot = SPrefs.GetInt(NextStepIndexKey) % MaxProgress;
        if (userProgress.list.Count >= MaxProgress)
            userProgress.list[slot] = seconds;
        else
            userProgress.list.Add(seconds);
        userProgress.NextStep = slot + 1;
        SPrefs.SetInt(NextStepIndexKey, userProgress.NextStep);
        // Raised last, because SaveProgress writes the record during this call and must find the
        // new time and NextStep in it.
        GameDelegates.RaiseOnUpdateUserProgress();
    }

    public void SaveProgress()
    {
        SPrefs.SetString(UserProgress_Key, SafeParsing.SafeWriteJsonPlain(userProgress));
        IsInitSuccess = true;
    }

    private void LoadProgress()
    {
        if (SPrefs.HasKey(UserProgress_Key))
        {
            userProgress = SafeParsing.SafeReadJsonPlain<UserProgress>(SPrefs.GetString(UserProgress_Key));
            IsInitSuccess = true;
        }
        else
            StartProgressAfresh();
    }

    private void StartProgressAfresh()
    {
        userProgress = new();
        // Through this event SaveProgress stores the empty ring and marks it ready, after which
        // the average falls back to the midrange.
        GameDelegates.RaiseOnUpdateUserProgress();
    }
}
