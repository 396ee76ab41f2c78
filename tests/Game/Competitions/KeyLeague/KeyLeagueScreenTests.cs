namespace Brisketvale.Tests;

public class KeyLeagueScreenTests
{
    private static Keyleague_PlayAreaPopupController League => Keyleague_PlayAreaPopupController.instance!;

    private static int ActiveRows => League.UserList.Count(row => row.Node.Active);

    private static string RankOnMap => KeyLeagueEventStartCheck.instance!.OnLevelScreenRankText!.Text;

    [Fact]
    public void The_list_has_a_row_for_each_participant_of_the_current_group_and_the_map_wears_the_place() =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 4, botKeys: [9, 6, 4]),
            game =>
            {
                game.AwaitKeyLeague().DoesNotSee("+2 keys").DoesNotSee("Claim");
                Assert.Equal(12, ActiveRows);
                Assert.Equal(3, League.CurrentUserRank);
                Assert.Equal("3", RankOnMap);
                foreach (var size in new[] { 15, 11 })
                {
                    game.Tap("Close").Wait(1);
                    KeyLeagueVerbs.SaveLeague(GameUtilities.Now.AddDays(-1), 4, [9, 6, 4], size);
                    game.OpenKeyLeague().Wait(1);
                    Assert.Equal(size, ActiveRows);
                }
                Assert.Equal(15, League.UserList.Count);

                // The first three wear medals, the fourth its number; a place without keys shows no reward.
                var rows = League.UserList;
                Assert.True(rows[0].rankblock.highestRankBlock.Node.Active);
                Assert.False(rows[3].rankblock.highestRankBlock.Node.Active);
                Assert.Equal(("4", true), (rows[3].rankblock.rankText.Text, rows[3].rankblock.rankParent.Active));
                Assert.True(rows[0].ChestBox.Active);
                Assert.Equal(0, rows[4].score);
                Assert.False(rows[4].ChestBox.Active || rows[4].BoosterParent.Active);
                Assert.Equal(4, game.StripPlace());
            }
        );

    [Fact]
    public void Before_any_league_the_map_shows_a_dash_for_the_place() =>
        InGame(KeyLeagueVerbs.OnMap, game => Assert.Equal("-", game.SettleOnMap().Get(() => RankOnMap)));

    [Fact]
    public void A_week_that_is_over_reports_the_end_once_a_day_and_finished_closes_back_to_the_map() =>
        InGame(
            KeyLeagueVerbs.OnMap.WithContent(EventCalendar.File, KeyLeagueVerbs.EndedOnThursday),
            game =>
            {
                game.SettleOnMap();
                Assert.Single(game.Reported("Key League"), report => report.Contains("Event_Complete=1"));
                // The map's button shows the week as over; a map that was open as it ended still opens the league.
                game.Run(() => League.OpenPopup()).Wait(1.5);
                game.Sees("Finished").Sees("This week's league is over. A new one starts next week!");
                Assert.True(League.IsPanelOpen);
                game.Tap("PlayButton").Wait(1);
                Assert.False(League.IsPanelOpen);
                Assert.False(Keyleague_InfoPopup.instance!.popOpenCloseAnim.isPopupOn);
                Assert.False(SPrefs.HasKey(DBKeys.KeyLeagueDataKey));
            },
            game =>
            {
                game.SettleOnMap();
                Assert.Empty(game.Reported("Key League"));
            }
        );

    [Fact]
    public void The_start_is_reported_once_a_day() =>
        InGame(
            KeyLeagueVerbs.OnMap,
            game =>
            {
                game.AwaitKeyLeague().Tap("Close").Wait(1);
                Assert.Single(game.Reported("Key League"), report => report.Contains("Event_Start=1"));
            },
            game =>
            {
                game.SettleOnMap().OpenKeyLeague().Wait(1.5).Sees("Play");
                Assert.Empty(game.Reported("Key League"));
            }
        );

    [Fact]
    public void A_tester_adds_keys_and_ends_the_league_which_then_pays() =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 4, botKeys: [9, 6]).AsTester(),
            game =>
            {
                game.SettleOnMap().UnlockTesterPanel().Tap("MyToggle").Wait(0.5);
                game.OpenKeyLeague().Wait(1).Tap("+2 keys").Wait(0.5);
                Assert.Equal(6, SPrefs.GetInt(DBKeys.KeyLeagueScore));
                Assert.Equal(2, League.CurrentUserRank);
                game.Tap("Finish").Wait(1);
                Assert.False(League.popOpenCloseAnim.isPopupOn);
                game.OpenKeyLeague().Wait(1).Sees("Claim");
            }
        );

    [Fact]
    public void The_information_button_explains_the_league_beside_its_calendar() =>
        InGame(
            KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 4, botKeys: [9]),
            game =>
            {
                game.AwaitKeyLeague().Tap("Info").Wait(1.2).Sees("Win levels that hold a key").Sees("Event Calendar");
                HintAsserts.AssertHintReadsCleanly();
                game.TapToContinue().Wait(0.5).DoesNotSee("Win levels that hold a key").Sees("Your rank");
                Keyleague_HintPopup.instance!.OpenHint();
                game.Wait(1)
                    .Sees("Every level you win that holds a key counts. When the week ends, the best places are paid.");
                Keyleague_HintPopup.instance.CloseHint();
                game.Wait(1)
                    .DoesNotSee(
                        "Every level you win that holds a key counts. When the week ends, the best places are paid."
                    );
            }
        );
}
