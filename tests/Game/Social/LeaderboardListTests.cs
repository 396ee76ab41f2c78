/*
 * Checks the leaderboard lists as a player sees them: order, medals, own row, texts, and how often
 * they react to events. Most tests store profiles first, load the directory or open the popup,
 * place a list in a host and then read the shown cells from the node tree. Cells are sorted by
 * their index before comparing, so the checks don't depend on the order of the nodes. Waits matter
 * throughout, because the lists fill and follow the store over later frames.
 */
namespace Brisketvale.Tests;

public class LeaderboardListTests
{
    private const float Width = RowLook.Width;
    private const float Height = 760;

    /// <summary>The shown player cells, top first: each one's rank number if shown, and whether its medal shows.</summary>
    private static (string? Number, bool Medal)[] Ranks(Node host) =>
        [
            .. host.ShownBelow<CommonCell>()
                .OrderBy(cell => cell.index)
                .Select(cell =>
                    (
                        cell.Node.Subtree().FirstOrDefault(node => node.Name == "Number")?.Below<Label>()?.Text,
                        cell.Node.Subtree().Any(node => node.Name == "Medal")
                    )
                ),
        ];

    [Fact]
    public void The_community_popup_s_top_players_carry_medals_on_the_first_three_and_hide_a_player_who_left() =>
        InGame(
            Saves.OnMap(40),
            game =>
            {
                game.SettleOnMap().WithHub();
                var ids = game.StoreProfiles(Enumerable.Range(20, 150));
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                var popup = NewComunityPopup.Instance!;
                var list = (LeaderBoardScroller)popup.scrollers[0];
                // The ids come in rising level, 20 to 169, so the reversed ids start with the
                // highest. The list stops at 100 players, which here means levels 169 down to 70.
                Assert.Equal(ids.AsEnumerable().Reverse().Take(100), list.Ids);
                // On a row with a medal the number is left out of the comparison, so the first
                // three are judged by their medal alone.
                Assert.Equal(
                    [(null, true), (null, true), (null, true), ("4", false)],
                    Ranks(list.Node).Take(4).Select(rank => (rank.Medal ? null : rank.Number, rank.Medal))
                );
                game.Sees("Chef 169").Sees("4");
                // A player who has left the directory since the list was built is not shown.
                AllUsers.Users.Remove(ids[^1]);
                // The list still holds the id it was built with. Setting the top cell again makes
                // it look up a player the directory no longer has.
                list.SetCell(0);
                game.Frames(1).DoesNotSee("Chef 169").Sees("Chef 168");
            }
        );

