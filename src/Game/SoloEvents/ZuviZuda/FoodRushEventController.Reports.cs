namespace Brisketvale.Game;

public sealed partial class FoodRushEventController
{
    public const string EventStartKey = "FoodRushStartByteBrewKey";
    public const string EventCompleteKey = "FoodRushCompleteByteBrewKey";

    private const string Header = ByteBrewEventsHeader.FoodRush;

    public static void StartEvent()
    {
        if (SoloEventReports.IsThisWeek(EventStartKey))
            return;
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(Header, report, 0);
        SoloEventReports.Stamp(EventStartKey);
        SoloEventReports.ResetPlayedLevels(Header);
    }

    public static void CompleteEvent()
    {
        if (SoloEventReports.IsThisWeek(EventCompleteKey))
            return;
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel };
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
        SoloEventReports.Stamp(EventCompleteKey);
        SoloEventReports.ResetPlayedLevels(Header);
    }

    public static void CollectTargetEvent(int target, List<RewardDataType> rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{target}" };
        report.AddRewards(rewards);
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
    }

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
