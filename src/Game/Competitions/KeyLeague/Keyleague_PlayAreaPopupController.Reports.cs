using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Competitions;

// The league's reports: its start and completion at most once a calendar day, and the place it ended on.
public sealed partial class Keyleague_PlayAreaPopupController
{
    public const string EventStartKey = "KeyLeagueStartKey";
    public const string EventCompleteKey = "KeyLeagueCompleteKey";

    private static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.KeyLeague);

    /// <summary>The start of a league, as the info popup opens to play; once a day.</summary>
    public static void StartEvent()
    {
        if (IsToday(EventStartKey))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Start = 1,
            Event_Start_Level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
        };
        Send(report, 0);
        Stamp(EventStartKey);
    }

    /// <summary>The end of a league, with the levels played since the last report; once a day.</summary>
    public static void EventComplete()
    {
        if (IsToday(EventCompleteKey))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = AlwaysAliveScript.instance.GetCurrentLevel().level,
        };
        Send(report, SPrefs.GetInt(PlayedLevelKey));
        Stamp(EventCompleteKey);
    }

    /// <summary>The place a finished league ended on, with what it paid.</summary>
    private static void CollectTargetEvent(int place, IEnumerable<RewardDataType>? rewards = null)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{place}" };
        report.AddRewards(rewards);
        Send(report, SPrefs.GetInt(PlayedLevelKey));
    }

    private static void Send(ByteBrewGameEvents report, int playedLevels)
    {
        var context = AlwaysAliveScript.instance;
        (report.Truck, (report.Level, report.SubLevel)) = (context.CurrentTruckIndex, context.GetCurrentLevel());
        ByteBrewEvents.GameEventsEvent(ByteBrewEventsHeader.KeyLeague, report.ToDictionary(playedLevels));
    }

    // The levels played count afresh from each start and completion.
    private static void Stamp(string key)
    {
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        SPrefs.SetInt(PlayedLevelKey, 0);
    }

    private static bool IsToday(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
        && CheckEventActivateDeActivate.CheckIsCurrentDay(at.Ticks);
}
