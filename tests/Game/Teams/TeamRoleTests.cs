/*
 * Plays the team roles over several games in turn, checking what the screen offers and what the
 * store then holds. Each test starts from TeamOfThree, where Ann founds the team and Bob and Cy
 * join it. Each later game signs one player in on a fresh device, so what one player did reaches
 * the next only through the shared store. That makes the order of the games part of each test.
 */
namespace Brisketvale.Tests;

/// <summary>The leader's and co-leader's member actions, between data folders on one store.</summary>
public class TeamRoleTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";
    private const string Cy = "1003";
    private const string TeamId = "7310500";
    private const string TeamName = "Smoky Sizzle";

    /// <summary>
    /// Derived from the id, so that a player who signs in again on another device reaches the same
    /// account.
    /// </summary>
    private static string Email(string id) => $"{id}@example.com";

    /// <summary>
    /// Each device within a test gets a seed not used before it: 1 founds the team, 2 and 3 join
    /// it, and the later games count on from 4.
    /// </summary>
    private static Save Device(string id, int seed, string store) =>
        TeamVerbs.SignedInOnMap(id, Email(id), Level(id), seed).OnSharedStore(store);

    /// <summary>On the player's own device, with the team view open on the team.</summary>
    private static void InTeamView(string id, int seed, string store, Action<HeadlessGame> script) =>
        InGame(
            Device(id, seed, store),
            game =>
            {
                // Not new, since each player's account and profile were made while the team was
                // set up.
                game.InTeams(id, Email(id), isNew: false).OpenTeamView(TeamId);
                script(game);
            }
        );

    /// <summary>
    /// The levels feed the team's score, which the kick test checks: 30 + 25 + 20 with all three,
    /// 30 + 25 = 55 without Cy. Changing one here changes that expectation.
    /// </summary>
    private static int Level(string id) =>
        id switch
        {
            Ann => 30,
            Bob => 25,
            _ => 20,
        };

    /// <summary>
    /// Reads the document from the store rather than a local cache, so a change that only reached
    /// this device does not pass.
    /// </summary>
    private static Dictionary<string, object?> StoredTeam(HeadlessGame game) =>
        game.Await(FirebaseDocumentPaths.GetLBTeamData(TeamId)!.GetAsync()).ToDictionary();

    private static Dictionary<string, object?> StoredProfile(HeadlessGame game, string id) =>
        game.Await(FirebaseDocumentPaths.GetLBUserData(id)!.GetAsync()).ToDictionary();

    /// <summary>
    /// Only a row on show counts, and one not yet filled has no user, hence the null check. When
    /// none matches, it throws with the id and state of each row there is, to tell a missing player
    /// from a hidden row.
    /// </summary>
    internal static TopPlayers_LBUserDetail RowOf(string id) =>
        Scenes
            .All<TopPlayers_LBUserDetail>(includeHidden: true)
            .FirstOrDefault(row => row.Node.IsShown && row.CurrentPrefabUser?.ID == id)
        ?? throw new InvalidOperationException(
            string.Join(
                ";",
                Scenes
                    .All<TopPlayers_LBUserDetail>(includeHidden: true)
                    .Select(row => $"{row.CurrentPrefabUser?.ID} {row.Node.IsShown} {row.Node.Active}")
            )
        );

    /// <summary>Scrolls the member list to the row, the leader's at the top and the others' at the bottom, and taps it.</summary>
    internal static void TapRow(HeadlessGame game, string id)
    {
        var list = game.Get(() => Sight.PointOf(AboutJoinTeamPopup.instance!.RecyclableScrollView.Node));
        // The row is looked up only after the scroll has had time to settle, since RowOf throws
        // for a row that is not on show.
        game.Wheel(list, id == Ann ? 10 : -10).Wait(0.5).Click(() => RowOf(id).Node).Wait(0.3);
    }

    /// <summary>
    /// Looks at the rows of every player, so a false result means that the tap opened no strip
    /// anywhere, not just none on the tapped row.
    /// </summary>
    private static bool IsStripOpen =>
        Scenes.All<TopPlayers_LBUserDetail>(includeHidden: true).Any(row => row.KickBlockObject.IsShown);

    /// <summary>Whether the own-team popup, opened as the team badge does, offers the edit and the clearing of the chat.</summary>
    private static (bool Edit, bool ClearChat) OwnTeamEdit(HeadlessGame game)
    {
        // The team view may still be open, so the popups are closed before the own-team popup is
        // asked for.
        game.Run(() => PopupManager.THIS!.OffAllPopups()).Wait(1);
        game.Run(() => PopupManager.THIS!.TeamIconClick());
        var popup = game.Until(() => AboutLeaveTeamPopup.instance?.Popup.IsShown == true, 5)
            .Wait(1.5)
            .Get(() => AboutLeaveTeamPopup.instance!);
        game.Sees("Leave");
        return (popup.EditBtn.Node.IsShown, popup.ClearChatHistoryBtn!.Node.IsShown);
    }

    /// <summary>Ann's team, which Bob and Cy have joined, each on a device of their own.</summary>
    private static string TeamOfThree()
    {
        var store = TeamPlayers.StoreWithTeam(Ann, Email(Ann), TeamId, TeamName);
        // The order of joining matters: Bob before Cy gives the member list "1001,1002,1003" that
        // the kick test compares with.
        foreach (var (id, seed) in new[] { (Bob, 2), (Cy, 3) })
            InGame(
                Device(id, seed, store),
                game =>
                    game.InTeams(id, Email(id), isNew: true)
                        .OpenTeamView(TeamId)
                        .Click("Join")
                        .UntilSees("You Joined the Team", 5)
                        .Wait(1)
            );
        return store;
    }

    [Fact]
    public void The_leader_promotes_and_demotes_and_the_co_leader_may_only_kick()
    {
        // Four games follow, and each relies on the one before: Bob can act as co-leader only
        // after Ann's promotion is stored, and Cy meets Bob as a plain member only after the
        // demotion.
        var store = TeamOfThree();
        InTeamView(
            Ann,
            4,
            store,
            game =>
            {
                TapRow(game, Bob);
                // The strip offers one of the two, depending on the role the member has now.
                Assert.True(RowOf(Bob).PromoteBtn.Node.Active && !RowOf(Bob).DemoteBtn.Node.Active);
                game.Click("Promote").UntilSees("User has been promoted by you", 3).Wait(1);
                Assert.Equal(Bob, StoredTeam(game)["CoLeader"]);
                // Opens the view again, so that the label comes from the changed team.
                game.OpenTeamView(TeamId).Sees("Co-Leader");
            }
        );
        InTeamView(
            Bob,
            5,
            store,
            game =>
            {
                TapRow(game, Ann);
                // A co-leader has no actions on the leader, so the tap opens nothing.
                Assert.False(IsStripOpen);
                TapRow(game, Cy);
                var row = RowOf(Cy);
                Assert.Equal(
                    (true, false, false),
                    (row.KickBtn.Node.IsShown, row.PromoteBtn.Node.IsShown, row.DemoteBtn.Node.IsShown)
                );
            }
        );
        InTeamView(
            Ann,
            6,
            store,
            game =>
            {
                TapRow(game, Bob);
                Assert.True(RowOf(Bob).DemoteBtn.Node.Active && !RowOf(Bob).PromoteBtn.Node.Active);
                game.Click("Demote").UntilSees("User has been demoted", 3).Wait(1);
                // An empty id, not a missing field, stands for no co-leader.
                Assert.Equal("", StoredTeam(game)["CoLeader"]);
                Assert.Equal((true, true), OwnTeamEdit(game));
            }
        );
        InTeamView(
            Cy,
            7,
            store,
            game =>
            {
                // Bob holds no role by now, so the strip stays shut for want of a role on Cy's
                // side, not because of Bob's rank.
                TapRow(game, Bob);
                Assert.False(IsStripOpen);
                Assert.Equal((false, false), OwnTeamEdit(game));
            }
        );
    }

    [Fact]
    public void A_kick_takes_the_player_out_and_a_plain_member_cannot_write_one()
    {
        var store = TeamOfThree();
        InGame(
            Device(Bob, 4, store),
            game =>
            {
                game.InTeams(Bob, Email(Bob), isNew: false);
                // Starts from Cy's stored profile and sets the same two fields that Ann's kick
                // sets further down, so the two attempts differ in who makes them.
                var removed = new LBUserDetail(StoredProfile(game, Cy), Cy)
                {
                    TeamID = "",
                    IsUserRemovedBytheLeader = $"{TeamId}:{TeamName}",
                };
                // Calls the manager directly, as no button offers this to a plain member: hiding
                // the buttons is not enough, the write itself must fail.
                Assert.False(
                    game.Await(
                        UserManager.UpdateUserToServerAsync(
                            removed,
                            LBUserDetail.Keys.TeamID,
                            LBUserDetail.Keys.IsUserRemovedBytheLeader
                        )
                    )
                );
                // The other half of a kick, taking Cy off the team's list and lowering the count
                // to 2, must fail as well.
                var (isWritten, _) = game.Await(
                    TeamManager.ChangeTeamOnServer(
                        TeamId,
                        team =>
                        {
                            team.TeamUserIDs = $"{Ann},{Bob}";
                            team.Member = 2;
                            return true;
                        }
                    )
                );
                Assert.False(isWritten);
                // Reads both documents back, so that neither refused write has left a part of
                // itself behind.
                Assert.Equal(TeamId, StoredProfile(game, Cy)["TeamID"]);
                Assert.Equal($"{Ann},{Bob},{Cy}", StoredTeam(game)["TeamUserIDs"]);
            }
        );
        InTeamView(
            Ann,
            5,
            store,
            game =>
            {
                TapRow(game, Cy);
                game.Click("Kick").UntilSees("User has been removed", 3).Wait(1);
                var profile = StoredProfile(game, Cy);
                // The profile loses its team and keeps the id and name of the team it was removed
                // from, joined by a colon.
                Assert.Equal(("", $"{TeamId}:{TeamName}"), (profile["TeamID"], profile["IsUserRemovedBytheLeader"]));
                var team = StoredTeam(game);
                // The score falls to Ann's 30 and Bob's 25. The numbers are compared as boxed
                // values, which are equal only if their types match, hence the long literals.
                Assert.Equal(($"{Ann},{Bob}", 2L, 55L), (team["TeamUserIDs"], team["Member"], team["TeamScore"]));
            }
        );
    }
}
