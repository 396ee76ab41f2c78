using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

// The tournament's start, target and completion reports, with the levels played since the player entered.
public sealed partial class TournamentPopupController
{
    private const string Header = ByteBrewEventsHeader.TeamTournament;

    /// <summary>The player enters the tournament; the levels played count from here.</summary>
    public static void StartEvent() => SoloEventReports.SendStart(Header);

    public static void CollectedTarget(int rank, int totalteams, RewardDataType? rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{rank}", ParticipatedTeams = totalteams };
        if (rewards is not null)
            report.AddRewards([rewards]);
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
    }

    public static void CompleteEvent(int totalteams)
    {
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = AlwaysAliveScript.instance.GetCurrentLevel().level,
            ParticipatedTeams = totalteams,
        };
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
        SoloEventReports.ResetPlayedLevels(Header);
    }
}
