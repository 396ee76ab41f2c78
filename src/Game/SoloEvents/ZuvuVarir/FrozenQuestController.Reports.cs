namespace Brisketvale.Game;

public sealed partial class FrozenQuestController
{
    private const string Header = ByteBrewEventsHeader.LavaQuest;

    public static void StartEvent()
    {
        var report = new ByteBrewGameEvents
        {
            Event_Start = 1,
            Event_Start_Level = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
        };
        SoloEventReports.Send(Header, report, 0);
        SoloEventReports.ResetPlayedLevels(Header);
    }

    public static void EventComplete(RewardDataType? rewardData)
    {
        var report = new ByteBrewGameEvents
        {
            Event_Complete = 1,
            Event_Complete_Level = AlwaysAliveScript.instance.GetCurrentLevel().level,
        };
        if (rewardData is not null)
            report.AddRewards(rewardData);
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
        SoloEventReports.ResetPlayedLevels(Header);
    }

    public static void CollectTargetEvent(int rank) =>
        SoloEventReports.Send(
            Header,
            new ByteBrewGameEvents { Target = $"Target_{rank + 1}" },
            SoloEventReports.PlayedLevels(Header)
        );
}
