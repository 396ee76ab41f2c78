/*
 * Checks the analytics reports that five solo events send when they start, reach a target and end.
 * Each entry passed to EventReports.Check pairs an event's header with its start, target and end
 * actions and with the ordered list of reports expected from them. Started, Reached and Ended
 * build those expected texts, and their optional arguments override the parts in which an event
 * differs.
 */
using static Brisketvale.Tests.EventReports;

namespace Brisketvale.Tests;

public class SoloEventReportTests
{
    // A stamped start is sent once a day or week, and so is a stamped end; played levels count from the start to the end.
    [Fact]
    public void A_run_reports_its_start_once_its_targets_and_its_end_once_with_the_levels_played_meanwhile() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene(),
            game =>
            {
                // The save is at level 7, yet four events report a start at 1 and only the last at
                // 7. That last one has two starts and two ends in its list because nothing stops a
                // repeat, and its second end carries no played levels. Its target action takes 1
                // and reports Target_2, while the others report the 2 they are given. An empty
                // paid marks targets that hand out no rewards.
                EventReports.Check(
                    game,
                    new(
                        ByteBrewEventsHeader.FlowerEvent,
                        FlowerEvent.StartEvent,
                        rewards => FlowerEvent.CollectTargetEvent(2, rewards),
                        FlowerEvent.CompletEvent,
                        [Started(1), Reached("Target_2"), Ended()]
                    ),
                    new(
                        ByteBrewEventsHeader.ChefFortune,
                        ChefFortunePanelHandler.StartEvent,
                        rewards => ChefFortunePanelHandler.CollectTargetEvent(SidePanels.MainPanel, 2, rewards),
                        () => ChefFortunePanelHandler.CompletEvent(SidePanels.MainPanel),
                        [Started(1), Reached("MainPanel_Target_2"), Ended(" Target=MainPanel_Completed")]
                    ),
                    new(
                        ByteBrewEventsHeader.BoosterRush,
                        BoosterRushEventController.StartEvent,
                        _ => BoosterRushEventController.CollectTargetEvent(2, 1.5f),
                        BoosterRushEventController.CompletEvent,
                        [Started(1), Reached("Target_2_1.5", paid: ""), Ended()]
                    ),
                    new(
                        ByteBrewEventsHeader.FoodRush,
                        FoodRushEventController.StartEvent,
                        rewards => FoodRushEventController.CollectTargetEvent(2, rewards),
                        FoodRushEventController.CompleteEvent,
                        [Started(1), Reached("Target_2"), Ended()]
                    ),
                    // Zuvu Varir stamps nothing, starts at the highest level unlocked and ends with what it paid.
                    new(
                        ByteBrewEventsHeader.LavaQuest,
                        FrozenQuestController.StartEvent,
                        _ => FrozenQuestController.CollectTargetEvent(1),
                        () => FrozenQuestController.EventComplete(new(RewardType.Diamond, 3)),
                        [
                            Started(7),
                            Started(7),
                            Reached("Target_2", paid: ""),
                            Ended(paid: " Gems=3"),
                            Ended(paid: " Gems=3", played: ""),
                        ]
                    )
                );
            }
        );
}
