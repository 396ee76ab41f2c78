/*
 * Follows members out of their teams and checks what is left in the store, in the team's chat and
 * in the game. The games run one after another on one store, so what one player writes is what the
 * next one loads. A leaver takes their id, their place in the count and their level off the team,
 * and a leader hands on the lead. A team is deleted only when its last member goes and no other
 * profile names it. The last test calls LeaveCurrentTeam.TakeOut alone, without a game or a store.
 */
namespace Brisketvale.Tests;

/// <summary>Leaving a team and changing to another, between data folders on one store.</summary>
public class LeaveTeamTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string AnnEmail = "ann@example.com";
    private const string BobEmail = "bob@example.com";
    /// <summary>
    /// The store gives out ids in the order in which players first enter. Carl is second in his
    /// test, as Bob is in the others, hence the same id.
    /// </summary>
    private const string Carl = "1002";
    private const string CarlEmail = "carl@example.com";
    private const string TeamId = "7310500";
    private const string OtherTeamId = "7310600";

    private static Dictionary<string, object?> Stored(HeadlessGame game, string teamId) =>
        game.Await(FirebaseDocumentPaths.GetLBTeamData(teamId)!.GetAsync()).ToDictionary();

    /// <summary>Bob joins the team from its view, as a player does.</summary>
    private static void JoinFromView(HeadlessGame game, string teamId)
    {
        game.OpenTeamView(teamId).Click("Join").UntilSees("You Joined the Team", 5).Wait(1);
        Assert.Equal(teamId, CurrentUser.User.TeamID);
    }

    [Fact]
    public void A_member_who_leaves_is_teamless_and_the_team_keeps_only_the_others()
    {
        var store = TeamPlayers.StoreWithTeam(Ann, AnnEmail, TeamId, "Smoky Sizzle");
        InGame(
            TeamVerbs.SignedInOnMap(Bob, BobEmail, level: 25, seed: 2).OnSharedStore(store),
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: true);
                JoinFromView(game, TeamId);
                game.Run(() => NewComunityPopup.Instance!.OpenPopup());
                game.Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                // From the team badge, through the own team and the confirmation.
                game.Click(() => Scenes.Find("TeamBadge")!).UntilSees("Leave", 5).Wait(1.5).Click("Leave");
                game.UntilSees("Are you sure you want to leave the team?", 5).Wait(1).Click("Yes");
                game.Until(() => CurrentUser.User.TeamID == "", 10).Wait(1);
                // The id has to be cleared in memory and in the saved preferences alike.
                Assert.Equal(("", ""), (CurrentTeam.Team.TeamID, SPrefs.GetString("CurrentUser_TeamID")));
                // The community screen offers to found a team, on its founding tab.
                var community = NewComunityPopup.Instance!;
                Assert.True(community.CreatePanel!.Active);
                // The button of the open tab cannot be pressed, which is how the test tells that
                // the founding tab is chosen.
                Assert.False(community.Sidetabs[(int)SelectSideType.CreateTeam].button.Interactable);
                var team = Stored(game, TeamId);
                // Bob's level of 25 leaves with him, so the score falls from 55 back to Ann's 30.
                Assert.Equal((Ann, 1L, 30L), (team["TeamUserIDs"], team["Member"], team["TeamScore"]));
                // The notice is in Bob's own document of the team's chat. The test does not rely
                // on its key, so it searches the values.
                var notices = game.Await(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Bob)!.GetAsync()).ToDictionary();
                Assert.Contains($"LeaveType:{CurrentUser.User.DisplayName} has left this Team", notices.Values);
            }
        );
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 3).OnSharedStore(store),
            game =>
            {
                game.InTeams(Ann, AnnEmail, isNew: false).OpenTeamView(TeamId);
                Assert.Equal("1/30", AboutJoinTeamPopup.instance!.aboutTeam.members.Text);
            }
        );
    }

    [Fact]
    public void A_last_loaded_member_deletes_nothing_while_another_members_profile_could_not_be_read()
    {
        var store = TeamPlayers.StoreWithTeam(Ann, AnnEmail, TeamId, "Smoky Sizzle");
        InGame(
            TeamVerbs.SignedInOnMap(Bob, BobEmail, level: 25, seed: 2).OnSharedStore(store),
            game => JoinFromView(game.InTeams(Bob, BobEmail, isNew: true), TeamId)
        );
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 3).OnSharedStore(store),
            game =>
            {
                game.InTeams(Ann, AnnEmail, isNew: false);
                // Bob is not loaded, and the store holds his read back until it refuses it; then it answers again.
                var line = Phone.Platform.Database!.Line;
                // Without Bob among the loaded users Ann looks like the last member, so the game
                // has to ask the store about him.
                AllUsers.Users.Remove(Bob);
                // The order matters: the read is held while ten frames let it start, then refused
                // in a single failing frame, and after that the line works again so that the
                // writes of the leave itself get through.
                line.State = ServiceState.Stalled;
                PopupManager.THIS!.LeaveTeam(null);
                game.Frames(10);
                line.State = ServiceState.Failing;
                game.Frames(1);
                line.State = ServiceState.Working;
                game.Until(() => CurrentUser.User.TeamID == "", 10).Wait(1);
                var team = Stored(game, TeamId);
                // A member whose profile cannot be read counts as still there, so the team stays,
                // with Bob alone: 2 less 1.
                Assert.Equal((Bob, 1L), (team["TeamUserIDs"], team["Member"]));
                // The team's chat stays as well, with Bob's joined notice.
                var bobs = game.Await(FirebaseDocumentPaths.GetChatUserDoc(TeamId, Bob)!.GetAsync()).ToDictionary();
                Assert.Contains(
                    bobs.Values,
                    value => $"{value}".StartsWith("JoinedTeamType:", StringComparison.Ordinal)
                );
            }
        );
    }

    [Fact]
    public void A_member_who_changes_team_is_listed_in_the_new_one_and_not_the_old()
    {
        // The store hands out ids in turn: Bob comes third here.
        const string ThirdBob = "1003";
        var store = FriendsTests.NewStore();
        // Ann founds first and Carl second, each in a game that ends before the next begins. That
        // order gives them the ids 1001 and 1002 and leaves 1003 to Bob.
        foreach (
            var (id, email, teamId, name, seed) in new[]
            {
                (Ann, AnnEmail, TeamId, "Smoky Sizzle", 1),
                (Carl, CarlEmail, OtherTeamId, "Grill Gang", 3),
            }
        )
            InGame(
                TeamVerbs.SignedInOnMap(id, email, level: 30, seed: seed).OnSharedStore(store),
                game =>
                {
                    game.InTeams(id, email, isNew: true);
                    game.FoundTeam(teamId, name);
                }
            );
        InGame(
            TeamVerbs.SignedInOnMap(ThirdBob, BobEmail, level: 25, seed: 2).OnSharedStore(store),
            game =>
            {
                game.InTeams(ThirdBob, BobEmail, isNew: true);
                JoinFromView(game, TeamId);
                game.Wait(4).OpenTeamView(OtherTeamId).Click("Join").UntilSees("Change Team", 5);
                game.Wait(1).Sees("Smoky Sizzle").Sees("Grill Gang").Click("Yes");
                game.Until(() => CurrentUser.User.TeamID == OtherTeamId, 10).Wait(1);
                Assert.Equal(OtherTeamId, CurrentTeam.Team.TeamID);
                Assert.Equal((Ann, 1L), (Stored(game, TeamId)["TeamUserIDs"], Stored(game, TeamId)["Member"]));
                var joined = Stored(game, OtherTeamId);
                // The new member's id goes to the end, "1002,1003", and the score is Carl's 30
                // plus Bob's 25.
                Assert.Equal(
                    ($"{Carl},{ThirdBob}", 2L, 55L),
                    (joined["TeamUserIDs"], joined["Member"], joined["TeamScore"])
                );
            }
        );
    }

    [Fact]
    public void The_last_member_deletes_the_team_only_when_no_other_profile_names_it()
    {
        var store = TeamPlayers.StoreWithTeam(Ann, AnnEmail, TeamId, "Smoky Sizzle");
        // Bob's profile names the team though its list does not name Bob, so Ann's device does not load him at first.
        InGame(
            TeamVerbs.SignedInOnMap(Bob, BobEmail, level: 25, seed: 2).OnSharedStore(store),
            game =>
            {
                game.InTeams(Bob, BobEmail, isNew: true);
                // Only the profile is changed and written; the team's document still lists Ann
                // alone.
                CurrentUser.User.TeamID = TeamId;
                Assert.True(game.Await(UserManager.UpdateUserToServerAsync(CurrentUser.User)));
            }
        );
        InGame(
            TeamVerbs.SignedInOnMap(Ann, AnnEmail, level: 30, seed: 3).OnSharedStore(store),
            game =>
            {
                game.InTeams(Ann, AnnEmail, isNew: false);
                PopupManager.THIS!.LeaveTeam(null);
                game.Until(() => CurrentUser.User.TeamID == "", 10).Wait(1);
                // The store keeps the team for Bob, so she leaves it to him.
                var left = Stored(game, TeamId);
                // Going by the team's list, Ann would be the last member and the team would be
                // deleted. Bob's profile in the store names it, so he becomes its leader and sole
                // member.
                Assert.Equal((Bob, Bob, 1L), (left["Leader"], left["TeamUserIDs"], left["Member"]));

                // Alone in a team of her own, she takes it with her.
                game.FoundTeam(OtherTeamId, "Grill Gang");
                PopupManager.THIS!.LeaveTeam(null);
                game.Until(() => CurrentUser.User.TeamID == "", 10).Wait(1);
                // No profile but her own names this team, so it has to go from the store and from
                // the game's list.
                Assert.False(game.Await(FirebaseDocumentPaths.GetLBTeamData(OtherTeamId)!.GetAsync()).Exists);
                Assert.False(AllTeams.Teams.ContainsKey(OtherTeamId));
            }
        );
    }

    /// <summary>
    /// The rows in turn: the co-leader leaves and that post falls empty; the leader leaves and the
    /// co-leader moves up; the leader leaves without a co-leader and c takes over, who has the
    /// highest level of those left; a plain member leaves and both posts stay.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Handovers =>
        new()
        {
            // leaver, leader, co-leader -> leader, co-leader
            { "b", "a", "b", "a", "" },
            { "a", "a", "b", "b", "" },
            { "a", "a", "", "c", "" },
            { "c", "a", "b", "a", "b" },
        };

    [Theory]
    [MemberData(nameof(Handovers))]
    public void A_leaver_takes_only_their_own_id_and_share_and_hands_on_the_lead(
        string leaver,
        string leader,
        string coLeader,
        string newLeader,
        string newCoLeader
    )
    {
        // "x" is listed but its profile was never read: it stays listed, and is not made leader.
        var team = new TeamDetail
        {
            Leader = leader,
            CoLeader = coLeader,
            Member = 4,
            TeamScore = 5,
            TeamUserIDs = "x,a,b,c",
        };
        LBUserDetail Member(string id, int level) => new() { ID = id, ReachLevel = level };
        // Level 9 is more than the team's score of 5, so 5 - 9 must stop at 0 instead of going
        // negative.
        var own = Member(leaver, 9);
        // Listed from the highest level down, without the leaver. The new leader has to come from
        // these loaded profiles, which keeps x out of the running.
        List<LBUserDetail> others =
        [
            .. new[] { Member("c", 40), Member("b", 30), Member("a", 20) }.Where(m => m.ID != leaver),
        ];
        // TakeOut changes the team in place. The leaver's id alone goes and the order stays: when
        // b leaves, "x,a,b,c" becomes "x,a,c" and the count goes from 4 to 3.
        Assert.True(LeaveCurrentTeam.TakeOut(team, own, others));
        Assert.Equal(
            (newLeader, newCoLeader, 3, 0, string.Join(",", new[] { "x", "a", "b", "c" }.Where(id => id != leaver))),
            (team.Leader, team.CoLeader, team.Member, team.TeamScore, team.TeamUserIDs)
        );
    }
}
