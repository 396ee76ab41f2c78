/*
 * Fills a directory with made-up pass holders, opens the board over it, and compares the list it
 * builds with the rows on screen. AmongPassHolders creates the players and hands each one with its
 * index to the test, which changes the few that matter. The board reads the shared AllUsers,
 * AllTeams and CurrentUser when it opens, so changes to them have to come before the opening they
 * are meant for. The last test opens no board and calls the date, time and level rules directly,
 * at two different game dates.
 */
using static Brisketvale.Dev.PassLeaderboardVerbs;

namespace Brisketvale.Tests;

/// <summary>The Vodu Dedi leaderboard: who it lists and in what order, its rows, and the rules it judges dates by.</summary>
public class PassLeaderboardTests
{
    /// <summary>
    /// A launch in June, when the month rule turns some passes away; at the default launch in March
    /// it lets every month through.
    /// </summary>
    private static readonly DateTime June = new(2027, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The whole list behind the board, including the players for whom no row is filled.
    /// </summary>
    private static List<LBUserDetail> Listed => Board._contactList;

    /// <summary>
    /// Only the rows the scroll view has filled at the moment, read anew each time, since such a
    /// view reuses its rows.
    /// </summary>
    private static List<CookPass_LbUserDetails> Rows =>
        [.. Board._recyclableScrollRect.FilledRows.Select(row => row.Require<CookPass_LbUserDetails>())];

    /// <summary>
    /// Throws unless exactly one filled row bears the name, so it suits players near the top of the
    /// list and names given to one holder.
    /// </summary>
    private static CookPass_LbUserDetails Row(string name) => Rows.Single(row => row.userDetail!.DisplayName == name);

    [Fact]
    public void The_pass_screen_s_button_loads_the_players_and_lists_the_player_and_the_first_99_holders_by_stars() =>
        InGame(
            Holder(),
            game =>
            {
                var start = PassStart;
                // With 120 holders there are more than the 99 places beside the player, so the cut
                // is tested too.
                game.AmongPassHolders(
                    120,
                    (i, holder) =>
                    {
                        // Completed 3 days, 7 hours and 40 minutes after the pass began. Only the
                        // two largest units show, so the row reads 3d 7h and the minutes drop out.
                        if (i == 0)
                            (holder.DisplayName, holder.seasonPassCollectedKeyCount, holder.SeasonPassCompleteTime) = (
                                "Fast Fay",
                                500,
                                DateText(start.AddDays(3).AddHours(7).AddMinutes(40))
                            );
                        if (i == 1)
                            (holder.DisplayName, holder.seasonPassCollectedKeyCount, holder.IsPurchasedCookPass) = (
                                "Gold Gus",
                                400,
                                true
                            );
                        // A completion that does not read as a date shows no time.
                        if (i == 2)
                            (holder.DisplayName, holder.seasonPassCollectedKeyCount, holder.SeasonPassCompleteTime) = (
                                "Odd Oda",
                                300,
                                "soon"
                            );
                    }
                );
                game.SettleOnMap().OpenPass();
                // The players load anew, behind the loader over the pass screen.
                AllUsers.isUsersLoaded = false;
                // Ends at whichever comes first, the loader or the popup, and the two asserts that
                // follow settle that it was the loader.
                game.Tap("PassLeaderboardButton").Until(() => Popup.MainLoader.IsShown || Popup.isPopupOn, 5);
                Assert.True(Popup.MainLoader.IsShown);
                Assert.False(Popup.isPopupOn);
                game.Until(() => Popup.leaderBoard.IsShown && !Popup.Loader.IsShown, 15).Wait(1.2);
                Assert.False(Popup.MainLoader.IsShown);

                // The player's own entry and 99 holders.
                Assert.Equal(100, Board.GetItemCount());
                // The directory holds the holders by level, so the first 99 it accepts are holders 0 to 98.
                string[] others =
                [
                    "Fast Fay",
                    "Gold Gus",
                    "Odd Oda",
                    .. Enumerable.Range(3, 96).Select(i => $"Holder {i}"),
                ];
                Assert.Single(Listed, user => user.ID == Own);
                // Both sides are sorted by name, so this checks who is listed and leaves the order
                // to the next assert.
                Assert.Equal(
                    others.Order(),
                    Listed.Where(user => user.ID != Own).Select(user => user.DisplayName).Order()
                );
                // A list equal to its own descending sort never rises, and players with equal
                // stars may stand in either order.
                var stars = Listed.Select(user => user.seasonPassCollectedKeyCount).ToList();
                Assert.Equal(stars.OrderDescending(), stars);
                // The ids are kept beside the list and must match it position by position.
                Assert.Equal(Listed.Select(user => user.ID), Board.UserIds);

                game.Sees("Completed in: 3d 7h").Sees("Gold Gus").Sees("500");
                // A bought pass swaps the plain name for the golden one, so just one of the two
                // labels may be visible in a row.
                Assert.True(Row("Gold Gus").userblock.GoldenDisplayName.Node.IsShown);
                Assert.False(Row("Gold Gus").userblock.DisplayName.Node.IsShown);
                Assert.False(Row("Fast Fay").userblock.GoldenDisplayName.Node.IsShown);
                Assert.Equal("", Row("Odd Oda").rightBlock.CookPassTime.Text);
                // The first places wear the settings' medals, the fourth its number.
                var medals = APIHandler.THIS.teamModuleScriptable.RankSpriteList;
                // With 500 stars Fast Fay leads the board. Same compares the picture object
                // itself, so a look-alike would not pass.
                Assert.Same(medals[0], Row("Fast Fay").rankblock.highestRankBlock.Picture);
                // Row indexes start at 0, so the index equal to the number of medals is the first
                // place left without one: with three medals, index 3 is the fourth.
                Assert.True(Rows.Single(row => row.index == medals.Count).rankblock.rankParent.IsShown);

                game.Escape().Wait(1);
                Assert.False(Popup.isPopupOn);
                // Closing empties the list as well, so no player is carried over into the next
                // opening.
                Assert.Empty(Listed);
            }
        );

    [Fact]
    public void A_board_whose_players_cannot_be_loaded_says_so_and_loads_them_at_the_next_opening() =>
        InGame(
            Holder(),
            game =>
            {
                game.SettleOnMap().WithHub().OpenPass();
                // Set before the tap, so the load that the opening starts is the one that fails.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                // The popup opens even though the load failed, because that is where the player
                // reads why the list is empty.
                game.Tap("PassLeaderboardButton").Until(() => Popup.isPopupOn, 30).Wait(2);
                game.Sees(ListStatus.FailedSentence);
                Assert.Equal(0, Board.GetItemCount());
                game.Tap("Close").Wait(1);

                // The board must not remember the failure: with the database back, the same button
                // has to start a new load.
                Phone.Platform.Database.Line.State = ServiceState.Working;
                game.Tap("PassLeaderboardButton").Until(() => Popup.isPopupOn, 30).Wait(2);
                game.DoesNotSee(ListStatus.FailedSentence);
                // This test adds no holders of its own, so it asks only that somebody is listed.
                Assert.True(Board.GetItemCount() > 0);
            }
        );

    [Fact]
    public void A_short_list_fills_with_the_players_nearest_in_level_the_own_row_shows_its_team_as_typed_and_a_closed_hub_lists_none() =>
        InGame(
            Holder() with
            {
                Launch = June,
            },
            game =>
            {
                // Three kinds of players come out of the 36: holders 0 to 4 with stars, Late Lu
                // with a pass too old to count, and holders 6 to 35 without stars, who can enter
                // the list only by their level.
                game.AmongPassHolders(
                    36,
                    (i, holder) =>
                    {
                        // Gives holders 0 to 4 one to five stars, so sorted by stars they stand in
                        // reverse, Holder 4 first.
                        holder.seasonPassCollectedKeyCount = i < 5 ? i + 1 : 0;
                        // Levels 16 to 45 for holders 6 to 35, one holder to a level, so a level
                        // less 10 gives the holder's number, as the expected list uses.
                        if (i >= 6)
                            holder.ReachLevel = 10 + i;
                        // A pass started in February no longer counts in June, but its holder is near in level.
                        if (i == 5)
                            (holder.DisplayName, holder.ReachLevel, holder.seasonPassCollectedKeyCount) = (
                                "Late Lu",
                                31,
                                7
                            );
                        // In June a pass counts from April on, so this one from February does not
                        // make Late Lu a holder.
                        if (i == 5)
                            (holder.SeasonPassStartTime, holder.Gender) = (DateText(new(2027, 2, 14)), "Female");
                        if (i == 30)
                            holder.Gender = "Male";
                    }
                );
                var team = game.FoundTeam("1000011", "<b>Grill</b>");
                // A badge number beyond the list.
                AllTeams.Teams[team.TeamID].TeamIcon = 999;
                (CurrentUser.User.Slogan, CurrentUser.User.seasonPassCollectedKeyCount) = ("", OwnStars);
                // Out of level order, as another screen may have left it.
                AllUsers.SetUsers(new(AllUsers.Users.Reverse()));
                // Opens the popup without going through the pass screen, so the players set up
                // above are the ones it works on.
                Popup.WaitForOn();
                game.Until(() => Popup.leaderBoard.IsShown, 10).Wait(1.2);

                string[] far = ["Holder 4", "Holder 3", "Holder 2", "Holder 1", "Holder 0"];
                // Level 30 first, then ever wider around it, within a pass in the directory's order of level.
                var near = new[] { 30, 32, 31, 29, 28, 34, 33, 27, 26, 36, 35, 25, 24, 38, 37, 23, 22, 40, 39 };
                // The player and Late Lu lead by stars, then come the five holders, and the
                // players without stars keep the order in which they were added. The rings take
                // level 30, then 28 to 32, then 26 to 34, and so on. Filling stops inside the ring
                // from 20 to 40, after 40 and 39, when 20 near players including Late Lu are in.
                Assert.Equal(
                    [CurrentUser.User.DisplayName, "Late Lu", .. far, .. near.Select(level => $"Holder {level - 10}")],
                    Listed.Select(user => user.DisplayName)
                );
                // The board has put the shared directory back in order, highest level first; the
                // order within each ring above depends on it.
                var levels = AllUsers.Users.Values.Select(user => user.ReachLevel).ToList();
                Assert.Equal(levels.OrderDescending(), levels);

                var own = Rows.Single(row => row.index == 0);
                // Theme 1 marks the player's own row, and theme 0 the rows of the others.
                Assert.Equal([1], own.ThemeChangeAr.Select(theme => theme.ThemeIndex));
                Assert.Equal([0], Row("Late Lu").ThemeChangeAr.Select(theme => theme.ThemeIndex));
                // Badge 999 lies past the end of the icon list, and the row falls back to the
                // first icon.
                Assert.Same(APIHandler.THIS.teamModuleScriptable.TeamIconList[0], own.userblock.Team_icon.Picture);
                game.Sees("<b>Grill</b>");
                Assert.True(Row("Late Lu").GenderObj.Node.IsShown);
                // Index 1 is the female sign; Holder 4, for whom the test sets no gender, shows no
                // sign at all.
                Assert.Equal(1, Row("Late Lu").GenderObj.ThemeIndex);
                Assert.False(Row("Holder 4").GenderObj.Node.IsShown);
                // Without a slogan or a team, the row has no second line.
                Assert.False(Row("Holder 4").userblock.TeamBlock.IsShown);
                Assert.True(own.userblock.TeamBlock.IsShown);

                // The members that nothing reaches change nothing, and the board pays nothing.
                Popup.OpenPopup();
                Popup.ConfirmationPopClose();
                game.Wait(1);
                Assert.True(Popup.isPopupOn);
                // One own entry, five holders and 20 players near in level; the calls above have
                // added and removed nobody.
                Assert.Equal(26, Board.GetItemCount());
                Assert.False(Board.IsRewardAvaiable());

                game.Escape().Wait(1);
                // Set while the board is closed, since the list is built at the opening. The popup
                // still opens, but with no rows.
                APIHandler.IsCommingSoon = true;
                Popup.WaitForOn();
                game.Until(() => Popup.leaderBoard.IsShown, 10).Wait(1.2);
                Assert.Equal(0, Board.GetItemCount());
            }
        );

    [Fact]
    public void A_tap_on_a_row_s_team_shows_the_way_to_its_view_and_signed_out_asks_for_the_sign_in() =>
        InGame(
            Holder(),
            game =>
            {
                game.AmongPassHolders(3);
                game.FoundTeam("1000011", "Grill Gang");
                Popup.WaitForOn();
                game.Until(() => Popup.leaderBoard.IsShown, 10).Wait(1.2);
                game.Click("TeamBlock").Wait(0.1);
                // The button that appears must carry the id of the team in the tapped row, not
                // merely be there.
                Assert.Equal("1000011", ViewTeamButtonController.instance!.cloneView.OrNull()?.teamDetails.TeamID);

                // The first button has to be gone before the next tap, as the last assert would
                // take a leftover for a new one.
                game.Wait(2);
                SignInState.IsLoggedIn = false;
                game.Click("TeamBlock").Sees("Please sign in first!");
                Assert.False(ViewTeamButtonController.instance!.cloneView.Exists());
            }
        );

    [Fact]
    public void Passes_count_from_two_months_back_by_month_alone_and_times_show_in_their_two_largest_units() =>
        Play(
            Saves.Bare,
            game =>
            {
                // Run inside the game, because the rule takes the current month from the game's
                // clock.
                game.Run(static () =>
                {
                    // In March every month passes, whatever its year.
                    foreach (
                        var date in (string[])["01/05/2020 00:00:00", "12/31/2030 23:00:00", "03/01/2027 00:00:00"]
                    )
                        Assert.True(RecyclableScroller_CookPassLeaderBoard.IsLastOrCurrentMonth(date), date);
                    // Text that is no date does not count and does not throw either. The date
                    // doubles as the assert's message, so a failure names the one at fault.
                    foreach (var date in (string?[])["", "  ", null, "next week"])
                        Assert.False(RecyclableScroller_CookPassLeaderBoard.IsLastOrCurrentMonth(date), date);
                });
                // The gap between the two dates moves the clock from the launch to 10 June 2027.
                game.Restart(after: June - Saves.Launch);
                game.Run(static () =>
                {
                    Assert.Equal(6, RecyclableScroller_CookPassLeaderBoard.Now.Month);
                    // Two months back from June is 4, so months 4 to 12 count and 2 and 3 do not.
                    // Only the month is compared, which is why December 2019 counts as well. In
                    // March the limit is 1, which every month meets.
                    foreach (
                        var (date, counts) in (ValueTuple<string, bool>[])
                            [
                                ("02/28/2027 00:00:00", false),
                                ("03/31/2027 00:00:00", false),
                                ("04/01/2027 00:00:00", true),
                                ("06/01/2027 00:00:00", true),
                                ("12/01/2019 00:00:00", true),
                            ]
                    )
                        Assert.True(RecyclableScroller_CookPassLeaderBoard.IsLastOrCurrentMonth(date) == counts, date);

                    var start = new DateTime(2027, 6, 1);
                    // The lower unit shows even when it is zero, as in 1h 0m. Less than a second,
                    // or an end before the start, gives an empty text.
                    foreach (
                        var (passed, shown) in (ValueTuple<TimeSpan, string>[])
                            [
                                (new(2, 5, 0, 0), "2d 5h"),
                                (new(0, 1, 0, 0), "1h 0m"),
                                (new(0, 3, 4), "3m 4s"),
                                (TimeSpan.FromSeconds(59), "60s"),
                                (TimeSpan.FromMilliseconds(500), ""),
                                (TimeSpan.FromSeconds(-5), ""),
                            ]
                    )
                        Assert.Equal(shown, CookPass_LbUserDetails.GetPassedTime(start, start + passed));

                    // The distance must be smaller than the width: 2 is within 3, but 3 is not. A
                    // width of 1 therefore means the same level alone, the first ring the board
                    // fills from.
                    Assert.True(RecyclableScroller_CookPassLeaderBoard.IsNearer(30, 32, 3));
                    Assert.False(RecyclableScroller_CookPassLeaderBoard.IsNearer(30, 33, 3));
                    Assert.True(RecyclableScroller_CookPassLeaderBoard.IsNearer(30, 30, 1));
                });
            }
        );
}
