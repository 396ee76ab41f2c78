using System.Globalization;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Rewards;

/// <summary>
/// The analytics of a free reward, sent as a live event under its name: the start of a round, the rewards of a claim
/// and the end of the round, each with the levels played since the last report.
/// </summary>
public sealed class RewardReport(string eventName, string? startKey = null, string? completeKey = null)
{
    private string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(eventName);

    /// <summary>Once a game-clock day at most: the start of a round.</summary>
    public void Start()
    {
        if (startKey is not null && IsToday(startKey))
            return;
        var record = Record();
        (record.Event_Start, record.Event_Start_Level) = (1, record.Level);
        Send(record, 0);
        if (startKey is not null)
            SPrefs.SetString(startKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        if (completeKey is not null)
            SPrefs.DeleteKey(completeKey);
    }

    /// <summary>Once a game-clock day at most: the end of a round.</summary>
    public void Complete()
    {
        if (completeKey is not null && IsToday(completeKey))
            return;
        var record = Record();
        (record.Event_Complete, record.Event_Complete_Level) = (1, record.Level);
        Send(record, MyDB.GetIntData(PlayedLevelKey));
        if (completeKey is not null)
            SPrefs.SetString(completeKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
    }

    public void Collected(string target, IEnumerable<RewardDataType> rewards)
    {
        var record = Record();
        record.Target = target;
        record.AddRewards(rewards);
        Send(record, MyDB.GetIntData(PlayedLevelKey));
    }

    private static ByteBrewGameEvents Record()
    {
        var run = AlwaysAliveScript.instance;
        var (level, subLevel) = run.GetCurrentLevel();
        return new()
        {
            Truck = run.CurrentTruckIndex,
            Level = level,
            SubLevel = subLevel,
        };
    }

    private static bool IsToday(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, out var moment)
        && CheckEventActivateDeActivate.CheckIsCurrentDay(moment.Ticks);

    private void Send(ByteBrewGameEvents record, int playedLevels)
    {
        ByteBrewEvents.GameEventsEvent(eventName, record.ToDictionary(playedLevels));
        MyDB.SETDATA(PlayedLevelKey, 0);
    }
}
