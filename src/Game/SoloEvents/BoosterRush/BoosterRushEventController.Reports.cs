namespace Brisketvale.Game;

public sealed partial class BoosterRushEventController
{
    public const string EventStartKey = "BoosterRushStartKey";
    public const string EventCompleteKey = "BoosterRushCompleteKey";

    private const string Header = ByteBrewEventsHeader.BoosterRush;

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(Header);

    public static bool IsStartEntryAlreadyAdded() => SoloEventReports.IsSameDay(EventStartKey);

    public static bool IsCompleteEntryAlreadyAdded() => SoloEventReports.IsSameDay(EventCompleteKey);

    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(Header, report, 0);
        SoloEventReports.Stamp(EventStartKey);
        SPrefs.DeleteKey(EventCompleteKey);
        SoloEventReports.ResetPlayedLevels(Header);
    }

    public static void CompletEvent()
    {
        if (IsCompleteEntryAlreadyAdded())
            return;
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel };
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
        SoloEventReports.Stamp(EventCompleteKey);
        SoloEventReports.ResetPlayedLevels(Header);
    }

    /// <summary>The free boosters of a tier have started to run in a level.</summary>
    public static void CollectTargetEvent(int target, float rushTime) =>
        SoloEventReports.Send(
            Header,
            new ByteBrewGameEvents { Target = $"Target_{target}_{rushTime:0.##}" },
            SoloEventReports.PlayedLevels(Header)
        );

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
