namespace Brisketvale.Game;

public sealed partial class ChefFortunePanelHandler
{
    public const string EventStartKey = "ChefFortuneStartKey";
    public const string EventCompleteKey = "ChefFortuneCompleteKey";

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.ChefFortune);

    public static bool IsStartEntryAlreadyAdded() => SoloEventReports.IsThisWeek(EventStartKey);

    public static bool IsCompleteEntryAlreadyAdded(SidePanels panel) =>
        SoloEventReports.IsThisWeek(EventCompleteKey + panel);

    public static void StartEvent()
    {
        if (IsStartEntryAlreadyAdded())
            return;
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(ByteBrewEventsHeader.ChefFortune, report, 0);
        SoloEventReports.Stamp(EventStartKey);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.ChefFortune);
    }

    /// <summary>Only the main track reports its completion, once a week.</summary>
    public static void CompletEvent(SidePanels panel)
    {
        if (panel != SidePanels.MainPanel || IsCompleteEntryAlreadyAdded(panel))
            return;
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = CurrentLevel,
            Target = $"{panel}_Completed",
        };
        SoloEventReports.Send(ByteBrewEventsHeader.ChefFortune, report, PlayedLevels);
        SoloEventReports.Stamp(EventCompleteKey + panel);
        SoloEventReports.ResetPlayedLevels(ByteBrewEventsHeader.ChefFortune);
    }

    public static void CollectTargetEvent(SidePanels panel, int ChestMainCounter, List<RewardDataType> rewards)
    {
        if (panel != SidePanels.MainPanel)
            return;
        var report = new ByteBrewGameEvents { Target = $"{panel}_Target_{ChestMainCounter}" };
        report.AddRewards(rewards);
        SoloEventReports.Send(ByteBrewEventsHeader.ChefFortune, report, PlayedLevels);
    }

    public void OnRewardClaim_Analyitcs(int rewardIndex) => CallAnalyticLogEvent_OnRewardClaim($"Level_{rewardIndex}");

    private static int PlayedLevels => SoloEventReports.PlayedLevels(ByteBrewEventsHeader.ChefFortune);

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