    [Fact]
    public void The_player_list_fills_once_shown_online_and_the_own_row_moves_when_the_own_profile_changes() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                // The game's time is marked as UTC first, because DateTimeOffset would otherwise
                // apply the machine's own offset and shift the seconds.
                var now = new DateTimeOffset(
                    DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc)
                ).ToUnixTimeSeconds();
                // Updated this week, so that the users listener follows them.
                var ids = game.StoreProfiles(Enumerable.Range(20, 5), profile => profile.LastUpdateTime = now);
                // The lowest level of the five, 20, so the own row starts at the bottom and has
                // room to move up.
                var own = ids[0];
                // The hub that a launch from the title makes; the rows mark the player's own only beside it.
                APIHandler.Create().Spawn();
                // The sign-in keys must be in place before UpdateFromKeys, which takes the sign-in
                // state from them.
                SPrefs.SetInt(SignInState.FormatKey, 1);
                SPrefs.SetString(DBKeys.Login_UserID, own);
                SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), AccountVerbs.Email);
                SignInState.UpdateFromKeys();
                game.LoadDirectory();
                AllTeamsListener.WaitTeamListenig(0, null);
                // The teams listener starts on the next frame, and only online.
                game.Until(() => AllTeams.isTeamsLoaded);
                var list = RecyclableScroller_LBUserDetails.Create(isLocal: false, Width, Height);
                // The list is first shown offline and must stay empty. Going online is followed by
                // showing it again, since being shown is what fills it.
                game.Online(false);
                var host = LeaderboardVerbs.Host(list);
                game.Wait(0.5).DoesNotSee("Chef 20");
                list.Hide();
                game.Online(true);
                list.Show();
                game.Wait(0.5);
                string?[] Shown() =>
                    [
                        .. host.ShownBelow<TopPlayers_LBUserDetail>()
                            .OrderBy(row => row.index)
                            .Select(row => row.CurrentPrefabUser?.ID),
                    ];
                Assert.Equal(own, Shown()[^1]);
                // Theme 1 marks the player's own row, which is the last of the five at this point.
                Assert.Equal(
                    [0, 0, 0, 0, 1],
                    host.ShownBelow<TopPlayers_LBUserDetail>()
                        .OrderBy(row => row.index)
                        .Select(row => row.ThemeChangeAr[0].ThemeIndex)
                );

                // The change goes to the store and not to the profile in memory, so the row can
                // move only if the listener brings it. The later update time keeps the profile
                // among those the listener follows, and level 90 beats the other four, whose
                // highest is 24.
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData(own)!
                        .UpdateAsync(
                            new Dictionary<string, object> { ["ReachLevel"] = 90, ["LastUpdateTime"] = now + 60 }
                        )
                );
                game.Wait(1);
                Assert.Equal(own, Shown()[0]);
                Assert.Equal(
                    "90",
                    host.ShownBelow<TopPlayers_LBUserDetail>().Single(row => row.index == 0).rightBlock.level.Text
                );
            }
        );

    [Fact]
    public void Players_and_teams_words_show_as_typed_and_a_cook_pass_owner_s_name_in_gold() =>
        InGame(
            Saves.OnMap(12).InLanguage("fr"),
            game =>
            {
                game.StoreProfiles(
                    [50, 40],
                    profile =>
                    {
                        // Just the level 50 profile gets the tags and the cook pass, so the other
                        // one shows the plain name label for comparison.
                        if (profile.ReachLevel == 50)
                            (profile.DisplayName, profile.Slogan, profile.IsPurchasedCookPass) = (
                                "<b>Bo</b>",
                                "<color=red>Hot</color>",
                                true
                            );
                    }
                );
                game.LoadDirectory();
                var host = LeaderboardVerbs.Host(LeaderBoardScroller.Create(LeaderBoardType.TopPlayers, Width, Height));
                game.Wait(0.5);
                game.Sees("<b>Bo</b>").Sees("<color=red>Hot</color>").Sees("Chef 40");
                var names = host.ShownBelow<Label>(label => label.Node.Name is "Name" or "GoldenName");
                Assert.Equal(["GoldenName", "Name"], names.Select(label => label.Node.Name));

                // The player list goes first, so that the texts checked next come from the team
                // row.
                host.Destroy();
                var team = TopTeam_LBTeamDetail.Create();
                LeaderboardVerbs.Host(team);
                // "Yes" is a text of the game's own, which French reads as "Oui": a team's name is never looked up.
                team.Require<TopTeam_LBTeamDetail>()
                    .SetData(
                        new TeamDetail
                        {
                            TeamID = "7",
                            TeamName = "Yes",
                            TeamDESC = "<i>No</i>",
                            Member = 31,
                        },
                        3
                    );
                // The row is given index 3, counted from zero, and shows it as rank 4. The 31
                // members appear against a limit of 50.
                game.Wait(0.1).Sees("Yes").Sees("<i>No</i>").Sees("31/50").Sees("4").DoesNotSee("Oui");
            }
        );

    [Fact]
    public void An_empty_list_says_so_follows_changes_twice_a_second_at_most_and_takes_one_scope_click_a_tenth() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var node = LeaderBoardScroller.Create(LeaderBoardType.WeeklyLeaderBoard, Width, Height);
                LeaderboardVerbs.Host(node);
                game.Wait(0.5).Sees("No Record Found!");
                var list = node.Require<LeaderBoardScroller>();
                List<LeaderBoardType> updates = [];
                LeaderBoardScroller.OnUpdate += updates.Add;
                // Three raises at about 0, 0.3 and 0.6 seconds give two updates, not three, since
                // updates keep half a second apart.
                GameDelegates.RaiseOnUpdateLeaderBoardUsers();
                game.Wait(0.3);
                GameDelegates.RaiseOnUpdateLeaderBoardTeams();
                game.Wait(0.3);
                GameDelegates.RaiseOnUpdateLeaderBoardUsers();
                Assert.Equal([LeaderBoardType.WeeklyLeaderBoard, LeaderBoardType.WeeklyLeaderBoard], updates);

                // The second click comes at once and is ignored, so the list stays local. After
                // 0.2 seconds, more than the tenth it holds clicks off, the same click is taken.
                list.LocalClick();
                list.GlobalClick();
                Assert.False(list.IsGlobal);
                game.Wait(0.2);
                list.GlobalClick();
                Assert.True(list.IsGlobal);
            }
        );
}
