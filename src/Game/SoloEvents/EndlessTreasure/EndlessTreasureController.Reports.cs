namespace Brisketvale.Game;

public sealed partial class EndlessTreasureController
{
    public const string EventStartKey = "EndlessStartKey";
    public const string EventCompleteKey = "EndlessCompleteKey";

    private const string Header = ByteBrewEventsHeader.EndlessTreasure;

    public static void StartEvent()
    {
        if (SoloEventReports.IsSameDay(EventStartKey))
            return;
        var report = new ByteBrewGameEvents { Event_Start = 1, Event_Start_Level = CurrentLevel };
        SoloEventReports.Send(Header, report, 0);
        SoloEventReports.Stamp(EventStartKey);
        SoloEventReports.ResetPlayedLevels(Header);
        SPrefs.DeleteKey(EventCompleteKey);
    }

    public static void CompletEvent()
    {
        if (SoloEventReports.IsSameDay(EventCompleteKey))
            return;
        var report = new ByteBrewGameEvents { Event_Complete = 1, Event_Complete_Level = CurrentLevel };
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
        SoloEventReports.Stamp(EventCompleteKey);
        SoloEventReports.ResetPlayedLevels(Header);
    }

    /// <summary>A card taken on the main chain; the booster and spoon chains send none.</summary>
    public static void CollectTargetEvent(
        SidePanels panel,
        SaleOfferCardType cardType,
        int target,
        IEnumerable<RewardDataType> rewards
    )
    {
        if (panel != SidePanels.MainPanel)
            return;
        var report = new ByteBrewGameEvents
        {
            Target = $"{panel}_{cardType.ToString().ToUpperInvariant()}_Target_{target}",
        };
        report.AddRewards([.. rewards]);
        SoloEventReports.Send(Header, report, SoloEventReports.PlayedLevels(Header));
    }

    private static int CurrentLevel => AlwaysAliveScript.instance.GetCurrentLevel().level;
}
