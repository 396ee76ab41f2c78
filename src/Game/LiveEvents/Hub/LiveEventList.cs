using Brisketvale.Game.Competitions;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The live events, in the order of their slots in the map's event column, which their start checks are asked in too.
/// An event is a folder with its record, and a line here.
/// </summary>
public static class LiveEventList
{
    private static readonly LiveEvent[] all =
    [
        FlowerEventRecord.Event,
        GroceryEventRecord.Event,
        ChefFortuneEventRecord.Event,
        CookingHarvestEventRecord.Event,
        DishHarvestEventRecord.Event,
        WeeklyHuntEventRecord.Event,
        DiceEventRecord.Event,
        PickPlateEventRecord.Event,
        BoosterRushEventRecord.Event,
        FoodRushEventRecord.Event,
        EndlessTreasureEventRecord.Event,
        BuildupEventRecord.Event,
        FrozenQuestEventRecord.Event,
        TeamQuestEventRecord.Event,
        TeamTreasureEventRecord.Event,
        SpringSeasonEventRecord.Event,
        KeyLeagueEventRecord.Event,
        TeamTournamentEventRecord.Event,
        CarRaceEventRecord.Event,
        LikeFeverEventRecord.Event,
        LightningClashEventRecord.Event,
        BonusLevelEventRecord.Event,
    ];

    public static ReadOnlySpan<LiveEvent> All => all;
}
