/*
 * Loads, saves and wipes the three counter tables in local storage, and blanks their copies in the
 * player's profile. LoadDict must run before the tables are used; IsLoaded records that, and a
 * wipe resets it so that the next access loads again. Both loading and saving wipe the local data
 * instead while the player is below the unlock level.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Daily;

public static partial class AchievementStaticClass
{
    public static void LoadDict()
    {
        if (!IsUnlocked())
        {
            // Below level 2 nothing is kept, but a profile on the server is left alone.
            DeleteAllData();
            return;
        }
        // DeleteAllData empties the tables without dropping them, so a load after a wipe skips
        // this block and keeps the empty table.
        if (ProgressDict is null)
        {
            ProgressDict = Read<Achievements, int>(ProgressDictKey);
            AchievementPopupController.StartEvent();
        }
        ProgressDateDict ??= Read<Achievements, string>(ProgressDateDictKey);
        UpgardeDict ??= Read<int, bool>(TotalTrucksUpgardedKey);
        // Set last: true means that all three tables exist, which the callers of EnsureLoaded rely
        // on.
        IsLoaded = true;
    }

    public static void SaveProgress()
    {
        if (!IsUnlocked())
        {
            DeleteAllData();
            return;
        }
        Write(ProgressDictKey, ProgressDict);
        Write(ProgressDateDictKey, ProgressDateDict);
        Write(TotalTrucksUpgardedKey, UpgardeDict);
    }

    /// <summary>Wipes the counters here and in the player's profile: the end of a cycle, or a record that can't be read.</summary>
    public static void ClearKeys()
    {
        // Runs first and outside the try, so the device is wiped even when no user is loaded or
        // the profile update fails.
        DeleteAllData();
        try
        {
            if (!CurrentUser.IsCurrentUserLoaded())
                return;
            var user = CurrentUser.User;
            user.AchievementDataKey =
                user.ProgressDictKey =
                user.ProgressDateDictKey =
                user.TotalTrucksUpgardedKey =
                    "";
            UserManager.UpdateUserToServer(user);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
        }
    }

    /// <summary>Wipes the counters on this device only.</summary>
    public static void DeleteAllData()
    {
        IsLoaded = false;
        SPrefs.DeleteKey(ProgressDictKey);
        SPrefs.DeleteKey(ProgressDateDictKey);
        SPrefs.DeleteKey(TotalTrucksUpgardedKey);
        // Memory is emptied as well, or the next SaveProgress would write the old counts back.
        ProgressDict?.Clear();
        ProgressDateDict?.Clear();
        UpgardeDict?.Clear();
        ResetGamePlayKeys();
    }

    private static Dictionary<TKey, TValue> Read<TKey, TValue>(string key)
        where TKey : notnull => SafeParsing.SafeReadJson<Dictionary<TKey, TValue>>(SPrefs.GetString(key));

    private static void Write<TKey, TValue>(string key, Dictionary<TKey, TValue>? table)
        where TKey : notnull
    {
        // A table that was never loaded is skipped, so an early save can't replace stored counts.
        if (table is not null)
            SPrefs.SetString(key, SafeParsing.SafeWriteJson(table));
    }
}
