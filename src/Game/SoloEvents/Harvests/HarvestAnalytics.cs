using System.Globalization;

namespace Brisketvale.Game;

/// <summary>The start, completion and target reports of one harvest, each start and completion once a day.</summary>
/// <param name="header">The report's name, which also names the levels-played counter.</param>
public sealed class HarvestAnalytics(string header, string startKey, string completeKey)
{
    public string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(header);

    public bool IsStartEntryAlreadyAdded() => IsToday(startKey);

    public bool IsCompleteEntryAlreadyAdded() => IsToday(completeKey);

    public void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        var record = Record();
        (record.Event_Start, record.Event_Start_Level) = (1, record.Level);
        Send(record, 0);
        Stamp(startKey);
        SPrefs.DeleteKey(completeKey);
    }

    public void CompletEvent(string? target = null)
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        var record = Record();
        (record.Event_Complete, record.Event_Complete_Level) = (1, record.Level);
        if (target is not null)
            record.Target = target;
        Send(record, SPrefs.GetInt(PlayedLevelKey));
        Stamp(completeKey);
    }

    public void CollectTargetEvent(string target, List<RewardDataType>? rewards)
    {
        var record = Record();
        record.Target = target;
        if (rewards is not null)
            record.AddRewards(rewards);
        Send(record, SPrefs.GetInt(PlayedLevelKey));
    }

    private static ByteBrewGameEvents Record()
    {
        var (level, subLevel) = AlwaysAliveScript.instance.GetCurrentLevel();
        return new()
        {
            Truck = AlwaysAliveScript.instance.CurrentTruckIndex,
            Level = level,
            SubLevel = subLevel,
        };
    }

    private void Send(ByteBrewGameEvents record, int playedLevels) =>
        ByteBrewEvents.GameEventsEvent(header, record.ToDictionary(playedLevels));

    private void Stamp(string key)
    {
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        SPrefs.SetInt(PlayedLevelKey, 0);
    }

    // Only the day of the year is compared: a stamp from the same day a year ago counts as today.
    private static bool IsToday(string key) =>
        SPrefs.HasKey(key)
        && DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
        && stamp.DayOfYear == GameUtilities.Now.DayOfYear;
}
