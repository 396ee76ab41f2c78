/*
 * Saves the player's progress in an event: whether it was opened, its claims, rank, start level
 * and eligibility. Opened flags and claims are stored with a moment in ticks, which the readers
 * pass to CheckEvent_LastupdateTime, so an old one lapses when the interval changes.
 * DeleteEventKeys clears by key name, so a new kind of key is cleared only if it is added there as
 * well.
 */
using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

public static partial class CheckEventActivateDeActivate
{
    private const string HighestLevel = DBKeys.LastHighestLevelUnlocked;
    /// <summary>
    /// Five slots with three dated values, 0 to 2, make DeleteEventKeys clear 5 claim keys and 15
    /// date keys. SetClaimedValue checks no range, so a slot 5 or a value 3 would outlive the
    /// clearing.
    /// </summary>
    private const int ClaimSlots = 5;
    private const int ClaimValues = 3;

    /// <summary>The player has opened the event in this interval.</summary>
    public static void SetIsOpenOnce(string name)
    {
        SPrefs.SetBool(name + "_IsOpenOnce", true);
        SPrefs.SetString(name + "_IsOpenOnce_StartDate", Ticks(GameUtilities.Now));
    }

    public static long GetIsOpenOnceDate(string name) => ReadTicks(name + "_IsOpenOnce_StartDate");

    /// <summary>A flag from an earlier interval is dropped first.</summary>
    public static bool CheckIsOpenOnce(string name)
    {
        // A weekly event opened on Sunday loses its flag at the first check on Monday. With the
        // type None no moment counts as current, so the flag goes at every check.
        if (!CheckEvent_LastupdateTime(name, GetIsOpenOnceDate(name)))
            SPrefs.DeleteKey(name + "_IsOpenOnce");
        return SPrefs.HasKey(name + "_IsOpenOnce");
    }

    public static int GetClaimedValue(string name, int slot) => SPrefs.GetInt(ClaimKey(name, slot));

    /// <summary>Stores a new value of a claim slot with the day it was reached.</summary>
    public static void SetClaimedValue(string name, int slot, int value)
    {
        // An unchanged value keeps the date it already has, so storing it again does not renew the
        // claim for a new interval.
        if (value == GetClaimedValue(name, slot))
            return;
        SPrefs.SetInt(ClaimKey(name, slot), value);
        SPrefs.SetString(ClaimDateKey(name, slot, value), Ticks(GameUtilities.Now.Date));
    }

    public static long GetClaimDate(string name, int slot, int value) => ReadTicks(ClaimDateKey(name, slot, value));

    public static bool HasClaimDate(string name, int slot, int value) =>
        SPrefs.HasKey(ClaimDateKey(name, slot, value)) && SPrefs.GetString(ClaimDateKey(name, slot, value)) != "0";

    /// <summary>
    /// Goes by the date saved for value 2, whatever the slot holds now, so the answer turns false
    /// by itself once that day leaves the event's interval.
    /// </summary>
    public static bool CheckAlreadyClaimedRewards(string name, int slot) =>
        CheckEvent_LastupdateTime(name, GetClaimDate(name, slot, 2));

    public static int GetRank(string name) => SPrefs.GetInt(name + "_Rank");

    public static void SetRank(string name, int rank) => SPrefs.SetInt(name + "_Rank", rank);

    public static void SetStartLvl(string name, int level)
    {
        if (IsEventUnlocked(name))
            SPrefs.SetInt(name + "_StartLvl", level);
    }

    /// <summary>The level at which the player began this interval's run, or the highest level.</summary>
    public static int GetStartLvl(string name)
    {
        var highest = SPrefs.GetInt(HighestLevel);
        // With 52 saved and a highest level of 57, this gives 52 while the event is active and its
        // last update is current, and 57 otherwise.
        return IsEventUnlockedAndActive(name) && CheckEvent_LastupdateTime(name, Get_LastupdateTime(name))
            ? SPrefs.GetInt(name + "_StartLvl", highest)
            : highest;
    }

    /// <summary>
    /// A missing key gives today's midnight, which can count as current; unreadable text gives 0,
    /// which never does.
    /// </summary>
    public static long Get_LastupdateTime(string name) =>
        SPrefs.HasKey(name + "_LastupdateDate") ? ReadTicks(name + "_LastupdateDate") : GameUtilities.Now.Date.Ticks;

    public static void SetEligible(string name, int eligible) => SPrefs.SetInt(name + "_Eligible", eligible);

    public static bool CheckEligible(string name) => SPrefs.GetInt(name + "_Eligible") == 1;

    public static void DeleteRecord(string name)
    {
        SPrefs.DeleteKey(name + "_Record");
        SPrefs.DeleteKey(name + "_LastRecordStoredDate");
    }

    /// <summary>Clears an event's state; its schedule stays, as the calendar rewrites it.</summary>
    public static void DeleteEventKeys(string name, bool isDeleteClaimedrewards, bool hasDeleteRecord)
    {
        foreach (var key in (string[])["_Score", "_LastupdateDate", "_IsOpenOnce", "_StartLvl"])
            SPrefs.DeleteKey(name + key);
        SPrefs.DeleteKey("IsCurretlyRunning" + name);
        if (isDeleteClaimedrewards)
        {
            for (var slot = 0; slot < ClaimSlots; slot++)
            {
                SPrefs.DeleteKey(ClaimKey(name, slot));
                for (var value = 0; value < ClaimValues; value++)
                    SPrefs.DeleteKey(ClaimDateKey(name, slot, value));
            }
            SPrefs.DeleteKey(name + "_Rank");
        }
        if (hasDeleteRecord)
            DeleteRecord(name);
        SPrefs.Save();
    }

    private static string ClaimKey(string name, int slot) => $"{name}_IsClaimed{slot}";

    private static string ClaimDateKey(string name, int slot, int value) =>
        $"{name}_IsClaimed{slot}_LastClaimedDate{value}";

    /// <summary>
    /// Plain invariant digits, because ReadTicks accepts no sign, space or separator.
    /// </summary>
    private static string Ticks(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 for a missing or unreadable moment, which no interval holds.</summary>
    private static long ReadTicks(string key) =>
        long.TryParse(SPrefs.GetString(key), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            ? ticks
            : 0;
}
