/*
 * Spawns the community popup by hand under the TeamChat scene and drives it and its tab controller
 * through their static instances. The first test follows the header from no team to an own team, a
 * rename, closing and the loss of the network. It also opens team cards by the random pick and the
 * view button. The second test walks the side tabs signed in and then signed out. Both set the
 * player, the sign-in state and the cached teams directly, so the popup must be shown before the
 * steps that expect it to react.
 */
namespace Brisketvale.Tests;

/// <summary>The team module's own community popup and its side tabs, which no screen opens yet.</summary>
public class TeamCommunityPopupTests
{
    private const string Ann = "1001";

    /// <summary>
    /// The score repeats the member count. The ids run from 5000 up to match the count, so Ann is
    /// in none of these teams until a step sets her TeamID.
    /// </summary>
    private static TeamDetail Team(string id, string name, int members, string type = "Public", int level = 10) =>
        new()
        {
            TeamID = id,
            TeamName = name,
            Member = members,
            TeamScore = members,
            TeamType = type,
            RequiredLevel = level,
            TeamIcon = 3,
            TeamUserIDs = string.Join(",", Enumerable.Range(0, members).Select(member => $"{5000 + member}")),
        };

    private static CommunityPopupCotroller Popup => CommunityPopupCotroller.THIS!;

    private static string Header => Popup.TeamNameAr[0].Text;

    [Fact]
    public void The_header_follows_the_own_team_alone_and_a_random_pick_takes_the_fullest_that_takes_the_player() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                // The teams are cached before the popup is spawned. Going by members alone, the
                // private team of 48 would win and the one of 47 would follow. With 48 private and
                // 47 asking for level 21, the pick falls to the 45.
                game.EnterAs(Ann, "Ann")
                    .Run(() =>
                    {
                        foreach (
                            var team in new[]
                            {
                                Team("2000001", "Full Thirty", 30),
                                Team("2000002", "Twenty-Nine", 29),
                                Team("2000003", "Forty-Five", 45),
                                Team("2000004", "Closed Door", 48, type: "Private"),
                                Team("2000005", "High Flyers", 47, level: 21),
                            }
                        )
                            AllTeams.AddOrUpdateTeamToAllTeam(team);
                        CommunityPopupCotroller.Create().Spawn(Scenes.Find("TeamChat"));
                    })
                    .Frames(2);
                game.Run(() => Popup.Show()).Wait(1).Sees("Create Team");
                // The spinner holds for the time asked, and goes once the loading is over.
                game.Run(() => Popup.LoadingActivate(1));
                Assert.True(LoadingPeriod.IsSpinnerOn && Popup.isLoading);
                game.Wait(1.2);
                Assert.False(LoadingPeriod.IsSpinnerOn || Popup.isLoading);
                // With no team the online line is blank, while the popup is already subscribed to
                // team updates because it is shown.
                Assert.Equal(("", true), (Popup.OnlineUsersText!.Text, Popup.isEventAdded));

                // The first pick opens the fullest team that is neither full, private nor out of reach.
                game.Click("RandomTeam").Until(() => AboutJoinTeamPopup.instance?.teamDetail is not null, 10);
                Assert.Equal(("2000003", 1), (AboutJoinTeamPopup.instance!.teamDetail!.TeamID, Popup.RandomClick));
                game.Run(() => AboutJoinTeamPopup.instance!.CloseClick()).Wait(1);

                // In a team, the header shows it, with the player online at least.
                game.Run(() =>
                {
                    // UpdateTeamIcon without an argument goes by the current player's team, so the
                    // id has to be set before the call.
                    CurrentUser.User.TeamID = "2000002";
                    AllUsers.AddOrUpdateUserToAllUser(CurrentUser.User);
                    Popup.UpdateTeamIcon();
                });
                Assert.Equal((RowLook.Literal("Twenty-Nine"), "Online: 1/29"), (Header, Popup.OnlineUsersText!.Text));
                // The own team is renamed in the cache, and then another team is passed in. The
                // header must neither take the other team nor pick up the new name by the way.
                game.Run(() =>
                {
                    AllTeams.Teams["2000002"].TeamName = "Renamed";
                    Popup.UpdateTeamIcon(AllTeams.Teams["2000003"]);
                });
                Assert.Equal(RowLook.Literal("Twenty-Nine"), Header);
                // Passing the own team is what makes the header take the new name.
                game.Run(() => Popup.UpdateTeamIcon(AllTeams.Teams["2000002"]));
                Assert.Equal(RowLook.Literal("Renamed"), Header);
                // The wait compares the id, because a card left over from the random pick would
                // already satisfy a check for null.
                game.Click("ViewTeam").Until(() => AboutJoinTeamPopup.instance?.teamDetail?.TeamID == "2000002", 10);
                Assert.True(AboutJoinTeamPopup.instance!.IsViewTeam);
                game.Run(() => AboutJoinTeamPopup.instance!.CloseClick()).Wait(1);

