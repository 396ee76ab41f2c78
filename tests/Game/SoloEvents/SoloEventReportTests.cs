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
                const string Where = "Level=1 SubLevel=1 ReachLevel=7 ReachSubLevel=1";
                static string Started(int level) =>
                    $"Event_Start=1 Event_Start_Level={level} WeekDay=Friday {Where} ISTester=0";
                static string Reached(string target, string paid = " Coin=12") =>
                    $"WeekDay=Friday Target={target} {Where}{paid} Playedlevel=2 ISTester=0";
                static string Ended(string target = "", string paid = "", string played = " Playedlevel=2") =>
                    $"Event_Complete=1 Event_Complete_Level=1 WeekDay=Friday{target} {Where}{paid}{played} ISTester=0";
                (
                    string Name,
                    Action Start,
                    Action<List<RewardDataType>> Reach,
                    Action End,
                    string[] Reports
                )[] events =
                [
                    (
                        ByteBrewEventsHeader.FlowerEvent,
                        FlowerEvent.StartEvent,
                        rewards => FlowerEvent.CollectTargetEvent(2, rewards),
                        FlowerEvent.CompletEvent,
                        [Started(1), Reached("Target_2"), Ended()]
                    ),
                    (
                        ByteBrewEventsHeader.ChefFortune,
                        ChefFortunePanelHandler.StartEvent,
                        rewards => ChefFortunePanelHandler.CollectTargetEvent(SidePanels.MainPanel, 2, rewards),
                        () => ChefFortunePanelHandler.CompletEvent(SidePanels.MainPanel),
                        [Started(1), Reached("MainPanel_Target_2"), Ended(" Target=MainPanel_Completed")]
                    ),
                    (
                        ByteBrewEventsHeader.BoosterRush,
                        BoosterRushEventController.StartEvent,
                        _ => BoosterRushEventController.CollectTargetEvent(2, 1.5f),
                        BoosterRushEventController.CompletEvent,
                        [Started(1), Reached("Target_2_1.5", paid: ""), Ended()]
                    ),
                    (
                        ByteBrewEventsHeader.FoodRush,
                        FoodRushEventController.StartEvent,
                        rewards => FoodRushEventController.CollectTargetEvent(2, rewards),
                        FoodRushEventController.CompleteEvent,
                        [Started(1), Reached("Target_2"), Ended()]
                    ),
                    // Zuvu Varir stamps nothing, starts at the highest level unlocked and ends with what it paid.
                    (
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
                    ),
                ];
                foreach (var (name, start, reach, end, reports) in events)
                {
                    var played = ByteBrewEventsHeader.PlayedLevelKey(name);
                    MyDB.SETDATA(played, 4);
                    start();
                    start();
                    MyDB.SETDATA(played, 2);
                    reach([new(RewardType.Coin, 5), new(RewardType.Coin, 7)]);
                    end();
                    end();
                    Assert.Equal(reports, game.Reported(name));
                    Assert.Equal(0, MyDB.GetIntData(played));
                }
            }
        );
}
