using Newtonsoft.Json;

namespace Brisketvale.Tests;

public class LightningClashRulesTests
{
    [Fact]
    public void The_saved_duel_keeps_its_keys_in_their_order()
    {
        var duel = new LightningClashUsersClass
        {
            StartDate = 9,
            End30MinTime = 8,
            TotalMinutes = 30,
            CurrentUser = new()
            {
                UserID = "Guest",
                DisplayName = "Ana",
                Avtar = 2,
                Frame = 3,
                StartScore = 4,
                ReachScore = 5,
            },
            OpponentUser = new() { UserID = "100000001", LevelTime = 25 },
            PlayTimeAtStartTime = 7,
            BaseTime = 6,
        };
        Assert.Equal(
            "{\"StartDate\":9,\"End30MinTime\":8,\"TotalMinutes\":30,\"IsClaimed\":false,"
                + "\"CurrentUser\":{\"UserID\":\"Guest\",\"DisplayName\":\"Ana\",\"Avtar\":2,\"Frame\":3,\"StartScore\":4,"
                + "\"ReachScore\":5,\"Rank\":0,\"LevelTime\":0},"
                + "\"OpponentUser\":{\"UserID\":\"100000001\",\"DisplayName\":\"\",\"Avtar\":0,\"Frame\":0,\"StartScore\":0,"
                + "\"ReachScore\":0,\"Rank\":0,\"LevelTime\":25},\"PlayTimeAtStartTime\":7,\"BaseTime\":6}",
            JsonConvert.SerializeObject(duel)
        );
    }

    [Theory]
    [InlineData(25, 72)]
    [InlineData(20, 80)]
    [InlineData(0, 0)]
    public void A_bot_gains_a_point_each_pace_up_to_80_over_the_whole_duel(int levelTime, int points) =>
        Assert.Equal(points, LightningClashController.BotPoints(30 * 60, levelTime));

    [Theory]
    [InlineData(6, 4, 0.6f)]
    [InlineData(1, 9, 0.3f)]
    [InlineData(0, 0, 0.5f)]
    public void The_bar_stands_at_the_players_share_held_within_three_and_seven_tenths(
        int current,
        int opponent,
        float share
    ) => Assert.Equal(share, LightningClash_PlayerAreaPopup.BarShare(current, opponent), 0.0001f);

    [Fact]
    public void A_duel_without_its_end_key_runs_on_and_another_players_duel_is_not_this_ones() =>
        InGame(
            LightningClashVerbs
                .OnMap.WithDuel(minutesAgo: 40, points: 9, botPoints: 1)
                .With(() => SPrefs.DeleteKey(LightningStaticClass._30MinTimer)),
            game =>
            {
                game.SettleOnMap().OpenDuel();
                var duel = LightningClashController.instance!;
                Assert.Equal(OnlineEventState.Running, duel.eventState);
                game.Sees("Play").Tap("Close").Wait(1).SettleOnMap();

                game.Run(() =>
                {
                    var record = duel.lightningClashUsersClass!;
                    record.CurrentUser.UserID = "someone else";
                    duel.SaveDataKey();
                });
                Assert.False(game.Get(duel.HasDataKey));
                game.OpenDuel().Sees("Start").Tap("Start").Wait(1.5);
                Assert.Equal(StaticGameVariables.GuestID, duel.lightningClashUsersClass!.CurrentUser.UserID);
                Assert.Equal((0, OnlineEventState.Running), (duel.CurrentScore, duel.eventState));
            }
        );
}
