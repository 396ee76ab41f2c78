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
                Assert.True(manager.Rows.Zip(manager.Rows.Skip(1)).All(pair => pair.First.Amount > pair.Second.Amount));
            }
        );
}
