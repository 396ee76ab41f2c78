/*
 * Reports the game's start, its paid restarts, its collected items and its completion, with day
 * stamps and the restart count kept in SPrefs. ResetRestartCounter begins a free game and
 * IncreaseRestartCounter a paid one, and both empty Entries. RecordCollect holds items back until
 * PushEntries sets IsClaimReward; a game dropped before that leaves its items unreported.
 */
using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class PickPlateEvent_PlayAreaController
{
    public const string EventStartKey = "PickPlateStartKey";
    public const string EventCompleteKey = "PickPlateCompleteKey";
    public const string PickPlateRestartKey = "PickPlateRestartKey";
    public const string PickPlateRestartCounter = "PickPlateRestartCounter";

    public bool IsFreeTurn { get; private set; }
    public bool IsClaimReward { get; private set; }
    public List<PickPlateEntry> Entries { get; } = [];

    private static string Name => ByteBrewEventsHeader.PickPlate;

    private static int PlayedLevels => SoloEventReports.PlayedLevels(Name);

    /// <summary>The first free game of a day.</summary>
    public static void StartEvent()
    {
        if (SoloEventReports.IsSameDay(EventStartKey))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Start = 1,
            Event_Start_Level = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked),
        };
        SoloEventReports.Send(Name, report, PlayedLevels);
        SoloEventReports.Stamp(EventStartKey);
    }

    /// <summary>Paid games started today.</summary>
    public static int GetReStartCounter()
    {
        // Reading can also write: if the stamp is missing, unreadable or from another day, the
        // count goes back to 0 and today is stamped.
        if (
            DateTime.TryParse(
                SPrefs.GetString(PickPlateRestartKey),
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var at
            ) && CheckEventActivateDeActivate.CheckIsCurrentDay(at.Ticks)
        )
            return SPrefs.GetInt(PickPlateRestartCounter);
        SPrefs.SetInt(PickPlateRestartCounter, 0);
        SoloEventReports.Stamp(PickPlateRestartKey);
        return 0;
    }

    public void IncreaseRestartCounter()
    {
        (IsFreeTurn, IsClaimReward) = (false, false);
        // Going through GetReStartCounter first drops yesterday's count, so the first paid game of
        // a day reports Target_RS_1.
        var count = GetReStartCounter() + 1;
        SPrefs.SetInt(PickPlateRestartCounter, count);
        SoloEventReports.SendTarget(Name, $"Target_RS_{count}");
        Entries.Clear();
    }

    public void ResetRestartCounter()
    {
        (IsFreeTurn, IsClaimReward) = (true, false);
        SPrefs.SetInt(PickPlateRestartCounter, 0);
        SoloEventReports.Stamp(PickPlateRestartKey);
        Entries.Clear();
    }

    /// <summary>Sends what the game collected, and from now on each item as it comes.</summary>
    public void PushEntries()
    {
        // Entries keeps its items until the next game starts, so a second call would send them
        // again.
        IsClaimReward = true;
        foreach (var entry in Entries)
            Send(entry);
    }

    public void EventComplete()
    {
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = LevelIncCounter };
        SoloEventReports.Send(Name, report, PlayedLevels);
    }

    private void RecordCollect(int level, RewardDataType reward)
    {
        var entry = new PickPlateEntry(level, reward);
        if (IsClaimReward)
            Send(entry);
        else
            Entries.Add(entry);
    }

    /// <summary>
    /// An entry with counter 5 goes out as Target_5 in a free game and as Target_RS_2_5 in the
    /// second paid one. The count is read straight from SPrefs, since GetReStartCounter would zero
    /// it for a game running past midnight.
    /// </summary>
    private void Send(PickPlateEntry entry) =>
        SoloEventReports.SendTarget(
            Name,
            IsFreeTurn
                ? $"Target_{entry.Counter}"
                : $"Target_RS_{SPrefs.GetInt(PickPlateRestartCounter)}_{entry.Counter}",
            [entry.reward]
        );
}
