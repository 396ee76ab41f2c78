/*
 * Checks how a player's profile moves between the device, the store and the directory of users.
 * The first tests write and read real documents through the game's store, with short waits after
 * each call because its work finishes in later steps. The others set values on the device or in
 * the directory and call the merging, sorting or loading code directly. Who may write a profile
 * depends on which player the device is linked to, so the order of links and writes matters
 * throughout.
 */
namespace Brisketvale.Tests;

public class ProfileTests
{
    private const string Id = "1001";

    private static DocumentReference Profile(string id) => FirebaseDocumentPaths.GetLBUserData(id)!;

    private static Dictionary<string, object?> Stored(HeadlessGame game, string id) =>
        game.Await(Profile(id).GetAsync()).ToDictionary();

    [Fact]
    public void A_failed_read_leaves_the_stored_profile_and_a_missing_one_is_made_from_the_device() =>
        InGame(
            Saves.AtLevel(9).OnEmptyScene().With(() => SPrefs.SetString(DBKeys.Login_UserName, "Robin")),
            game =>
            {
                // The store is not ready when the game starts, and the link needs it.
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                game.Link(Id);
                List<bool> answers = [];
                // Nothing is stored for this ID yet, so the first call builds the document from
                // the device: its name, Robin, and its level, 9.
                UserManager.CreateOrUpdateCurrentUserDetails(Id, answers.Add);
                game.Wait(1);
                Assert.Equal(
                    ("Robin", 9L),
                    ((string?)Stored(game, Id)["DisplayName"], (long)Stored(game, Id)["ReachLevel"]!)
                );
                // Only the store knows this 40. If a failed read were taken for a missing profile,
                // a new one made from the device would wipe it out.
                game.Await(Profile(Id).UpdateAsync(new Dictionary<string, object> { ["CarRaceScore"] = 40 }));
                // The line fails just for this one call and works again before the document is
                // read back.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                UserManager.CreateOrUpdateCurrentUserDetails(Id, answers.Add);
                game.Wait(0.5);
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                game.Wait(1);
                // One answer for each call so far, in order: the profile was made, then the read
                // failed. The third call's answer is added later.
                Assert.Equal([true, false], answers);
                Assert.Equal(40L, (long)Stored(game, Id)["CarRaceScore"]!);
                UserManager.CreateOrUpdateCurrentUserDetails(Id, answers.Add);
                game.Wait(1);
                // Once the read works, the stored score comes down to the device and stays as it
                // was in the store.
                Assert.Equal((40, 40L), (SPrefs.GetInt("CarRaceScore"), (long)Stored(game, Id)["CarRaceScore"]!));
            }
        );

    [Fact]
    public void A_won_level_counts_on_the_profile_and_another_player_s_profile_takes_only_the_changed_keys() =>
        InGame(
            Saves.AtLevel(9).OnEmptyScene(),
            game =>
            {
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                // Names the player of this device, as the call below passes no ID of its own.
                SPrefs.SetString(DBKeys.Login_UserID, Id);
                // Other players' keys are for a signed-in player.
                game.SignInToStore("robin@example.com");
                game.Link(Id);
                UserManager.CreateOrUpdateCurrentUserDetails(_ => { });
                game.Wait(1);
                // Kim's profile is made as Kim's; from then on this device is another player to it.
                game.Link("1002");
                // The 30 is Kim's level, which the store must still hold at the end.
                var other = new LBUserDetail("1002", "Kim", "null", false, "India", 30, 2, "", 1, 0, 0, 0, true, "");
                UserManager.AddUser(other);
                game.Wait(0.5);
                // Without its registry entry, 1002 no longer belongs to this device, and the
                // update below comes from another player.
                game.Await(Services.Database.Collection(AccessRules.Registry).Document("1002").DeleteAsync());
                // Both fields change in memory, but only ViewedUsers is named in the update. Were
                // the whole object sent, Kim's level would fall from 30 to 1 in the store.
                other.ViewedUsers = Id;
                other.ReachLevel = 1;
                UserManager.UpdateUserToServer(other, LBUserDetail.Keys.ViewedUsers);
                // A won level is first recorded on the device. The call after it must notice that
                // the profile is behind and raise it from 9 to 10.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 10);
                UserManager.UpdatedUserIfRequire();
                game.Wait(0.5);
                Assert.Equal(
                    (Id, 30L),
                    ((string?)Stored(game, "1002")["ViewedUsers"], (long)Stored(game, "1002")["ReachLevel"]!)
                );
                Assert.Equal(10L, (long)Stored(game, Id)["ReachLevel"]!);
            }
        );

