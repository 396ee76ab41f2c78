/*
 * Plays the community screen, the popups for the player's own team and for another, and the
 * connection notice through taps and clicks, and checks what is then on screen. The tests on the
 * map sign Ann in and call InTeams before they open anything, then found or build the team they
 * need. Team rows and popups look teams up in the shared AllTeams cache, which some tests change
 * directly. One test runs three players against a real server, because there the news of a leaving
 * reaches an open tab in separate steps.
 */
namespace Brisketvale.Tests;

/// <summary>The community screen's ways to teams: its team header, its information button and the top-teams rows.</summary>
public class OwnTeamPopupTests
{
    private const string Ann = "1001";
    private const string Email = "1001@example.com";
    private const string TeamId = "7310500";

    /// <summary>
    /// Finds the row among the shown cells by its team's id. It is handed to Click as a method, so
    /// the row is looked up anew for each click, and First throws when the team has no row on
    /// screen.
    /// </summary>
    private static Node TeamRow() =>
        Scenes.All<TeamCell>().First(cell => cell.Node.IsShown && cell.teamDetail?.TeamID == TeamId).Node;

    [Fact]
    public void The_header_says_to_find_a_team_and_the_top_teams_rows_open_a_team_or_say_it_is_gone() =>
        InGame(
            TeamVerbs.SignedInOnMap(Ann, Email, level: 30, seed: 1),
            game =>
            {
                game.InTeams(Ann, Email, isNew: true);
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                // Ann has no team until the next step, so the badge can only tell her to find one.
                game.Click(() => Scenes.Find("TeamBadge")!).UntilSees("Please create or join the team!", 3).Wait(3);

                game.FoundTeam(TeamId, "Smoky Sizzle");
                game.Wait(1).Click("TopTeams").Wait(1).Click(TeamRow);
                game.Until(() => AboutJoinTeamPopup.instance?.Popup.IsShown == true, 10).Wait(1.5);
                Assert.Equal(TeamId, AboutJoinTeamPopup.instance!.teamDetail?.TeamID);
                game.Run(() => AboutJoinTeamPopup.instance!.CloseClick()).Wait(1);

                // The team is deleted behind the list's back: its row says so.
                game.Run(() => AllTeams.Teams.Remove(TeamId));
                // Only the cache entry was removed, so the row still stands and can be tapped; the
                // tap finds no team behind it and gives the message in place of the popup.
                game.Click(TeamRow).UntilSees("This team was deleted, and all its members have left!", 3);
                game.Click(() => Scenes.Find("Info")!)
                    .UntilSees(
                        "A team takes up to 30 members. A team that already holds more than 30 takes up to 50.",
                        3
                    );
                // The same sentence is looked for a second time, now to be gone. Both copies must
                // change together, or this wait would pass without proving that OK closed the
                // notice.
                game.Tap("OK", 3)
                    .Until(
                        () =>
                            !Sight.Shows(
                                "A team takes up to 30 members. A team that already holds more than 30 takes up to 50."
                            ),
                        3
                    );
            }
        );

    [Fact]
    public void The_own_team_popup_and_another_team_s_show_the_icon_of_the_team_s_kind() =>
        InGame(
            TeamVerbs.SignedInOnMap(Ann, Email, level: 30, seed: 1),
            game =>
            {
                game.InTeams(Ann, Email, isNew: true);
                foreach (var popup in new[] { SelectPopup.AboutLeaveTeamPopup, SelectPopup.AboutJoinTeamPopup })
                    PopupManager.THIS!.WhichPopupOn(popup, true);
                game.Wait(1);
                // Private must give the lock and Public the globe. Both kinds go through the same
                // two popups in turn, so an icon left over from the first team would fail the
                // second round.
                foreach (var (kind, icon) in new[] { ("Private", "icons/lock"), ("Public", "icons/globe") })
                {
                    // The team is only built here, neither founded nor stored: each popup is
                    // handed the object directly.
                    var team = new TeamDetail { TeamID = TeamId, TeamType = kind };
                    AboutLeaveTeamPopup.instance!.SetData(team);
                    AboutJoinTeamPopup.instance!.aboutTeam.Show(team);
                    Assert.Equal(
                        [Art.Get(icon), Art.Get(icon)],
                        new[]
                        {
                            AboutLeaveTeamPopup.instance.fieldAboutTeamData.TypeIcon.Picture,
                            AboutJoinTeamPopup.instance.aboutTeam.typeIcon.Picture,
                        }
                    );
                }
            }
        );

