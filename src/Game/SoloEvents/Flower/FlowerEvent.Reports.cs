namespace Brisketvale.Game;

public sealed partial class FlowerEvent
{
    public const string EventStartKey = "FlowerStartKey";
    public const string EventCompleteKey = "FlowerCompleteKey";

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.FlowerEvent);

    public static bool IsStartEntryAlreadyAdded() => SoloEventReports.IsSameDay(EventStartKey);

    public static bool IsCompleteEntryAlreadyAdded() => SoloEventReports.IsThisWeek(EventCompleteKey);

    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.FlowerEvent, report, 0);
        SoloEventReports.Stamp(EventStartKey);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.FlowerEvent);
        SPrefs.DeleteKey(EventCompleteKey);
    }

    public static void CompletEvent()
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.FlowerEvent, report, PlayedLevels);
        SoloEventReports.Stamp(EventCompleteKey);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.FlowerEvent);
    }

    public static void CollectTargetEvent(int Target, List<RewardDataType> rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{Target}" };
        report.AddRewards(rewards);
        SoloEventReports.Send(ByteBrewEventsHeader.FlowerEvent, report, PlayedLevels);
    }

    public void OnRewardClaim_Analyitcs(int claimed) => CallAnalyticLogEvent_OnRewardClaim($"Level_{claimed}");

    private static int PlayedLevels => SoloEventReports.PlayedLevels(ByteBrewEventsHeader.FlowerEvent);

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
