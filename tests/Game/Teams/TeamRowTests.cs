/*
 * Checks single rows, cells and small controls, each made by the test and placed on a host node
 * rather than reached through the full screens. Data goes straight in through SetData or InitData,
 * so a row can show a team or player that the shared caches do not hold. Taps are then judged by
 * the sentence they bring up, and those that need the network are tried offline before online.
 */
namespace Brisketvale.Tests;

public class TeamRowTests
{
    [Fact]
    public void Team_rows_say_a_team_is_gone_while_no_team_exists_and_show_how_full_it_is() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The count is held between 1 and 50, and the limit shown steps up once 30 is
                // passed: 0 gives 1/30, 31 gives 31/50 and 75 gives 50/50.
                Assert.Equal(["1/30", "30/30", "31/50", "50/50"], new[] { 0, 30, 31, 75 }.Select(RowLook.MembersText));
                var row = TopTeam_LBTeamDetail.Create();
                var cell = TeamCell.Create();
                // The cell is set 200 units away from the row, so that both can be tapped.
                LeaderboardVerbs.Host(new Node("Rows", row, cell.At(0, -200)));
                // Given only to the row and the cell and never added to AllTeams, which is why a
                // tap later finds the team gone.
                var team = new TeamDetail
                {
                    TeamID = "7",
                    TeamName = "Grillers",
                    Member = 3,
                    TeamUserIDs = "1,2,3",
                };
                row.Require<TopTeam_LBTeamDetail>().SetData(team, 0);
                cell.Require<TeamCell>().cellType = LeaderBoardType.TopTeams;
                // The cell takes the number first and the team second, the other way round from
                // the row.
                cell.Require<TeamCell>().SetData(1, team);
                // The team is missing here too, yet the tap speaks of the network: that check
                // comes first.
                game.Wait(0.1).Online(false).Click("Grillers").Wait(0.5).Sees("Please Check Your Internet Connection");
                game.Wait(3).Online(true);
                // The wait lets the message before go, so that the sentence seen belongs to this
                // tap.
                foreach (var shown in new[] { row, cell })
                    game.Wait(3)
                        .Click(() => shown)
                        .Wait(0.5)
                        .Sees("This team was deleted, and all its members have left!");
            }
        );

    [Fact]
    public void A_team_s_member_list_fills_a_row_for_each_member_in_the_team_s_context_and_empties_when_hidden() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var members = RecyclableAboutJoinTeamMembers.Create(RowLook.Width, 600);
                var host = LeaderboardVerbs.Host(members.Node);
                members.InitData([
                    new()
                    {
                        ID = "1",
                        DisplayName = "Ann",
                        ReachLevel = 40,
                        Help = 6,
                    },
                    new()
                    {
                        ID = "2",
                        DisplayName = "Bob",
                        ReachLevel = 30,
                        Help = 2,
                    },
                ]);
                // The 6 and the 2 are the help counts of Ann and Bob, which this list shows.
                game.Wait(0.1).Sees("Ann").Sees("6").Sees("Bob").Sees("2");
                // The list sets the popup on its rows, as the data carries none. An empty set of
                // rows would pass here, but the names seen above rule that out.
                Assert.All(
                    host.ShownBelow<TopPlayers_LBUserDetail>(),
                    row => Assert.Equal(SelectPopup.AboutJoinTeamPopup, row.currentPopup)
                );
                members.Node.Hide();
                game.Frames(2);
                // Hidden rows are searched as well, so hiding the list must take its rows out of
                // the tree and not just out of sight. The two frames give it time to do so.
                Assert.Empty(host.AllBelow<TopPlayers_LBUserDetail>(includeHidden: true));
            }
        );

    [Fact]
    public void The_profile_button_asks_a_signed_out_player_to_sign_in_and_the_social_panel_opens_and_closes() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Nobody is signed in on the bare save, so the click leads to the question instead
                // of the profile.
                new Node("Profile", new ProfileBtnClickScript()).Spawn().Require<ProfileBtnClickScript>().OnClick();
                game.Wait(0.5).Sees("Sign in to edit your profile!");

                var popup = Ui.Popup(null, "Teams", null, Ui.Well(400, 200));
                LeaderboardVerbs.Host(popup.Node);
                // The controller works on the popup it is given. The waits after opening and
                // closing let the change finish before the title is looked for.
                var social = new SocialPanelController(popup);
                popup.Node.Add(social);
                social.OpenSocialPanel();
                game.Wait(1).Sees("Teams");
                social.CloseSocialPanel();
                game.Wait(1).DoesNotSee("Teams");
            }
        );

    [Fact]
    public void A_player_row_s_tap_needs_the_network_and_asks_a_signed_out_player_to_sign_in() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap();
                var row = TopPlayers_LBUserDetail.Create();
                LeaderboardVerbs.Host(row);
                row.Require<TopPlayers_LBUserDetail>()
                    .SetData(
                        new()
                        {
                            ID = "5",
                            DisplayName = "Kim",
                            ReachLevel = 30,
                        },
                        4,
                        SelectPopup.LeaderBoardCommonPopup
                    );
                // Signed out and offline at once, the player hears of the network first. The
                // sign-in question comes only when the same tap is made online.
                game.Online(false).Click("Kim").Wait(0.5).Sees("Please Check Your Internet Connection");
                game.Wait(3)
                    .Online(true)
                    .Click("Kim")
                    .Wait(1)
                    .Sees("Sign in to keep your progress safe on every device!");
            }
        );
}
