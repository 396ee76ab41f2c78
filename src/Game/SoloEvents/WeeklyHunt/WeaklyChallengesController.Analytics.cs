using System.Globalization;

namespace Brisketvale.Game;

public sealed partial class WeaklyChallengesController
{
    public const string StartKey = "WeeklyHuntStartKey";
    public const string CompleteKey = "WeeklyHuntCompleteKey";

    private static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.WeeklyChallenge);

    /// <summary>Tells analytics that today's hunt began; once a day.</summary>
    public static void StartEvent()
    {
        if (IsSentToday(StartKey))
            return;
        var record = Record();
        (record.Event_Start, record.Event_Start_Level) = (1, MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked));
        Send(record, playedLevels: 0);
        MarkSent(StartKey);
    }

    /// <summary>Tells analytics that the hunt was completed, with the levels won meanwhile; once a day.</summary>
    public static void EventComplete()
    {
        if (IsSentToday(CompleteKey))
            return;
        var record = Record();
        (record.Event_Complete, record.Event_Complete_Level) = (1, record.Level);
        Send(record, SPrefs.GetInt(PlayedLevelKey));
        MarkSent(CompleteKey);
    }

    /// <param name="box">The box's number, counted from 1.</param>
    public static void CollectTargetEvent(int box, RewardDataType reward) => SendTarget(box, [reward]);

    /// <inheritdoc cref="CollectTargetEvent(int, RewardDataType)"/>
    public static void CollectTargetEvent(int box, List<RewardDataType>? rewards)
    {
        if (rewards is not null)
            SendTarget(box, rewards);
    }

    public void OnRewardClaim_Analyitcs(int box) => CallAnalyticLogEvent_OnRewardClaim($"Chest_{box}");

    private static void SendTarget(int box, List<RewardDataType> rewards)
    {
        var record = Record();
        record.Target = string.Format(CultureInfo.InvariantCulture, "Target_{0}", box);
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

    private static void Send(ByteBrewGameEvents record, int playedLevels) =>
        ByteBrewEvents.GameEventsEvent(ByteBrewEventsHeader.WeeklyChallenge, record.ToDictionary(playedLevels));

    private static bool IsSentToday(string key) =>
        DateTime.TryParse(SPrefs.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var sent)
        && CheckEventActivateDeActivate.CheckIsCurrentDay(sent.Ticks);

    private static void MarkSent(string key)
    {
        SPrefs.SetString(key, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        SPrefs.SetInt(PlayedLevelKey, 0);
    }
}
