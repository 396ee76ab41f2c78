using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

// The tournament's start, target and completion reports, with the levels played since the player entered.
public sealed partial class TournamentPopupController
{
    /// <summary>The player enters the tournament; the levels played count from here.</summary>
    public static void StartEvent()
    {
        Send(new() { Event_Start = 1, Event_Start_Level = AlwaysAliveScript.instance.GetCurrentLevel().Item1 }, 0);
        MyDB.SETDATA(PlayedLevelKey, 0);
    }

    public static void CollectedTarget(int rank, int totalteams, RewardDataType? rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{rank}", ParticipatedTeams = totalteams };
        if (rewards is not null)
            report.AddRewards([rewards]);
        Send(report, MyDB.GetIntData(PlayedLevelKey));
    }

    public static void CompleteEvent(int totalteams)
    {
        Send(
            new()
            {
                Event_Complete = 1,
                Event_Complete_Level = AlwaysAliveScript.instance.GetCurrentLevel().Item1,
                ParticipatedTeams = totalteams,
            },
            MyDB.GetIntData(PlayedLevelKey)
        );
        MyDB.SETDATA(PlayedLevelKey, 0);
    }

    private static void Send(ByteBrewGameEvents report, int playedLevels)
    {
        var context = AlwaysAliveScript.instance;
        (report.Truck, (report.Level, report.SubLevel)) = (context.CurrentTruckIndex, context.GetCurrentLevel());
        ByteBrewEvents.GameEventsEvent(ByteBrewEventsHeader.TeamTournament, report.ToDictionary(playedLevels));
    }
}
