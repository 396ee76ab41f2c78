namespace Brisketvale.Tests;

public class CompetitionReportTests
{
    // Each competition's start and end, stamped, go once a day or week; Team Tournament's are not stamped.
    [Fact]
    public void A_competition_reports_its_start_its_targets_and_its_end_with_the_levels_played_meanwhile() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene(),
            game =>
            {
                const string Where = "Level=1 SubLevel=1 ReachLevel=7 ReachSubLevel=1";
                static string Started(int level, string paid = "") =>
                    $"Event_Start=1 Event_Start_Level={level} WeekDay=Friday {Where}{paid} ISTester=0";
                static string Reached(string target, string paid = " Coin=12", string how = "") =>
                    $"WeekDay=Friday Target={target} {Where}{paid}{how} Playedlevel=2 ISTester=0";
                static string Ended(string played = " Playedlevel=2") =>
                    $"Event_Complete=1 Event_Complete_Level=1 WeekDay=Friday {Where}{played} ISTester=0";
                (
                    string Name,
                    Action Start,
                    Action<List<RewardDataType>> Reach,
                    Action End,
                    string[] Reports
                )[] events =
                [
                    (
                        ByteBrewEventsHeader.KeyLeague,
                        Keyleague_PlayAreaPopupController.StartEvent,
                        _ => { },
                        Keyleague_PlayAreaPopupController.EventComplete,
                        [Started(7), Ended()]
                    ),
                    (
                        ByteBrewEventsHeader.SpringSeason,
                        () => SpringSeasonController.StartEvent([new(RewardType.Diamond, 3)]),
                        rewards => SpringSeasonController.CollectTargetEvent(2, rewards),
                        SpringSeasonController.EventComplete,
                        [Started(7, " Gems=3"), Reached("Target_2"), Ended()]
                    ),
                    (
                        ByteBrewEventsHeader.LikeFever,
                        () => LikeFeverController.StartEvent([new(RewardType.Diamond, 3)]),
                        rewards => LikeFeverController.CollectTargetEvent(2, rewards),
                        LikeFeverController.EventComplete,
                        [Started(7, " Gems=3"), Reached("Target_2"), Ended()]
                    ),
                    (
                        ByteBrewEventsHeader.TeamTreasure,
                        TeamTreasurePopupController.StartEvent,
                        rewards =>
                        {
                            TeamTreasurePopupController.CollectTargetEvent(2, 11, rewards);
                            TeamTreasurePopupController.EventCompleteUserRank(0, rewards[0]);
                        },
                        TeamTreasurePopupController.EventComplete,
                        [
                            Started(7, " Playedlevel=4"),
                            Reached("Target_CHEST_2", how: " ParticipatedMembers=11"),
                            Reached("Target_URANK_1", " Coin=5"),
                            Ended(),
                        ]
                    ),
                    (
                        ByteBrewEventsHeader.TeamTournament,
                        TournamentPopupController.StartEvent,
                        rewards => TournamentPopupController.CollectedTarget(2, 6, rewards[0]),
                        () => TournamentPopupController.CompleteEvent(6),
                        [
                            Started(1),
                            Started(1),
                            Reached("Target_2", " Coin=5", " ParticipatedTeams=6"),
                            Ended(" ParticipatedTeams=6 Playedlevel=2"),
                            Ended(" ParticipatedTeams=6"),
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
                    Assert.Equal(string.Join("\n", reports), string.Join("\n", game.Reported(name)));
                    Assert.Equal(0, MyDB.GetIntData(played));
                }
            }
        );
}