                // Closed, it no longer follows the team.
                game.Run(() => Popup.CloseClick()).Wait(1);
                // The update is for the own team, so the header would change to "Unheard" if the
                // popup were still subscribed.
                game.Run(() => LeaderBoardTeamDelegates.RaiseOnUpdateTeam(Team("2000002", "Unheard", 29)));
                Assert.Equal((false, RowLook.Literal("Renamed")), (Popup.isEventAdded, Header));

                // Back from the background offline, the open popup closes and says why.
                game.Run(() => Popup.Show()).Wait(1);
                // The network goes first, so the popup meets the missing connection at the moment
                // the focus returns.
                game.Online(false).Focus(false).Focus(true).Wait(1);
                Assert.False(Popup.isActive || Popup.Popup.IsShown);
                game.Sees("No Internet");
            }
        );

    [Fact]
    public void A_signed_out_player_may_open_only_the_open_tab_and_is_asked_to_connect_for_the_others() =>
        InGame(
            TeamFormVerbs.Player(20, 0),
            game =>
            {
                game.EnterAs(Ann, "Ann")
                    .Run(() => CommunityPopupCotroller.Create().Spawn(Scenes.Find("TeamChat")))
                    .Frames(2);
                game.Run(() => Popup.Show()).Wait(1);
                var tabs = CommunityTabController.instance!;
                // Coming up without a team, the tabs open the founding tab, with its sub-tabs, and hide the member's.
                Assert.Equal(0, tabs.CurrentOpenSideTab);
                // Tab 0 has a sub-tab bar of its own. Other tabs may have none, which is why the
                // check over all tabs further down allows for null.
                Assert.True(tabs.SideTabs[0].Panel!.IsShown && tabs.SideTabs[0].HasChildTopbar!.IsShown);
                Assert.False(tabs.SideTabs[3].button.Node.IsShown);
                game.Run(() => tabs.TeamsTopbarClick(1)).Wait(0.3);
                // Both panels are checked, since opening the second sub-tab must also hide the
                // first.
                Assert.True(tabs.TeamsTopbar[1].Panel!.IsShown && !tabs.TeamsTopbar[0].Panel!.IsShown);

                game.Run(() =>
                {
                    // The flag is changed directly and raises nothing here, so the tab click is
                    // what must notice that the player is signed out.
                    SignInState.IsLoggedIn = false;
                    tabs.SideTabClick(3);
                });
                game.Wait(0.3).Sees("Sign in to make a team or join one.");
                // The refused click leaves the index at 0 although no panel is shown any more, so
                // the index alone does not tell what is visible.
                Assert.Equal(0, tabs.CurrentOpenSideTab);
                Assert.False(tabs.SideTabs[3].button.Interactable);
                Assert.DoesNotContain(tabs.SideTabs, tab => tab.Panel!.IsShown || tab.HasChildTopbar?.IsShown == true);
                // Opening tab 2 has to take the sign-in request away again while the player is
                // still signed out.
                game.Run(() => tabs.SideTabClick(2)).Wait(0.3).DoesNotSee("Sign in to make a team or join one.");
                Assert.True(tabs.SideTabs[2].Panel!.IsShown);
                Assert.Equal(2, tabs.CurrentOpenSideTab);

                game.Run(() => Popup.CloseClick()).Wait(1);
                // Minus one stands for no open tab, which closing the popup restores.
                Assert.Equal(-1, tabs.CurrentOpenSideTab);
            }
        );
}
