/*
 * Checks the team tournament's built-in rank rewards and the teams a random pick may offer. The
 * first test spawns a manager of its own and reads its rows after two frames. The second fills the
 * shared team list through AllTeams and then asks the info popup's controller for its candidates.
 */
namespace Brisketvale.Tests;

public class TeamTournamentRowsTests
{
    [Fact]
    public void Without_a_tuning_record_each_rank_pays_coins_that_a_thirtieth_divides_exactly() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var manager = new TeamTournamentManager();
                new Node("Tournament", manager).Spawn();
                game.Frames(2);
                Assert.False(manager.IsABTestingDataLoaded);
                Assert.Equal(1500, manager.Rows[0].Amount);
                Assert.All(
                    manager.Rows,
                    row =>
                        Assert.True(
                            row.rewardType == RewardType.Coin && row.Amount % TeamTournamentManager.RewardDivisor == 0
                        )
                );
                // Zip pairs each row with the one after it and stops at the last, so two ranks
                // with equal amounts fail as well.
                Assert.True(manager.Rows.Zip(manager.Rows.Skip(1)).All(pair => pair.First.Amount > pair.Second.Amount));
            }
        );

    [Fact]
    public void A_random_pick_offers_public_teams_with_room_and_open_to_the_player_s_level_biggest_first() =>
        InGame(
            Saves.AtLevel(20),
            game =>
            {
                // The player is at level 20, so "far", at 40, is out. The member counts 30 and 50
                // are left out while 31 and 49 stay in, so room is not one upper limit.
                foreach (
                    var (id, members, type, level) in new[]
                    {
                        ("small", 3, "Public", 10),
                        ("private", 12, "Private", 10),
                        ("full", 30, "Public", 10),
                        ("roomy", 31, "Public", 10),
                        ("large", 49, "Public", 10),
                        ("fifty", 50, "Public", 10),
                        ("far", 12, "Public", 40),
                    }
                )
                    AllTeams.AddOrUpdateTeamToAllTeam(
                        new TeamDetail
                        {
                            TeamID = id,
                            Member = members,
                            TeamType = type,
                            RequiredLevel = level,
                        }
                    );
                Assert.Equal(
                    ["large", "roomy", "small"],
                    TeamTournament_InfoPopupController.Candidates().Select(team => team.TeamID)
                );
            }
        );
}
