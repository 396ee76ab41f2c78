namespace Brisketvale.Tests;

public class SoloEventReportTests
{
    // A start is sent once a day and an end once a day or week; played levels count from the start to the end.
    [Fact]
    public void A_run_reports_its_start_once_its_targets_and_its_end_once_with_the_levels_played_meanwhile() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene(),
            game =>
            {
                (
                    string Name,
                    Action Start,
                    Action<List<RewardDataType>> Reach,
                    Action End,
                    string Target,
                    string Ended
                )[] events =
                [
                    (
                        ByteBrewEventsHeader.FlowerEvent,
                        FlowerEvent.StartEvent,
                        rewards => FlowerEvent.CollectTargetEvent(2, rewards),
                        FlowerEvent.CompletEvent,
                        "Target_2",
                        ""
                    ),
                    (
                        ByteBrewEventsHeader.ChefFortune,
                        ChefFortunePanelHandler.StartEvent,
                        rewards => ChefFortunePanelHandler.CollectTargetEvent(SidePanels.MainPanel, 2, rewards),
                        () => ChefFortunePanelHandler.CompletEvent(SidePanels.MainPanel),
                        "MainPanel_Target_2",
                        " Target=MainPanel_Completed"
                    ),
                ];
                const string Where = "Level=1 SubLevel=1 ReachLevel=7 ReachSubLevel=1";
                foreach (var (name, start, reach, end, target, ended) in events)
                {
                    var played = ByteBrewEventsHeader.PlayedLevelKey(name);
                    MyDB.SETDATA(played, 4);
                    start();
                    start();
                    MyDB.SETDATA(played, 2);
                    reach([new(RewardType.Coin, 5), new(RewardType.Coin, 7)]);
                    end();
                    end();
                    Assert.Equal(
                        [
                            $"Event_Start=1 Event_Start_Level=1 WeekDay=Friday {Where} ISTester=0",
                            $"WeekDay=Friday Target={target} {Where} Coin=12 Playedlevel=2 ISTester=0",
                            $"Event_Complete=1 Event_Complete_Level=1 WeekDay=Friday{ended} {Where} Playedlevel=2 ISTester=0",
                        ],
                        game.Reported(name)
                    );
                    Assert.Equal(0, MyDB.GetIntData(played));
                }
            }
        );
}
