using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

// The reports: the start and the completion at most once a week, each box claimed, and the rank reward.
public sealed partial class TeamTreasurePopupController
{
    public static void StartEvent()
    {
        if (IsSentThisWeek(EventStartKey))
            return;
        Send(
            new ByteBrewGameEvents
            {
                Event_Start = 1,
                Event_Start_Level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
            }
        );
        Stamp(EventStartKey);
    }

    public static void EventComplete()
    {
        if (IsSentThisWeek(EventCompleteKey))
            return;
        Send(new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel });
        Stamp(EventCompleteKey);
    }

    /// <param name="rank">The box's number, from 1; 4 tells that a box was left unreached.</param>
    public static void CollectTargetEvent(int rank, int members, List<RewardDataType>? rewards)
    {
        var report = new ByteBrewGameEvents
        {
            Target = rank < 4 ? $"Target_CHEST_{rank}" : $"Target_{rank}",
            ParticipatedMembers = members,
        };
        report.AddRewards(rewards);
        Send(report);
    }

    public static void EventCompleteUserRank(int UserRank, RewardDataType? rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_URANK_{UserRank + 1}" };
        if (rewards is not null)
            report.AddRewards(rewards);
        Send(report);
    }

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;

    private static void Send(ByteBrewGameEvents report)
    {
        var context = AlwaysAliveScript.instance;
        (report.Truck, (report.Level, report.SubLevel)) = (context.CurrentTruckIndex, context.GetCurrentLevel());
        ByteBrewEvents.GameEventsEvent(
            ByteBrewEventsHeader.TeamTreasure,
            report.ToDictionary(MyDB.GetIntData(PlayedLevelKey))
        );
    }

    private static void Stamp(string key)
    {
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        MyDB.SETDATA(PlayedLevelKey, 0);
    }

    private static bool IsSentThisWeek(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var sent)
        && CheckEventActivateDeActivate.CheckIsCurrentWeek(sent.Ticks);
}