    [Fact]
    public void The_connection_notice_readies_itself_only_when_shown_and_closes_by_its_OK() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var notice = game.Get(() => InternetConnetionPopup.Create().Spawn().Require<InternetConnetionPopup>());
                // Two frames pass so that anything the notice did on being spawned would have
                // happened; it must still be hidden and not initialized.
                game.Frames(2).DoesNotSee("Please Check Your Internet Connection!");
                Assert.False(notice.IsInitilized);
                game.Run(notice.Show).Wait(1).Sees("Please Check Your Internet Connection!");
                game.Click("OK").Wait(1).DoesNotSee("Please Check Your Internet Connection!");
                // Closing turns off isPopupOn alone: the notice stays initialized after its first
                // showing.
                Assert.Equal((true, false), (notice.IsInitilized, notice.isPopupOn));
            }
        );

    [Fact]
    public void The_my_team_tab_shows_the_own_team_with_its_members_and_invites_team_mates() =>
        InGame(
            TeamVerbs.SignedInOnMap(Ann, Email, level: 30, seed: 1),
            game =>
            {
                game.InTeams(Ann, Email, isNew: true);
                var team = game.FoundTeam(TeamId, "Smoky Sizzle");
                game.Link("1002");
                // Kim's membership is written by hand from both sides: her profile names the team
                // here, and the team's id list and member count take her in below. The tab shows
                // her name, the 2/30 and two rows, so these have to agree.
                game.WriteProfile("1002", "Kim Grill", 240, TeamId);
                team.TeamUserIDs = $"{Ann},1002";
                team.Member = 2;
                game.Await(TeamManager.UpdateTeamToServer(team));
                // The map's community screen is made anew for a member of a team.
                game.ToMap().SettleOnMap().LoadPlayersAndTeams();
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                game.Click("MyTeam").Wait(1.5).Sees("Smoky Sizzle").Sees("2/30").Sees("Kim Grill");
                Assert.Equal(2, OwnTeamPanel.instance!.members.GetItemCount());

                // The team's change shows while the tab is up.
                team.TeamName = "Grill Gang";
                // Nothing is clicked or reopened after this write; the open tab has to take up the
                // new name by itself.
                game.Await(TeamManager.UpdateTeamToServer(team));
                game.UntilSees("Grill Gang", 5);

                // The leader chooses how to invite.
                game.Click("Invite").Wait(0.5).Sees("Invite Playmates");
            }
        );

    /// <summary>
    /// On the server a leaver's team news comes before their profile's: the open tab follows the team's list, through a
    /// leader's leaving that hands the team on and a member's leaving after it.
    /// </summary>
    [Fact]
    public async Task The_open_my_team_tab_drops_each_leaver_as_the_team_lists_them_on_the_server()
    {
        // The two are disposed in reverse order, so the server stops before the database cluster
        // it runs on.
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        // Takes the usual player and changes two things: the settings point the game at the test
        // server's address, and the launch time is the real present. With two dollar signs, only
        // double braces are filled in, so the single ones stay as JSON.
        Save OnServer(string id, int seed) =>
            TeamMates.Player(id, seed) with
            {
                Settings = $$"""{ "database": { "serverAddress": "{{server.Address}}" } }""",
                Launch = DateTime.UtcNow,
            };
        Play(
            OnServer(TeamMates.Ann, 1),
            ann =>
                Play(
                    OnServer(TeamMates.Bob, 2),
                    bob =>
                        Play(
                            OnServer(TeamMates.Cy, 3),
                            cy =>
                            {
                                ann.Run(() => TeamMates.FoundsOnServer(ann, FriendChatTests.AtPace));
                                foreach (var (mate, id) in new[] { (bob, TeamMates.Bob), (cy, TeamMates.Cy) })
                                    mate.Run(() =>
                                    {
                                        Phone.AroundStep = FriendChatTests.AtPace;
                                        TeamMates.JoinAnnsTeam(mate, id);
                                    });
                                // Bob returns to the map only after both mates have joined, so his
                                // community screen is built for a member and the tab starts at
                                // 3/30.
                                bob.Run(() => bob.ToMap().SettleOnMap().LoadPlayersAndTeams());
                                bob.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                                bob.Click("MyTeam").UntilSees("3/30", 10).Wait(1.5);
                                Assert.Equal(3, bob.Get(() => OwnTeamPanel.instance!.members.GetItemCount()));
                                // Each leaver is paired with the count Bob must see afterwards.
                                // Ann, who founded the team, goes first, so the team is handed on
                                // before Cy leaves. The digit before the slash also gives the
                                // expected number of rows, as '2' - '0' is 2, which works only for
                                // counts below ten.
                                foreach (var (leaver, left) in new[] { (ann, "2/30"), (cy, "1/30") })
                                {
                                    leaver.Run(() => PopupManager.THIS!.LeaveTeam(null));
                                    // The leaver's own game must be done with leaving before Bob's
                                    // tab is watched.
                                    leaver.Until(() => CurrentUser.User.TeamID == "", 20);
                                    // The news crosses the server in real time.
                                    for (var round = 0; round < 40 && !bob.Get(() => Sight.Shows(left)); round++)
                                        TeamMates.Pass(bob, leaver);
                                    // The count can change before the leaver's profile news is in,
                                    // so four more rounds let that land too. A tab that spoils its
                                    // rows or score on the later news is caught this way.
                                    for (var round = 0; round < 4; round++)
                                        TeamMates.Pass(bob, leaver);
                                    // The rows, the count and the score, the members' levels added up, agree.
                                    Assert.Equal(
                                        (left, left[0] - '0', true),
                                        bob.Get(() =>
                                        {
                                            // Count, rows and score are read in one Get, so they
                                            // belong to the same moment. The expected score is
                                            // summed from the rows on screen, so a leaver still
                                            // counted in the total shows up as a difference.
                                            var pane = OwnTeamPanel.instance!;
                                            var rows = pane.members.Shown;
                                            return (
                                                pane.aboutTeam.members.Text,
                                                rows.Count,
                                                pane.aboutTeam.teamScore.Text
                                                    == Numbers.Count(rows.Sum(member => member.ReachLevel))
                                            );
                                        })
                                    );
                                }
                            }
                        )
                )
        );
    }

    [Fact]
    public void The_leader_s_edit_in_the_own_team_popup_opens_the_form_on_the_team_and_makes_it_private() =>
        InGame(
            TeamVerbs.SignedInOnMap(Ann, Email, level: 30, seed: 1),
            game =>
            {
                game.InTeams(Ann, Email, isNew: true).FoundTeam(TeamId, "Sizzlers");
                game.OpenOwnTeamEdit().Wait(1);
                // Opening the edit form must have closed the own team popup.
                Assert.False(AboutLeaveTeamPopup.instance!.isPopupOn);
                // One click on the type is enough to reach Private. The cached team is read only
                // after the success message, when the change has gone through.
                game.Click("Team type").Click("Save Changes").UntilSees("Team has been Modified Successfully", 5);
                Assert.Equal("Private", AllTeams.Teams[TeamId].TeamType);
            }
        );
}
