/*
 * Compares the analytics reports of five competitions with the exact entries expected for their
 * start, targets and end. Each case hands EventReports.Check a header, the three actions to run
 * and the expected list in order, built with Started, Reached and Ended. The save stands at level
 * 7 on an empty scene, so the reports are made without the competitions' own screens.
 */
using static Brisketvale.Tests.EventReports;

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
                // Key League has no targets, so its middle action does nothing. Diamonds are
                // reported under the name Gems. The unstamped Team Tournament lists its start and
                // end twice where the others list them once, and only its first end carries
                // Playedlevel=2, so that count is used up by the first report.
                EventReports.Check(
                    game,
                    new(
                        ByteBrewEventsHeader.KeyLeague,
                        Keyleague_PlayAreaPopupController.StartEvent,
                        _ => { },
                        Keyleague_PlayAreaPopupController.EventComplete,
                        [Started(7), Ended()]
                    ),
                    new(
                        ByteBrewEventsHeader.SpringSeason,
                        () => SpringSeasonController.StartEvent([new(RewardType.Diamond, 3)]),
                        rewards => SpringSeasonController.CollectTargetEvent(2, rewards),
                        SpringSeasonController.EventComplete,
                        [Started(7, " Gems=3"), Reached("Target_2"), Ended()]
                    ),
                    new(
                        ByteBrewEventsHeader.LikeFever,
                        () => LikeFeverController.StartEvent([new(RewardType.Diamond, 3)]),
                        rewards => LikeFeverController.CollectTargetEvent(2, rewards),
                        LikeFeverController.EventComplete,
                        [Started(7, " Gems=3"), Reached("Target_2"), Ended()]
                    ),
                    new(
                        ByteBrewEventsHeader.TeamTreasure,
                        TeamTreasurePopupController.StartEvent,
                        rewards =>
                        {
                            // The target number goes out unchanged as CHEST_2, together with the
                            // 11 members.
                            TeamTreasurePopupController.CollectTargetEvent(2, 11, rewards);
                            // The rank passed in counts from zero, so 0 is reported as URANK_1,
                            // here with the first reward, 5 coins.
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
                    new(
                        ByteBrewEventsHeader.TeamTournament,
                        TournamentPopupController.StartEvent,
                        rewards => TournamentPopupController.CollectedTarget(2, 6, rewards[0]),
                        () => TournamentPopupController.CompleteEvent(6),
                        [
                            Started(1),
                            Started(1),
                            Reached("Target_2", " Coin=5", " ParticipatedTeams=6"),
                            Ended(played: " ParticipatedTeams=6 Playedlevel=2"),
                            Ended(played: " ParticipatedTeams=6"),
                        ]
                    )
                );
            }
        );
}