    /// <summary>
    /// The later day wins with its count, even a lower one: day 2 with 2 replaces day 1 with 5. On
    /// the same day the higher count stays, so 7 beats 5 and 5 beats 2. An older day on the profile
    /// changes nothing, even with 9 against 5.
    /// </summary>
    [Theory]
    // Saved day, saved count, profile day, profile count: the count the device keeps.
    [InlineData(1, 5, 2, 2, 2)]
    [InlineData(2, 5, 2, 7, 7)]
    [InlineData(2, 5, 2, 2, 5)]
    [InlineData(3, 5, 2, 9, 5)]
    public void A_later_day_on_the_profile_brings_its_own_count(
        int savedDay,
        int saved,
        int day,
        int count,
        int kept
    ) =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The hour is the same for every day, so equal days give equal ticks and count as
                // the same day.
                long Ticks(int dayOfMonth) => new DateTime(2027, 3, dayOfMonth, 9, 0, 0).Ticks;
                SPrefs.SetString("DailyLeaderBoardDate", $"{Ticks(savedDay)}");
                SPrefs.SetInt("DailyLeaderBoardScore", saved);
                CurrentUser.User = new() { DailyLeaderBoardDate = Ticks(day), DailyLeaderBoardScore = count };
                CurrentUserDataManager.SetCurrentUserIntegerKeysOnLocal();
                Assert.Equal(kept, SPrefs.GetInt("DailyLeaderBoardScore"));
                // The date kept is the later of the two, so that count and date still belong
                // together after the merge.
                Assert.Equal($"{Ticks(Math.Max(savedDay, day))}", SPrefs.GetString("DailyLeaderBoardDate"));
            }
        );

    [Fact]
    public void The_directory_sorts_the_furthest_player_first_and_players_of_one_level_keep_their_order() =>
        InGame(
            Saves.AtLevel(9).OnEmptyScene(),
            _ =>
            {
                AllUsers.Initialize();
                // The extreme levels guard against comparing by subtraction, where int.MaxValue
                // minus int.MinValue overflows to -1 and would turn the order around.
                foreach (
                    var (id, level) in new[]
                    {
                        ("a", 5),
                        ("b", int.MinValue),
                        ("c", 7),
                        ("d", 5),
                        ("e", int.MaxValue),
                        ("f", 7),
                    }
                )
                    AllUsers.AddOrUpdateUserToAllUser(new() { ID = id, ReachLevel = level });
                AllUsers.SortList();
                // Players of one level stay in the order they were added: c before f at level 7,
                // and a before d at level 5. The order is read from the keys, so the sort has to
                // rearrange the directory itself.
                Assert.Equal(["e", "c", "f", "a", "d", "b"], AllUsers.Users.Keys);
                // A player added after a sort must find the right place in the next one, here
                // between levels 7 and 5, without disturbing the ties.
                AllUsers.AddOrUpdateUserToAllUser(new() { ID = "g", ReachLevel = 6 });
                AllUsers.SortList();
                Assert.Equal(["e", "c", "f", "g", "a", "d", "b"], AllUsers.Users.Keys);
            }
        );

    [Fact]
    public void The_users_listener_loads_the_best_players_once_and_only_on_the_map() =>
        InGame(
            Saves.OnMap(9),
            game =>
            {
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                var now = new DateTimeOffset(GameUtilities.Now).ToUnixTimeSeconds();
                // Level, then time of the last update. The first player's time is 0, which must
                // not keep that player out of the list.
                foreach (var (id, level, updated) in new[] { ("1001", 150, 0L), ("1002", 99, now), ("1003", 150, now) })
                {
                    // Each profile is written while the device is linked to its own player.
                    game.Link(id);
                    // A profile names only a team that takes it: a public one, founded by a player with a profile.
                    if (id == "1001")
                    {
                        // The team needs a founder with a profile, and the full profile names the
                        // team. This short one breaks the circle and is then replaced by the full
                        // one below.
                        game.Await(Profile(id).SetAsync(new Dictionary<string, object> { ["ReachLevel"] = level }));
                        game.Await(
                            FirebaseDocumentPaths
                                .GetLBTeamData("1000007")!
                                .SetAsync(
                                    new
                                    {
                                        Leader = id,
                                        TeamUserIDs = id,
                                        Member = 1,
                                        TeamType = "Public",
                                    }
                                )
                        );
                    }
                    game.Await(
                        Profile(id)
                            .SetAsync(
                                new Dictionary<string, object>
                                {
                                    ["ReachLevel"] = level,
                                    ["Country"] = "Nowhere",
                                    ["TeamID"] = "1000007",
                                    ["LastUpdateTime"] = updated,
                                }
                            )
                    );
                }
                List<bool> answers = [];
                AllUsersListener.WaitUserListenig(0, answers.Add);
                // The first load needs time. The second call is checked with no wait after it, so
                // it must answer at once from what is already loaded.
                game.Wait(1);
                AllUsersListener.WaitUserListenig(0, answers.Add);
                Assert.Equal([true, true], answers);
                // Best level first: the two players at 150 come before the one at 99, and the
                // second call has added nobody twice.
                Assert.Equal(["1001", "1003", "1002"], AllUsers.Users.Keys);
                Assert.True(AllUsers.isUsersLoaded);
            }
        );
}
