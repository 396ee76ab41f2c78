using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

// The league's reports: its start and completion at most once a calendar day, and the place it ended on.
public sealed partial class Keyleague_PlayAreaPopupController
{
    public const string EventStartKey = "KeyLeagueStartKey";
    public const string EventCompleteKey = "KeyLeagueCompleteKey";

    private const string Header = ByteBrewEventsHeader.KeyLeague;

    /// <summary>The start of a league, as the info popup opens to play; once a day.</summary>
    public static void StartEvent()
    {
        if (SoloEventReports.IsToday(EventStartKey))
            return;
        SoloEventReports.SendStart(Header, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));
        SoloEventReports.Stamp(EventStartKey);
    }

    /// <summary>The end of a league, with the levels played since the last report; once a day.</summary>
    public static void EventComplete()
    {
        if (SoloEventReports.IsToday(EventCompleteKey))
            return;
        SoloEventReports.SendComplete(Header);
        SoloEventReports.Stamp(EventCompleteKey);
    }

    /// <summary>The place a finished league ended on, with what it paid.</summary>
    private static void CollectTargetEvent(int place, IEnumerable<RewardDataType>? rewards = null) =>
        SoloEventReports.SendTarget(Header, $"Target_{place}", rewards);
}
