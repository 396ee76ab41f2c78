namespace Brisketvale.Tests;

public class KeyLeagueTests
{
    private static Keyleague_PlayAreaPopupController League => Keyleague_PlayAreaPopupController.instance!;

    private static bool IsLeagueOpen => League.popOpenCloseAnim.isPopupOn;

    private static bool IsInfoOpen => Keyleague_InfoPopup.instance!.popOpenCloseAnim.isPopupOn;

    private static (int Coins, int Diamonds, int InstaCooks) Holdings() =>
        (
            MyDB.GetRewardData(RewardType.Coin),
            MyDB.GetRewardData(RewardType.Diamond),
            MyDB.GetRewardData(RewardType.InstaCook)
        );

    [Fact]
    public void Play_opens_a_new_league_of_bots_without_keys_and_a_won_key_level_puts_the_player_first() =>
        InGame(
            KeyLeagueVerbs.OnMap,
            game =>
            {
                // The map's queue brings the info popup, before any league exists.
                game.AwaitKeyLeague().Sees("Play");
                Assert.True(IsInfoOpen);
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueDataKey));

                game.Tap("PlayButton").Wait(0.4);
                Assert.False(IsLeagueOpen);
                // The event panel holds the queue's turn until the league shows.
                Assert.True(League.IsPanelOpen);
                game.Wait(0.3);
                Assert.True(IsLeagueOpen);
                var scores = game.LeagueScores();
                Assert.InRange(scores.Length, 10, 19);
                Assert.All(scores, score => Assert.Equal(0, score));
                Assert.Equal(0, game.StripPlace());

                game.Tap("Close").Wait(1);
                Assert.False(IsLeagueOpen);
                game.ToLevel(20, holdsKey: true).UntilPlaying().Win().Wait(2).ToMap().OpenKeyLeague().Wait(1);
                Assert.Equal([1, .. Enumerable.Repeat(0, scores.Length - 1)], game.LeagueScores());
                Assert.Equal(StaticGameVariables.GuestID, League.UserList[0].userdetail!.ID);
                Assert.Equal(1, game.StripPlace());
                Assert.Equal(1, League.CurrentUserRank);
            }
        );

    [Fact]
    public void Without_a_league_the_button_opens_the_info_popup_once_the_queue_has_shown_it_on_an_earlier_visit() =>
        InGame(
            KeyLeagueVerbs.OnMap,
            game => game.AwaitKeyLeague().Tap("Close").Wait(1),
            game =>
            {
                // This week's info has been shown: the queue leaves it, and the button brings it back.
                game.SettleOnMap();
                Assert.False(IsInfoOpen);
                game.OpenKeyLeague().Wait(1).Sees("Play");
                Assert.True(IsInfoOpen);
            }
        );

    [Theory]
    [InlineData("ClaimButton")]
    [InlineData("Close")]
    public void Last_weeks_second_place_is_paid_once_by_the_claim_or_the_close_control(string control) =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 5, botKeys: [9, 3, 2]),
            game =>
            {
                game.AwaitKeyLeague().Sees("Claim");
                Assert.Equal(2, League.CurrentUserRank);
                var before = Holdings();
                game.Tap(control).Wait(1).Sees("Key League Rewards!");
                // A second press while the box is up, as a quick finger might make, pays nothing more.
                game.Run(() => League.ClaimButtonClick(false)).Wait(0.5);
                game.Tap("Claim").Wait(2);
                Assert.Equal((before.Coins + 1000, before.Diamonds + 15, before.InstaCooks + 1), Holdings());
                Assert.False(IsLeagueOpen);
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueDataKey));
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueScore));

                // The week's new league begins from the info popup.
                game.OpenKeyLeague().Wait(1).Sees("Play");
                Assert.True(IsInfoOpen);
                Assert.Equal((before.Coins + 1000, before.Diamonds + 15, before.InstaCooks + 1), Holdings());
            }
        );

    [Fact]
    public void A_finished_league_without_keys_reads_continue_and_closing_clears_it() =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 0, botKeys: [9, 3, 2]),
            game =>
            {
                game.AwaitKeyLeague().Sees("Continue").DoesNotSee("Claim");
                var before = Holdings();
                game.Tap("ClaimButton").Wait(1).DoesNotSee("Key League Rewards!");
                Assert.Equal(before, Holdings());
                Assert.False(IsLeagueOpen);
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueDataKey));
                game.OpenKeyLeague().Wait(1).Sees("Play");
                Assert.True(IsInfoOpen);
            }
        );

    [Fact]
    public void Offline_the_claim_is_refused_and_pays_nothing_until_the_game_is_back_online() =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 5, botKeys: [9, 3, 2]),
            game =>
            {
                game.AwaitKeyLeague().Sees("Claim");
                var before = Holdings();
                game.Online(false).Tap("ClaimButton").Wait(0.5).Sees("Please Check Your Internet Connection");
                game.Wait(1).DoesNotSee("Key League Rewards!");
                Assert.Equal(before, Holdings());
                Assert.True(IsLeagueOpen);
                Assert.True(SPrefs.HasKey(DBKeys.KeyLeagueDataKey));

                game.Wait(3).Online(true).Tap("ClaimButton").Wait(1).Sees("Key League Rewards!");
            }
        );

    [Fact]
    public void A_claim_whose_box_is_open_as_the_game_dies_pays_once_and_the_league_then_reads_continue() =>
        Play(
            KeyLeagueVerbs.WithLeague(daysAgo: 7, keys: 5, botKeys: [9, 3, 2]),
            game =>
            {
                game.AwaitKeyLeague().Sees("Claim");
                var before = game.Get(Holdings);
                game.Tap("ClaimButton").Wait(1).Sees("Key League Rewards!").Kill();
                var paid = (before.Coins + 1000, before.Diamonds + 15, before.InstaCooks + 1);
                Assert.Equal(paid, game.Get(Holdings));
                game.OpenKeyLeague().Wait(1).Sees("Continue").DoesNotSee("Claim").Tap("ClaimButton").Wait(1);
                Assert.Equal(paid, game.Get(Holdings));
                Assert.False(game.Get(() => SPrefs.HasKey(DBKeys.KeyLeagueDataKey)));
            }
        );
}
