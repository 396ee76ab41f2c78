using Newtonsoft.Json;

namespace Brisketvale.Tests;

public class KeyLeagueGroupTests
{
    private static Keyleague_PlayAreaPopupController League => Keyleague_PlayAreaPopupController.instance!;

    private static KeyLeagueUser[] Saved() =>
        JsonConvert.DeserializeObject<KeyLeagueUsersClass>(SPrefs.GetString(DBKeys.KeyLeagueDataKey))!.eventGrpUsers!;

    private static void Save(Action<KeyLeagueUsersClass> change)
    {
        KeyLeagueVerbs.SaveLeague(GameUtilities.Now.AddHours(-1), 0, [], 12);
        var group = JsonConvert.DeserializeObject<KeyLeagueUsersClass>(SPrefs.GetString(DBKeys.KeyLeagueDataKey))!;
        change(group);
        SPrefs.SetString(DBKeys.KeyLeagueDataKey, JsonConvert.SerializeObject(group));
    }

    [Fact]
    public void A_saved_group_too_small_or_unreadable_is_deleted_and_one_that_is_not_the_players_is_kept_but_not_used() =>
        InGame(
            KeyLeagueVerbs.OnMap,
            game =>
            {
                game.AwaitMap();
                var cases = new (string Name, Action Prepare, bool IsValid, bool IsKept)[]
                {
                    ("whole", () => Save(_ => { }), true, true),
                    ("nine", () => Save(group => group.eventGrpUsers = group.eventGrpUsers![..9]), false, false),
                    ("no list", () => Save(group => group.eventGrpUsers = null), false, false),
                    ("a hole", () => Save(group => group.eventGrpUsers![4] = null!), false, false),
                    ("not JSON", () => SPrefs.SetString(DBKeys.KeyLeagueDataKey, "{\"StartDate\":"), false, false),
                    ("no start", () => Save(group => group.StartDate = 0), false, true),
                    ("another's", () => Save(group => group.CurrentUserID = "123456789"), false, true),
                    ("a bot first", () => Save(group => group.eventGrpUsers![0].UserID = "123456789"), false, true),
                };
                foreach (var (name, prepare, isValid, isKept) in cases)
                {
                    prepare();
                    Assert.True(
                        (isValid, isKept) == (League.IsValidGroup(), SPrefs.HasKey(DBKeys.KeyLeagueDataKey)),
                        name
                    );
                }

                // A new group takes the place of one too small, and the keys won without a group are dropped.
                Save(group => group.eventGrpUsers = group.eventGrpUsers![..9]);
                SPrefs.SetInt(DBKeys.KeyLeagueScore, 3);
                League.ActivateKeyLeague();
                Assert.True(League.IsValidGroup());
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueScore));
                var users = Saved();
                Assert.InRange(users.Length, 10, 19);
                Assert.Equal(
                    (StaticGameVariables.GuestID, 0, 0, 0),
                    (users[0].UserID, users[0].StartScore, users[0].KeyScore, users[0].LevelTime)
                );
                Assert.All(
                    users[1..],
                    bot =>
                    {
                        Assert.Matches("^[1-9][0-9]{8}$", bot.UserID);
                        Assert.Equal(0, bot.StartScore);
                        Assert.InRange(bot.KeyScore, 2, 5);
                        Assert.InRange(bot.LevelTime, 150, 559);
                    }
                );

                // With twelve reward places, a group of eleven can no longer pay them, and a new one has 12 to 21.
                League.rewardData.AddRange(League.rewardData.Take(2).ToList());
                Save(group => group.eventGrpUsers = group.eventGrpUsers![..11]);
                Assert.False(League.IsValidGroup());
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueDataKey));
                League.ActivateKeyLeague();
                Assert.InRange(Saved().Length, 12, 21);
            }
        );

    [Fact]
    public void Bots_count_eight_hours_at_most_and_stop_at_the_trucks_last_level_and_the_player_wins_a_tie() =>
        InGame(
            KeyLeagueVerbs.OnMap,
            game =>
            {
                game.AwaitMap();
                SPrefs.SetInt(DBKeys.TotalKeysToCollect, 1000);
                // LevelTime 200 for the first bot, 28800 for the second: a key each eight hours.
                foreach (var hours in new[] { 8, 20 })
                {
                    KeyLeagueVerbs.SaveLeague(GameUtilities.Now.AddHours(-hours), 1, [144, 1], 12);
                    League.IsValidGroup();
                    League.UpdateCurrentAndBotUsersScore();
                    var users = League.keyLeagueUsersClass!.eventGrpUsers!;
                    Assert.Equal(
                        (1, 144, 1, 0),
                        (users[0].KeyScore, users[1].KeyScore, users[2].KeyScore, users[3].KeyScore)
                    );
                }
                SPrefs.SetInt(DBKeys.TotalKeysToCollect, 100);
                League.UpdateCurrentAndBotUsersScore();
                Assert.Equal(100, League.keyLeagueUsersClass!.eventGrpUsers![1].KeyScore);

                // The player's one key ties with the second bot's, and the player stands above it.
                Assert.Equal(
                    [IdOf(1), StaticGameVariables.GuestID, IdOf(2)],
                    League.GetSortedParticipantDatas().Take(3).Select(user => user.UserID)
                );
                Assert.Equal(1, League.GetRank(StaticGameVariables.GuestID));
                Assert.Equal(-1, League.GetRank("987654321"));

                // Keys saved below the start lower the start, so that the league never counts less than none.
                var player = League.keyLeagueUsersClass.eventGrpUsers[0];
                player.StartScore = 5;
                SPrefs.SetInt(DBKeys.KeyLeagueScore, 2);
                League.UpdateCurrentAndBotUsersScore();
                Assert.Equal((2, 2, 0), (player.StartScore, player.KeyScore, player.LeagueScore()));

                static string IdOf(int index) => League.keyLeagueUsersClass!.eventGrpUsers![index].UserID;
            }
        );

    [Theory]
    [InlineData(7, 5, true)]
    [InlineData(7, 0, false)]
    [InlineData(1, 5, false)]
    public void Only_a_finished_league_with_keys_on_a_paid_place_can_be_claimed(int daysAgo, int keys, bool claims) =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo, keys, [9, 3, 2]),
            game =>
            {
                game.AwaitMap();
                Assert.Equal(claims, League.HasNewsFeedClaim());
                Assert.Equal(claims, KeyLeagueEventStartCheck.instance!.timeScript!.HasClaimAvailable);
            }
        );
}
