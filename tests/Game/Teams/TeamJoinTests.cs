/*
 * Follows players as they find, view, join, edit and leave teams, with several games run one after
 * another on a shared store file. One game leaves the store in a certain state and the next, often
 * as another player, must cope with it. A join touches three records: a notice in the team's chat,
 * the player's profile and the team's member list. Several tests stop it between these by making
 * the store refuse or by writing the half-done state directly. Results are checked on the device,
 * through the static caches, and in the store, through the small readers below.
 */
namespace Brisketvale.Tests;

/// <summary>Viewing and joining a team, between data folders on one store.</summary>
public class TeamJoinTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string AnnEmail = "ann@example.com";
    private const string BobEmail = "bob@example.com";
    private const string TeamId = "7310500";

    /// <summary>
    /// A new folder for each call keeps one test's store apart from another's. Only the folder is
    /// made here, not the database file.
    /// </summary>
    private static string NewStore() =>
        Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");

    /// <summary>
    /// Reads the document from the store, past the AllTeams cache, so that a change kept only on
    /// the device is not mistaken for a stored one.
    /// </summary>
    private static Dictionary<string, object?> StoredTeam(HeadlessGame game) =>
        game.Await(FirebaseDocumentPaths.GetLBTeamData(TeamId)!.GetAsync()).ToDictionary();

    private static Dictionary<string, object?> StoredProfile(HeadlessGame game, string id) =>
        game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.GetAsync()).ToDictionary();

    /// <summary>
    /// The store outlives both games: what Bob's game writes is what Ann's game reads at the end.
    /// </summary>
    [Fact]
    public void A_second_player_joins_a_public_team_and_both_views_count_two()
    {
        var store = TeamPlayers.StoreWithTeam(Ann, AnnEmail, TeamId, "Smoky Sizzle");
        InGame(
            TeamVerbs.SignedInOnMap(Bob, BobEmail, level: 25, seed: 2).OnSharedStore(store),
            game =>
            {
                // B finds the team by a part of its name, and opens it from its row.
                game.InTeams(Bob, BobEmail, isNew: true).OpenJoinTab();
                game.Click("Team search field").Type("Sizzl").Click("Search").Wait(1);
                Assert.Equal([TeamId], FindTeamScroller.THIS!.contactList.Select(team => team.TeamID));
                // The row is picked by its team id, since the scroller's rows need not all carry a
                // team. Its join button opens the view here and does not join yet.
                game.Click(() =>
                    FindTeamScroller
                        .THIS!.userList.Single(row => row.teamDetail?.TeamID == TeamId)
                        .rightBlock.JoinBtn.Node
                );
                var view = AboutJoinTeamPopup.instance!;
                // The view exists before its team is filled in, so the wait is for the right id
                // and not just for an instance.
                game.Until(() => view.teamDetail?.TeamID == TeamId, 10).Wait(1);
                Assert.Equal("1/30", view.aboutTeam.members.Text);
                game.Sees("Smoky Sizzle");

                // The store refuses the joined notice: nothing of the join is kept, on the device or the store.
                var database = Phone.Platform.Database!.Line;
                database.State = ServiceState.Failing;
                game.Click("Join").UntilSees("The team could not be joined. Please try again!", 5);
                database.State = ServiceState.Working;
                // The player, the current team, the saved key and the cached member count are four
                // separate copies, and each one must be as it was before the press.
                Assert.Equal(
                    ("", "", "", 1),
                    (
                        CurrentUser.User.TeamID,
                        CurrentTeam.Team.TeamID,
                        SPrefs.GetString("CurrentUser_TeamID"),
                        AllTeams.Teams[TeamId].Member
                    )
                );
                // Whole numbers come back from the store as long, hence 1L.
                Assert.Equal(("1001", 1L), (StoredTeam(game)["TeamUserIDs"], StoredTeam(game)["Member"]));
                Assert.Equal("", StoredProfile(game, Bob)["TeamID"]);
                game.Wait(4);

                game.Click("Join").UntilSees("You Joined the Team", 5).Wait(1);
                Assert.Equal(
                    (TeamId, TeamId, TeamId),
                    (CurrentUser.User.TeamID, CurrentTeam.Team.TeamID, SPrefs.GetString("CurrentUser_TeamID"))
                );
                var team = StoredTeam(game);
                // The new id is put at the end of the list. The score of 55 equals 25 + 30, the
                // levels with which Bob and Ann are entered here.
                Assert.Equal(("1001,1002", 2L, 55L), (team["TeamUserIDs"], team["Member"], team["TeamScore"]));
                Assert.Equal(TeamId, StoredProfile(game, Bob)["TeamID"]);
                // One value only, so the refused attempt left no notice behind.
                var notices = game.Await(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Bob)!.GetAsync()).ToDictionary();
                Assert.Equal(
                    $"JoinedTeamType:{CurrentUser.User.DisplayName} has joined the Team",
                    Assert.Single(notices.Values)
                );
                game.Wait(3).OpenTeamView(TeamId).Sees("2/30");
            }
        );
        // The leader, on another device, sees the new member too.
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 3).OnSharedStore(store),
            game => game.InTeams(Ann, AnnEmail, isNew: false).OpenTeamView(TeamId).Sees("2/30")
        );
    }

    [Fact]
    public void A_join_whose_profile_was_refused_after_its_notice_joins_at_the_next_press() =>
        InGame(
            BobBesideAnnsTeam,
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: true).OpenTeamView(TeamId);
                // The notice is stored, then the store refuses the profile, whose slogan is longer than it takes.
                CurrentUser.User.Slogan = new string('s', 61);
                game.Click("Join").UntilSees("The team could not be joined. Please try again!", 5);
                // Without this the next press would be refused for the same reason.
                CurrentUser.User.Slogan = "";
                // The failed join leaves exactly one of its records, the notice, which is the
                // state the second press starts from.
                Assert.Equal("", StoredProfile(game, Bob)["TeamID"]);
                Assert.Single(Notices(game).Values);
                game.Wait(4);

                // The press again finds the notice standing, writes no second, and joins.
                game.Click("Join").UntilSees("You Joined the Team", 5).Wait(1);
                Assert.Equal((TeamId, TeamId), (CurrentUser.User.TeamID, (string)StoredProfile(game, Bob)["TeamID"]!));
                // The retry must add Bob once, giving two members and not three.
                Assert.Equal(("1001,1002", 2L), (StoredTeam(game)["TeamUserIDs"], StoredTeam(game)["Member"]));
                Assert.Equal(
                    $"JoinedTeamType:{CurrentUser.User.DisplayName} has joined the Team",
                    Assert.Single(Notices(game).Values)
                );
            }
        );

    [Fact]
    public void A_profile_left_naming_a_team_that_never_listed_the_player_joins_it_at_the_next_start() =>
        InGame(
            BobBesideAnnsTeam,
            game =>
            {
                // The first game only prepares the store. The second, entered with isNew false, is
                // the one that meets the mismatch.
                game.InTeams(Bob, BobEmail, isNew: true);
                // As a join leaves it whose team step failed while the store was away, and the undoing with it.
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData(Bob)!
                        .UpdateAsync(new Dictionary<string, object?> { ["TeamID"] = TeamId })
                );
            },
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: false).Wait(2);
                // The stored profile names the team, but the team lists only 1001, so the start
                // treats the player as having no team. That keeps the join open to him.
                Assert.Equal("", CurrentUser.User.TeamID);
                game.OpenTeamView(TeamId).Click("Join").UntilSees("You Joined the Team", 5).Wait(1);
                Assert.Equal(("1001,1002", 2L), (StoredTeam(game)["TeamUserIDs"], StoredTeam(game)["Member"]));
            }
        );

    [Fact]
    public void A_join_whose_team_step_failed_and_its_undoing_too_joins_at_the_next_press() =>
        InGame(
            BobBesideAnnsTeam,
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: true).OpenTeamView(TeamId);
                // As such a join leaves it: the notice and the profile naming the team stored, which the game hears,
                // and the team not listing the player.
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData(Bob)!
                        .UpdateAsync(new Dictionary<string, object?> { ["TeamID"] = TeamId })
                );
                // The change was written straight to the store. Pressing before the game has heard
                // of it would only test an ordinary join.
                game.Until(() => CurrentUser.User.TeamID == TeamId, 5).Wait(1);
                // The player already carries this team's id, so a join that refused anyone with a
                // TeamID would get stuck here.
                game.Click("Join").UntilSees("You Joined the Team", 5).Wait(1);
                Assert.Equal(("1001,1002", 2L), (StoredTeam(game)["TeamUserIDs"], StoredTeam(game)["Member"]));
                Assert.Equal((TeamId, TeamId), (CurrentUser.User.TeamID, CurrentTeam.Team.TeamID));
            }
        );

    /// <summary>Bob, signed in on the map, beside a store that holds Ann's team of one.</summary>
    private static Save BobBesideAnnsTeam =>
        TeamVerbs
            .SignedInOnMap(Bob, BobEmail, level: 25, seed: 2)
            .OnSharedStore(TeamPlayers.StoreWithTeam(Ann, AnnEmail, TeamId, "Smoky Sizzle"));

    /// <summary>
    /// Returns the notices that Bob has left in the team's chat, from the store.
    /// </summary>
    private static Dictionary<string, object?> Notices(HeadlessGame game) =>
        game.Await(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Bob)!.GetAsync()).ToDictionary();

    [Fact]
    public void A_leaderboard_s_view_button_opens_its_team_s_card_and_shrinks_away()
    {
        var store = TeamPlayers.StoreWithTeam(Ann, AnnEmail, TeamId, "Smoky Sizzle");
        InGame(
            TeamVerbs.SignedInOnMap(Bob, BobEmail, level: 25, seed: 2).OnSharedStore(store),
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: true);
                var row = new Node("Row", new Canvas(Layers.Popups)).Spawn();
                var views = ViewTeamButtonController.instance!;

                // A team with no members left pops its button, which only shrinks away.
                views.ViewTeamClick(new TeamDetail { TeamID = "404" }, row);
                game.Wait(0.3).Click("View").Wait(0.5);
                Assert.False(AboutJoinTeamPopup.instance!.Popup.IsShown);
                // The first button has to be gone before the next one is popped on the same row,
                // or the click on "View" could meet the old one.
                game.Wait(1);

                views.ViewTeamClick(AllTeams.Teams[TeamId], row);
                game.Wait(0.3).Click("View");
                // Waiting for the id keeps the card of the first team, if one was set, from
                // passing for this one.
                game.Until(() => AboutJoinTeamPopup.instance.teamDetail?.TeamID == TeamId, 10).Wait(1);
                Assert.True(AboutJoinTeamPopup.instance.Popup.IsShown);
                game.Sees("Smoky Sizzle");
                Assert.Empty(row.Children);
            }
        );
    }

    [Fact]
    public void A_team_that_is_not_cached_is_said_to_be_deleted_and_its_view_closes() =>
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 1),
            game =>
            {
                game.InTeams(Ann, AnnEmail, isNew: true);
                // The team lists a member, so it is the missing entry in the cache, and not an
                // empty team, that brings the message.
                TeamCard.Open(
                    new TeamDetail
                    {
                        TeamID = "404",
                        TeamName = "Gone",
                        TeamUserIDs = "7",
                    }
                );
                game.UntilSees("Team has been deleted by Leader!", 3).Wait(1);
                Assert.False(AboutJoinTeamPopup.instance!.Popup.IsShown);
            }
        );

    [Fact]
    public void A_view_repairs_a_team_whose_leader_left_only_once_every_member_was_read_and_writes_it_once()
    {
        var store = NewStore();
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 1).OnSharedStore(store),
            game =>
            {
                game.InTeams(Ann, AnnEmail, isNew: true);
                game.FoundTeam(TeamId, "Smoky Sizzle");
                // Two members remain with levels 40 and 50, so there is more than one candidate
                // for the new leader.
                foreach (var (id, level) in new[] { ("1002", 40), ("1003", 50) })
                {
                    game.Link(id);
                    game.WriteProfile(id, $"Cook {id}", level, TeamId);
                }
                // The profile is cleared on the device first, because UpdateUserToServerAsync is
                // handed that same object to write.
                CurrentUser.User.TeamID = "";
                Assert.True(game.Await(UserManager.UpdateUserToServerAsync(CurrentUser.User)));
                // The leader left the team's list and its profile, but stays named as leader, as an earlier store let.
                EarlierStoreVerbs.StoreTeamAsEarlier(TeamId, "1002,1003", 90);
            }
        );
        // The viewer is a fourth player who belongs to no team, so the repair does not depend on a
        // member opening the view.
        InGame(
            TeamVerbs.SignedInOnMap("1004", BobEmail, level: 30, seed: 2).OnSharedStore(store),
            game =>
            {
                game.InTeams("1004", BobEmail, isNew: true);
                List<string> leaders = [];
                // The listener hears the document once when it starts and again after a write, so
                // the length of the list is one more than the number of writes seen.
                var listener = FirebaseDocumentPaths
                    .GetLBTeamData(TeamId)!
                    .Listen(snapshot => leaders.Add($"{snapshot.ToDictionary()["Leader"]}"));
                // The first report must be in before anything else happens, or it could be counted
                // as a write.
                game.Until(() => leaders.Count == 1);
                var before = StoredTeam(game);

                // One member's profile is not held, and its read fails: the view shows the team as stored.
                AllUsers.Users.Remove("1002");
                var database = Phone.Platform.Database!.Line;
                // The view is opened while the store is stalled and the failure comes only
                // afterwards, so the read is already under way when it fails.
                database.State = ServiceState.Stalled;
                TeamCard.Open(AllTeams.Teams[TeamId]);
                database.State = ServiceState.Failing;
                game.Until(() => AboutJoinTeamPopup.instance?.teamDetail is not null, 5);
                database.State = ServiceState.Working;
                game.Wait(3).Sees("Smoky Sizzle").Sees("2/30");
                // Dictionaries are compared by content, so any changed field would be noticed, and
                // the leader list below proves that no write took place.
                Assert.Equal(before, StoredTeam(game));
                Assert.Equal(["1001"], leaders);
                AboutJoinTeamPopup.instance!.CloseClick();
                game.Wait(1);

                // Once both are read, one of them leads, in a single write.
                game.OpenTeamView(TeamId).Wait(3);
                // The first report and a single repair make two. Writing the leader and the
                // members separately would have made more.
                Assert.Equal(2, leaders.Count);
                // Either remaining member is accepted, so the test does not fix how the new leader
                // is chosen.
                Assert.Contains(leaders[1], new[] { "1002", "1003" });
                Assert.Equal(
                    (leaders[1], "1002,1003", 2L),
                    ((string)StoredTeam(game)["Leader"]!, StoredTeam(game)["TeamUserIDs"], StoredTeam(game)["Member"])
                );
                // Stopped here so that it does not outlive the checks that read its list.
                listener.Stop();
            }
        );
    }

    [Fact]
    public void A_player_below_the_required_level_is_refused_and_asks_a_private_team_whose_view_keeps_the_request()
    {
        // Cara uses the same id as Bob elsewhere. This test has a store of its own, so the two
        // never meet.
        const string Cara = "1002";
        const string CaraEmail = "cara@example.com";
        var store = NewStore();
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 45, seed: 1).OnSharedStore(store),
            game => game.InTeams(Ann, AnnEmail, isNew: true).FoundTeam(TeamId, "Sizzlers", requiredLevel: 40)
        );
        // Level 25 is below the required 40, so the press is refused before anything is asked of
        // the leader.
        InGame(
            TeamVerbs.SignedInOnMap(Cara, CaraEmail, level: 25, seed: 2).OnSharedStore(store),
            game =>
                game.InTeams(Cara, CaraEmail, isNew: true)
                    .OpenTeamView(TeamId)
                    .Click("Join")
                    .UntilSees("Your level is not enough for this team!", 3)
        );
        // The leader's own view offers the edit, which opens the community's form on the team; the leader lowers the
        // level and makes the team private.
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 45, seed: 3).OnSharedStore(store),
            game =>
            {
                // The community popup is opened first and waited for, since Edit hands the team
                // over to its form.
                game.InTeams(Ann, AnnEmail, isNew: false)
                    .Tap("Community")
                    .Until(() => NewComunityPopup.Instance!.isPopupOn, 10)
                    .Wait(1)
                    .OpenTeamView(TeamId)
                    .Sees("Leave")
                    .Click("Edit")
                    .UntilSees("Edit your team", 3)
                    .Wait(1)
                    .Click("Team type");
                // The card must have closed, or it would lie over the form that is now in use.
                Assert.False(AboutJoinTeamPopup.instance!.isPopupOn);
                // Twenty clicks of one level each bring 40 down to 20, which is under Cara's 25.
                for (var click = 0; click < 20; click++)
                    game.Click("Lower level");
                game.Click("Save Changes").UntilSees("Team has been Modified Successfully", 5);
                Assert.Equal((20, "Private"), (AllTeams.Teams[TeamId].RequiredLevel, AllTeams.Teams[TeamId].TeamType));
            }
        );
        InGame(
            TeamVerbs.SignedInOnMap(Cara, CaraEmail, level: 25, seed: 4).OnSharedStore(store),
            game =>
            {
                game.InTeams(Cara, CaraEmail, isNew: false).OpenTeamView(TeamId).Sees("Private");
                // The wait is for the requesting button, which takes the place of Join once the
                // request has been made.
                game.Click("Join").Until(() => AboutJoinTeamPopup.instance!.RequestingBtn.Node.IsShown, 5);
                game.Sees("Request Sent").DoesNotSee("Join");
                var request = Assert.Single(
                    game.Await(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Cara)!.GetAsync()).ToDictionary().Values
                );
                // The request is kept in the same chat document as a joined notice, and only the
                // text before the colon tells the two apart.
                Assert.Equal($"RequestToJoinTeamType:{CurrentUser.User.DisplayName} wants to join the Team", request);
                Assert.Equal("", CurrentUser.User.TeamID);
                AboutJoinTeamPopup.instance!.CloseClick();
                // A fresh opening must find the standing request again and not offer Join a second
                // time.
                game.Wait(1).OpenTeamView(TeamId).Sees("Request Sent").DoesNotSee("Join");
            }
        );
    }

    [Fact]
    public void The_tester_s_teams_take_a_player_into_the_team_of_twelve_and_not_into_the_full_one()
    {
        const string Tester = "tess@example.com";
        var store = NewStore();
        // The tester's account is made first, so that the store's settings can name it.
        var subjectFile = Path.Join(Path.GetDirectoryName(store)!, "tester");
        InGame(
            Saves.Bare.OnSharedStore(store) with
            {
                Seed = 5,
            },
            game =>
            {
                // The account is made through the sign-in service directly, without entering the
                // map, so the test itself has to wait for the database.
                game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
                var token = game.Await(
                    Services.SignIn.CreateAccountAsync(Tester, "a long enough password", "Tess")
                ).Token;
                // The subject is taken from the verified token and kept in a file beside the
                // store, where the next game's settings read it.
                File.WriteAllText(subjectFile, game.Await(Phone.Platform.LocalSignIn!.VerifyAsync(token)).Subject);
            }
        );
        // ToString returns the path with its quotes and with backslashes escaped, so it goes into
        // the settings below without quotes around it.
        var path = Newtonsoft.Json.JsonConvert.ToString(store);
        // In this raw string only double braces are filled in, and the single ones belong to the
        // JSON.
        InGame(
            TeamVerbs.SignedInOnMap(Ann, Tester, level: 30, seed: 1).AsTester() with
            {
                Settings =
                    $$"""{ "database": { "path": {{path}}, "testers": ["{{File.ReadAllText(subjectFile)}}"] } }""",
            },
            game =>
            {
                game.InTeams(Ann, Tester, isNew: true);
                Assert.True(game.Await(TeamTesterTools.WriteTestPlayers()));
            }
        );
        InGame(
            TeamVerbs.SignedInOnMap(Bob, BobEmail, level: 99, seed: 2).OnSharedStore(store),
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: true);
                // Single throws unless exactly one team has this count, so the lookup also checks
                // what the tester's tool wrote.
                var twelve = AllTeams.Teams.Values.Single(team => team.Member == 12).TeamID;
                var thirty = AllTeams.Teams.Values.Single(team => team.Member == 30).TeamID;
                game.OpenTeamView(twelve).Sees("12/30");
                game.Click("Join").UntilSees("You Joined the Team", 5).Wait(4);
                game.OpenTeamView(twelve).Sees("13/30");
                AboutJoinTeamPopup.instance!.CloseClick();
                // Bob is already in a team by now, and the full team still answers that it is
                // full.
                game.Wait(1).OpenTeamView(thirty).Sees("30/30").Click("Join").UntilSees("Team is full!", 3);
                // The refused press must not have taken him out of the team he joined before.
                Assert.Equal(twelve, CurrentUser.User.TeamID);
            }
        );
    }

    [Fact]
    public void Members_beyond_fifty_leave_the_team_only_from_its_leader_s_view() =>
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 1),
            game =>
            {
                game.InTeams(Ann, AnnEmail, isNew: true);
                // Ann at level 30, Bob at 11 and 49 cooks at levels 20 to 68 make 51 players, with
                // Bob the lowest.
                var team = game.FoundTeam(TeamId, "Sizzlers");
                // The last of 51 members, by level, has a profile in the store; the others are only held.
                game.Link(Bob);
                game.WriteProfile(Bob, "Last", 11, TeamId);
                // Bob's profile is read back from the store, so the copy held on the device is the
                // stored one.
                AllUsers.AddOrUpdateUserToAllUser(game.Await(UserManager.GetUserFromServerByID(Bob))!);
                for (var member = 0; member < 49; member++)
                    AllUsers.AddOrUpdateUserToAllUser(
                        new()
                        {
                            ID = $"{5000 + member}",
                            DisplayName = $"Cook {member}",
                            ReachLevel = 20 + member,
                            TeamID = TeamId,
                        }
                    );
                // GetTeamMembers orders by level from the top, which puts Bob at the end, in the
                // place beyond fifty.
                var members = AllTeams.GetTeamMembers(TeamId);
                Assert.Equal((51, Bob), (members.Count, members[^1].ID));
                (team.TeamUserIDs, team.Member, team.Leader) = (
                    string.Join(",", members.Select(m => m.ID)),
                    51,
                    "5000"
                );

                // A member who neither leads nor co-leads sees the whole team.
                game.OpenTeamView(TeamId).Sees("50/50");
                Assert.Equal(51, AboutJoinTeamPopup.instance!.members.Count);
                AboutJoinTeamPopup.instance.CloseClick();
                game.Wait(1);

                // FoundTeam's object is changed in place, and the next view must see Ann as leader
                // through it.
                team.Leader = Ann;
                game.OpenTeamView(TeamId).Wait(1).Sees("50/50");
                Assert.Equal(50, AboutJoinTeamPopup.instance.members.Count);
                Assert.DoesNotContain(AboutJoinTeamPopup.instance.members, member => member.ID == Bob);
                // The removal has to reach Bob's stored profile. It empties his team and leaves
                // the team's id and name, joined by a colon, as the mark of having been removed.
                var removed = StoredProfile(game, Bob);
                Assert.Equal(("", $"{TeamId}:Sizzlers"), (removed["TeamID"], removed["IsUserRemovedBytheLeader"]));
            }
        );
}
