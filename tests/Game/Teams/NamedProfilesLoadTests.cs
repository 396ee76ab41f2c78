/*
 * Fills the store with a few small profiles, has LoadTeamUsersFromFirebase bring them into the
 * AllUsers cache, and checks both that cache and the yes or no handed to each callback. The first
 * test calls the static LoadUsersData several times in one game, so the order matters: an id
 * cached by an earlier call is not read again by a later one. The second runs the spawned loader's
 * coroutine for a whole team, whose member ids come from the AllTeams cache.
 */
namespace Brisketvale.Tests;

public class NamedProfilesLoadTests
{
    [Fact]
    public void Missing_profiles_are_read_once_a_blank_name_is_made_up_a_failed_read_answers_no_and_offline_nothing_is_read() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Both profiles are this device's, since only its own player makes a profile.
                game.Link("1001");
                game.Link("1002");
                // This profile is stored without a display name, so the load has to make one up,
                // while the next one shows that a stored name is kept.
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData("1001")!
                        .SetAsync(new LBUserDetail { ID = "1001" }.ToDictionary())
                );
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData("1002")!
                        .SetAsync(new LBUserDetail { ID = "1002", DisplayName = "Kim" }.ToDictionary())
                );
                AllUsers.AddOrUpdateUserToAllUser(new() { ID = "4", DisplayName = "Held" });
                List<string> answers = [];

                // Neither list leaves an id to read, since a blank id and a cached one are
                // skipped, so both callbacks run inside the call and no time has to pass.
                LoadTeamUsersFromFirebase.LoadUsersData([], ok => answers.Add($"empty {ok}"));
                LoadTeamUsersFromFirebase.LoadUsersData(["", "4"], ok => answers.Add($"held {ok}"));
                Assert.Equal(["empty True", "held True"], answers);
                // "9" has no profile: it is left out, and the load still completes.
                LoadTeamUsersFromFirebase.LoadUsersData(
                    ["1001", "", "1002", "9", "4"],
                    ok => answers.Add($"read {ok}")
                );
                // The callback of a real read has not run when LoadUsersData returns; it comes
                // while the game waits.
                Assert.Equal(2, answers.Count);
                game.Wait(0.5);
                Assert.Equal("read True", answers[^1]);
                Assert.Matches("^User[1-9][0-9]{2}$", AllUsers.GetUserDetail("1001")!.DisplayName);
                Assert.Equal(
                    ("Kim", "Held", false),
                    (
                        AllUsers.GetUserDetail("1002")!.DisplayName,
                        AllUsers.GetUserDetail("4")!.DisplayName,
                        AllUsers.Users.ContainsKey("9")
                    )
                );

                // A read that fails is no answer about that player: the load says that not everyone was read.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                // Player 1001 is cached by now, so "7" is what is left to read, and its failure
                // alone turns the answer to False. The line may go back to Working only after the
                // wait, or the read could still succeed.
                LoadTeamUsersFromFirebase.LoadUsersData(["1001", "7"], ok => answers.Add($"failed {ok}"));
                game.Wait(0.5);
                Phone.Platform.Database.Line.State = ServiceState.Working;
                Assert.Equal("failed False", answers[^1]);

                game.Online(false);
                // Player 5 is not cached, so this is no held case: the False comes from being
                // offline, and within the call.
                LoadTeamUsersFromFirebase.LoadUsersData(["5"], ok => answers.Add($"offline {ok}"));
                Assert.Equal("offline False", answers[^1]);
            }
        );

    [Fact]
    public void A_team_s_members_are_its_list_s_pieces_and_several_teams_answer_before_their_reads_end() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.Run(() => APIHandler.Create().Spawn());
                game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
                game.Link("1001");
                game.Await(
                    FirebaseDocumentPaths
                        .GetLBUserData("1001")!
                        .SetAsync(new LBUserDetail { ID = "1001" }.ToDictionary())
                );
                AllTeams.AddOrUpdateTeamToAllTeam(new() { TeamID = "7", TeamUserIDs = "1001, 9" });
                // Comma and space each split the list, so "1001, 9" gives a blank piece between
                // the two ids.
                Assert.Equal(["1001", "", "9"], LoadTeamUsersFromFirebase.MemberIds("7"));
                var loader = LoadTeamUsersFromFirebase.Instance!;
                List<string> answers = [];

                var teams = loader.StartRoutine(loader.LoadTeamsDataCoroutine(["7"], ok => answers.Add($"teams {ok}")));
                // True arrives while 1001 is still missing from the cache, so this answer does not
                // mean that the members are loaded. Code that needs them has to wait for the
                // routine to end.
                Assert.Equal(["teams True"], answers);
                Assert.False(AllUsers.Users.ContainsKey("1001"));
                game.Until(() => !teams.IsRunning, 2);
                Assert.True(AllUsers.Users.ContainsKey("1001") && LoadTeamUsersFromFirebase.IsUsersOfTeamsDataLoaded);

                // A team the cache lacks answers at once that it could not be read.
                loader.LoadUsersOfTeam("404", ok => answers.Add($"gone {ok}"));
                Assert.Equal("gone False", answers[^1]);
            }
        );
}
