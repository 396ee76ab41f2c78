namespace Brisketvale.Game;

public sealed partial class GrossaryEventPlayScript
{
    public const string StartKey = "GroceryStartKey";
    public const string CompleteKey = "GroceryCompleteKey";

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.GroceryEvent);

    public static void StartEvent()
    {
        if (SoloEventReports.IsSameDay(StartKey))
            return;
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.GroceryEvent, report, 0);
        SoloEventReports.Stamp(StartKey);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.GroceryEvent);
    }

    public static void CompletEvent()
    {
        if (SoloEventReports.IsSameDay(CompleteKey))
            return;
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.GroceryEvent, report, PlayedLevels);
        SoloEventReports.Stamp(CompleteKey);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.GroceryEvent);
    }

    public static void CollectTargetEvent(int tier, List<RewardDataType> rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{tier}" };
        report.AddRewards(rewards);
        SoloEventReports.Send(ByteBrewEventsHeader.GroceryEvent, report, PlayedLevels);
    }

    private static int PlayedLevels => SoloEventReports.PlayedLevels(ByteBrewEventsHeader.GroceryEvent);

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
