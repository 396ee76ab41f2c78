namespace Brisketvale.Game;

public sealed partial class DiceEventPlayScript
{
    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.DiceEvent);

    /// <summary>A board begins.</summary>
    public static void StartEvent()
    {
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.DiceEvent, report, 0);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.DiceEvent);
    }

    /// <summary>A board ends.</summary>
    public static void CompletEvent()
    {
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.DiceEvent, report, PlayedLevels);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.DiceEvent);
    }

    /// <summary>What the cell under the token paid.</summary>
    public void CollectTargetEvent(List<RewardDataType> rewards)
    {
        var report = new ByteBrewGameEvents { Target = $"Target_{playerCurrentIndex}" };
        report.AddRewards(rewards);
        SoloEventReports.Send(ByteBrewEventsHeader.DiceEvent, report, PlayedLevels);
    }

    private static int PlayedLevels => SoloEventReports.PlayedLevels(ByteBrewEventsHeader.DiceEvent);

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
