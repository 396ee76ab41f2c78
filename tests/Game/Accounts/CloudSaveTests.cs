/*
 * Tests how progress on the device and in the cloud is merged, written back, refused and deleted.
 * A test starts a game from a prepared save, links it to a user id, places cloud documents, and
 * runs a sync on the login controller. Linking comes first because the store refuses documents of
 * a user the device is not linked to. A sync runs over several frames, so game time has to pass
 * before its answers, the saved keys and the cloud documents are compared. Outages are staged by
 * switching the state of the database's line.
 */
using Microsoft.Data.Sqlite;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class CloudSaveTests
{
    private const string Id = "1001";
    private const string Email = "sam@example.com";

    private static LoginServerReadWriteController Cloud => LoginServerReadWriteController.instance;

    private static int Saved(string key) => MyDB.GetIntData(key);

    /// <summary>
    /// The device's own database file, for a test that has to damage rows beneath the store's
    /// interface.
    /// </summary>
    private static string StoreFile => Phone.Platform.Folder.PathOf(Services.Settings.Database.Path);

    private static string LevelsOf(int truck) => SPrefs.GetString($"TruckLevels_{truck}");

    [Fact]
    public void Signing_in_takes_the_cloud_s_coins_less_what_was_spent_signed_out_and_keeps_the_auto_serve_stock() =>
        InGame(
            Saves.AtLevel(7).With("GameTotalCoins", 700).OnEmptyScene(),
            game =>
            {
                game.Link(Id);
                game.WriteCloudDocument(
                    Id,
                    "GlobalData",
                    new Dictionary<string, object> { ["GameTotalCoins"] = 800, ["AutoServeBoosterStorage"] = 3 }
                );
                // Spent before the login id is stored, so it counts as spent signed out. The
                // device falls to 500 and the 200 is recorded apart. The sync then takes the
                // cloud's 800 less 200, giving 600, and clears the record.
                MyDB.SaveRewardData(RewardType.Coin, -200);
                SPrefs.SetString(DBKeys.Login_UserID, Id);
                Cloud.DoFullSyncReadAllWriteAll(Id);
                game.Wait(2);
                Assert.Equal(
                    (600, 0, 3),
                    (Saved("GameTotalCoins"), Saved("GameTotalCoinsOfflinePrefix"), Saved("AutoServeBoosterStorage"))
                );
                // Whole numbers come back from the store as boxed longs. Unboxing one straight to
                // int would throw, hence the long casts here and in the tests below.
                var stored = game.CloudDocument(Id, "GlobalData")!;
                Assert.Equal((600L, 3L), ((long)stored["GameTotalCoins"]!, (long)stored["AutoServeBoosterStorage"]!));
            }
        );

    /// <summary>
    /// The record of spent coins may be cleared only once the cloud has stored the lower figure.
    /// Cleared any sooner, a failed write would leave 800 in the cloud, and the next merge, which
    /// takes the greater value, would hand the 200 back.
    /// </summary>
    [Fact]
    public void What_was_spent_signed_out_stays_recorded_until_the_cloud_acknowledges_the_lower_figure() =>
        InGame(
            Saves.AtLevel(7).With("GameTotalCoins", 800).OnEmptyScene(),
            game =>
            {
                game.Link(Id);
                game.WriteCloudDocument(Id, "GlobalData", new Dictionary<string, object> { ["GameTotalCoins"] = 800 });
                MyDB.SaveRewardData(RewardType.Coin, -200);
                Cloud.UserID = Id;
                var answers = new List<bool>();
                // A read with no write after it: the device has 800 - 200 = 600, but the cloud
                // still says 800, so the 200 must stay on record.
                Cloud.StartRoutine(Cloud.ReadGlobalDataFromServer(answers.Add));
                game.Wait(1);
                // The write now fails, and both the 600 and the recorded 200 have to survive it.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                Cloud.WriteAllDataToServer(answers.Add);
                game.Wait(1);
                Assert.Equal((600, 200), (Saved("GameTotalCoins"), Saved("GameTotalCoinsOfflinePrefix")));

                Phone.Platform.Database.Line.State = ServiceState.Working;
                Cloud.DoFullSyncWriteAll(answers.Add);
                game.Wait(2);
                // In order: the read succeeds, the write fails during the outage, and the full
                // sync succeeds once the line works again.
                Assert.Equal([true, false, true], answers);
                Assert.Equal((600, 0), (Saved("GameTotalCoins"), Saved("GameTotalCoinsOfflinePrefix")));
                Assert.Equal(600L, (long)game.CloudDocument(Id, "GlobalData")!["GameTotalCoins"]!);
            }
        );

    [Fact]
    public void A_cloud_value_beyond_what_the_game_reaches_is_refused_and_the_device_s_value_is_written_back() =>
        InGame(
            Saves.AtLevel(7).With("GameTotalCoins", 700).OnEmptyScene(),
            game =>
            {
                string[] keys =
                [
                    "GameTotalCoins",
                    "LifeStorage",
                    "LastHighestLevelUnlocked",
                    "LastTruckUnlocked",
                    "DailyRewardIndexKey",
                ];
                game.Link(Id);
                Cloud.UserID = Id;
                // Taken before any sync, as the yardstick for both the device and the cloud after
                // each round.
                var device = keys.Select(Saved).ToArray();
                var levels = LevelsOf(1);
                // Two rounds of bad values. The first has the largest int and a negative index,
                // the second a coin count that does not fit an int at all and an index far too
                // high. The other fields are out of range in both.
                foreach (var (coins, daily) in new (object, int)[] { (int.MaxValue, -7), (99_999_999_999L, 99_999) })
                {
                    game.WriteCloudDocument(
                        Id,
                        "GlobalData",
                        new Dictionary<string, object>
                        {
                            ["GameTotalCoins"] = coins,
                            ["LifeStorage"] = int.MaxValue,
                            ["LastHighestLevelUnlocked"] = 100_000,
                            ["LastTruckUnlocked"] = 99,
                            ["DailyRewardIndexKey"] = daily,
                            ["SpinnerTimer"] = -1,
                        }
                    );
                    game.WriteCloudDocument(
                        Id,
                        "TruckDoc_1",
                        new Dictionary<string, object> { ["TruckLevels_1"] = """{"levelsInfo":{"1":9999}}""" }
                    );
                    Cloud.DoFullSyncWriteAll();
                    game.Wait(2);
                    Assert.Equal(device, keys.Select(Saved));
                    Assert.Equal(levels, LevelsOf(1));
                    // The device has no value of its own to put in place of the negative timer, so
                    // the key must appear neither on the device nor in the rewritten document.
                    Assert.False(SPrefs.HasKey("SpinnerTimer"));
                    var stored = game.CloudDocument(Id, "GlobalData")!;
                    Assert.Equal(device, keys.Select(key => (int)(long)stored[key]!));
                    Assert.DoesNotContain("SpinnerTimer", stored.Keys);
                    Assert.Equal(levels, game.CloudDocument(Id, "TruckDoc_1")!["TruckLevels_1"]);
                }

                // Within bounds, the greater still wins.
                game.WriteCloudDocument(Id, "GlobalData", new Dictionary<string, object> { ["GameTotalCoins"] = 900 });
                // Shows that the refusals above come from the bounds and not from ignoring the
                // cloud: 900 is in range and beats the device's 700.
                Cloud.DoFullSyncWriteAll();
                game.Wait(2);
                Assert.Equal(900, Saved("GameTotalCoins"));
            }
        );

    /// <summary>
    /// Merging goes entry by entry, not document by document. Level 11 takes the cloud's greater 3,
    /// 12 is held by the device alone and 13 by the cloud alone. Upgrade a keeps the device's 1
    /// over 0, b is added, and c at 7 is left out. Unlocks are joined without repeating a. The
    /// results are compared as strings, so the order of entries matters too.
    /// </summary>
    [Fact]
    public void Levels_items_and_unlocks_that_only_the_cloud_holds_are_kept_beside_the_device_s() =>
        InGame(
            Saves
                .AtLevel(7)
                .OnEmptyScene()
                .With(() =>
                {
                    SPrefs.SetString("TruckLevels_2", """{"levelsInfo":{"11":1,"12":2}}""");
                    SPrefs.SetString("TruckUpgrades_2", """{"upgradesInfo":{"a":1},"unlockedUpgrades":["a"]}""");
                }),
            game =>
            {
                game.Link(Id);
                Cloud.UserID = Id;
                game.WriteCloudDocument(
                    Id,
                    "TruckDoc_2",
                    new Dictionary<string, object>
                    {
                        ["TruckLevels_2"] = """{"levelsInfo":{"11":3,"13":1}}""",
                        ["TruckUpgrades_2"] = """{"upgradesInfo":{"a":0,"b":2,"c":7},"unlockedUpgrades":["b","a"]}""",
                    }
                );
                Cloud.DoFullSyncWriteAll();
                game.Wait(2);
                Assert.Equal(
                    (
                        """{"levelsInfo":{"11":3,"12":2,"13":1}}""",
                        """{"upgradesInfo":{"a":1,"b":2},"unlockedUpgrades":["a","b"]}"""
                    ),
                    (LevelsOf(2), SPrefs.GetString("TruckUpgrades_2"))
                );
            }
        );

    /// <summary>
    /// The cloud knows a second truck that the device has not unlocked. The sync has to fetch that
    /// truck's document as well, and must not overwrite it with the device's lesser progress. The
    /// first truck has no cloud document yet, so it is created from the device's levels.
    /// </summary>
    [Fact]
    public void A_device_a_truck_behind_keeps_the_cloud_s_trucks_and_receives_them() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene().With(() => SPrefs.SetString(DBKeys.Device_UserID, Id)),
            game =>
            {
                const string ahead = """{"levelsInfo":{"1":3,"2":3,"11":1}}""";
                game.Link(Id);
                game.WriteCloudDocument(Id, "GlobalData", new Dictionary<string, object> { ["LastTruckUnlocked"] = 2 });
                game.WriteCloudDocument(Id, "TruckDoc_2", new Dictionary<string, object> { ["TruckLevels_2"] = ahead });
                Cloud.UserID = Id;
                var answers = new List<bool>();
                Cloud.DoFullSyncWriteAll(answers.Add);
                game.Wait(2);
                Assert.Equal([true], answers);
                Assert.Equal((2, ahead), (Saved("LastTruckUnlocked"), LevelsOf(2)));
                Assert.Equal(ahead, game.CloudDocument(Id, "TruckDoc_2")!["TruckLevels_2"]);
                Assert.Equal(LevelsOf(1), game.CloudDocument(Id, "TruckDoc_1")!["TruckLevels_1"]);
            }
        );

    [Fact]
    public void A_malformed_field_is_skipped_and_the_rest_is_merged_and_written_back() =>
        InGame(
            Saves.AtLevel(7).With("GameTotalCoins", 100).OnEmptyScene(),
            game =>
            {
                game.Link(Id);
                var levels = LevelsOf(1);
                // Text that does not parse. The device's levels must stay, replace it in the
                // cloud, and leave a report that names the document and the field.
                game.WriteCloudDocument(
                    Id,
                    "TruckDoc_1",
                    new Dictionary<string, object> { ["TruckLevels_1"] = "{broken" }
                );
                // Readable although it has no list of unlocks, so it is taken over as it stands.
                game.WriteCloudDocument(
                    Id,
                    "TruckDoc_2",
                    new Dictionary<string, object> { ["TruckUpgrades_2"] = "{\"upgradesInfo\":{}}" }
                );
                game.WriteCloudDocument(Id, "GlobalData", new Dictionary<string, object> { ["GameTotalCoins"] = 900 });
                SPrefs.SetString(DBKeys.Login_UserID, Id);
                Cloud.DoFullSyncReadAllWriteAll(Id);
                game.Wait(2);
                // The broken field in one document must not hold up the coins or the other truck's
                // upgrades.
                Assert.Equal(
                    (900, levels, "{\"upgradesInfo\":{}}"),
                    (Saved("GameTotalCoins"), LevelsOf(1), SPrefs.GetString("TruckUpgrades_2"))
                );
                Assert.Equal(levels, game.CloudDocument(Id, "TruckDoc_1")!["TruckLevels_1"]);
                Assert.Contains(Phone.Reports, line => line.Contains("TruckDoc_1/TruckLevels_1 is malformed"));
            }
        );

    [Fact]
    public void A_document_that_is_no_map_of_fields_is_skipped_and_the_sync_answers() =>
        InGame(
            Saves.AtLevel(7).With("GameTotalCoins", 100).OnEmptyScene(),
            game =>
            {
                game.Link(Id);
                game.WriteCloudDocument(Id, "GlobalData", new Dictionary<string, object> { ["GameTotalCoins"] = 900 });
                game.WriteCloudDocument(Id, "TruckDoc_1", new Dictionary<string, object> { ["TruckLevels_1"] = "{}" });
                game.WriteCloudDocument(Id, "TruckDoc_2", new Dictionary<string, object> { ["TruckLevels_2"] = "{}" });
                // The helper for cloud documents takes dictionaries, so other shapes have to be
                // written into the file directly. Pooling is off so that closing the connection
                // lets go of the file before the game reads it.
                using (var file = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
                {
                    file.Open();
                    using var damage = file.CreateCommand();
                    // Two kinds of damage: valid JSON that is a list instead of a map, and JSON
                    // cut off in the middle.
                    damage.CommandText =
                        "UPDATE documents SET fields = '[1, 2]' WHERE id = 'TruckDoc_1';"
                        + "UPDATE documents SET fields = '{\"TruckLevels_2\": ' WHERE id = 'TruckDoc_2'";
                    damage.ExecuteNonQuery();
                }
                Cloud.UserID = Id;
                var answers = new List<bool>();
                Cloud.DoFullSyncWriteAll(answers.Add);
                game.Wait(2);
                // The sync must still call back, and with success, or whoever waits for its answer
                // would be stuck on one bad document.
                Assert.Equal([true], answers);
                Assert.Equal(900, Saved("GameTotalCoins"));
                Assert.Equal(LevelsOf(1), game.CloudDocument(Id, "TruckDoc_1")!["TruckLevels_1"]);
            }
        );

    [Fact]
    public void A_damaged_store_on_the_device_is_replaced_and_the_player_told_so_once() =>
        Play(
            Saves.AtLevel(7),
            game =>
            {
                // The file is overwritten between two runs, while the game does not have it open.
                // The new content is no database at all, so the store cannot be opened, let alone
                // read.
                game.Restart(whileClosed: folder => File.WriteAllText(Path.Join(folder, "documents.db"), "garbage"));
                game.Run(() => game.Link(Id));
                game.Wait(1).Sees("Data Reset").Tap("OK").Wait(1).DoesNotSee("Data Reset");
                // The replacement store is sound, so another start must not repeat the message.
                game.Restart().Wait(2).DoesNotSee("Data Reset");
                // The damaged file is set aside under a new name instead of being deleted, and the
                // second start adds no further copy.
                Assert.Single(Directory.GetFiles(game.DataFolder, "documents.db.damaged-*"));
            }
        );

    /// <summary>
    /// Two different reasons for the same answer. First the service is down; then it works again,
    /// but the controller writes as 1002 while the device is linked as 1001, so the access rules
    /// refuse it. Both must answer false rather than throw or stay silent.
    /// </summary>
    [Fact]
    public void A_batch_that_fails_answers_false_and_a_stranger_s_save_is_refused() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene(),
            game =>
            {
                game.Link(Id);
                game.WriteCloudDocument(Id, "GlobalData", new Dictionary<string, object> { ["GameTotalCoins"] = 5 });
                var answers = new List<bool>();
                Cloud.UserID = Id;
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                Cloud.WriteAllDataToServer(answers.Add);
                game.Wait(0.5);
                // Back in order before the second write, so that its failure can come from the
                // wrong user alone.
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                Cloud.UserID = "1002";
                Cloud.WriteAllDataToServer(answers.Add);
                game.Wait(0.5);
                Assert.Equal([false, false], answers);
            }
        );

    [Fact]
    public void A_won_level_reaches_the_cloud_and_another_data_folder_signs_in_to_the_same_progress()
    {
        // The store lies outside either game's data folder, so the second game shares nothing with
        // the first but this file.
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        InGame(
            Before(7).OnSharedStore(store).With(() => SPrefs.SetString(DBKeys.Login_UserName, "Samantha")),
            game =>
            {
                game.SignInToStore(Email);
                game.Link(Id, Email);
                SignInState.IsLoggedIn = true;
                SPrefs.SetString(DBKeys.Login_UserID, Id);
                Cloud.DoFullSyncReadAllWriteAll(Id);
                game.Wait(2);
                // Buys an upgrade so that the first truck's upgrades differ from those of a new
                // save. Otherwise the comparison in the second game could pass without anything
                // having been fetched.
                GameDataSave.instance.SaveItemUpgrade(
                    1,
                    GameDataSave.instance.GetUpgradeData(1)!.upgradesInfo.Keys.First()
                );
                game.OpenLevel(7).Wait(2).Win().Wait(8);
                // Winning level 7 unlocks 8. No sync is called after the win, so the game has to
                // send the new level by itself.
                Assert.Equal(8L, (long)game.CloudDocument(Id, "GlobalData")!["LastHighestLevelUnlocked"]!);
                Assert.Equal(LevelsOf(1), game.CloudDocument(Id, "TruckDoc_1")!["TruckLevels_1"]);
                // The public profile is a separate document and must carry the stored name and the
                // same level as the save.
                var profile = game.Await(FirebaseDocumentPaths.GetLBUserData(Id)!.GetAsync()).ToDictionary();
                Assert.Equal(("Samantha", 8L), (profile["DisplayName"], (long)profile["ReachLevel"]!));
            }
        );
        // Another device: a fresh save at level 2, linked as a different user. It is refused the
        // first user's document until it signs in with that user's email. After the sync it has
        // level 8, and its coins and upgrades agree with the cloud's.
        InGame(
            Saves.AtLevel(2).OnSharedStore(store).OnEmptyScene() with
            {
                Seed = 2,
            },
            game =>
            {
                game.Link("1002");
                Assert.Throws<ServiceException>(() => game.CloudDocument(Id, "GlobalData"));
                game.SignInToStore(Email);
                SPrefs.SetString(DBKeys.Login_UserID, Id);
                Cloud.DoFullSyncReadAllWriteAll(Id);
                game.Wait(2);
                var cloud = game.CloudDocument(Id, "GlobalData")!;
                Assert.Equal(
                    (8, (long)cloud["GameTotalCoins"]!, game.CloudDocument(Id, "TruckDoc_1")!["TruckUpgrades_1"]),
                    (
                        Saved("LastHighestLevelUnlocked"),
                        (long)Saved("GameTotalCoins"),
                        SPrefs.GetString("TruckUpgrades_1")
                    )
                );
            }
        );
    }

    /// <summary>
    /// Deletion is tried three times: offline, with the service failing, and with both working. The
    /// first two must leave the device and the cloud untouched, because wiping the device first
    /// would strand a save in the cloud. The third removes the save, the profile and the registry
    /// entry, then returns to the main scene signed out.
    /// </summary>
    [Fact]
    public void Deleting_removes_the_save_and_the_profile_only_when_it_can_and_starts_over_signed_out() =>
        InGame(
            Saves.AtLevel(7).With("GameTotalCoins", 321).With(AccountVerbs.SignedInAs1001),
            game =>
            {
                game.Link(Id);
                Cloud.UserID = Id;
                Cloud.DoFullSyncWriteAll();
                game.Wait(2);
                Assert.NotNull(game.CloudDocument(Id, "GlobalData"));
                game.ToTitle().Tap("SettingsButton").Wait(1).Tap("Delete account").UntilSees("Delete").Wait(1);
                game.Online(false).Tap("Delete").UntilSees("Please Check Your Internet Connection").Online(true);
                // Each refusal is told anew, once the last one has gone.
                game.Until(() => !Sight.Shows("Please Check Your Internet Connection"), seconds: 10);
                // Online again but with the database failing, which takes a different path from
                // having no connection yet shows the player the same message.
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                game.Tap("Delete").UntilSees("Please Check Your Internet Connection").Wait(3);
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                // 321 is an unusual number of coins chosen in the save, so finding it here proves
                // nothing was reset, and its absence after the real deletion proves the game
                // started over.
                Assert.Equal((321, Id), (Saved("GameTotalCoins"), SPrefs.GetString(DBKeys.Login_UserID)));
                Assert.NotNull(game.CloudDocument(Id, "GlobalData"));
                game.Wait(3).Tap("Delete").UntilSees("Data Deleted...!").Wait(4);
                Assert.Equal((false, ""), (SignInState.IsLoggedIn, SPrefs.GetString(DBKeys.Login_UserID)));
                Assert.NotEqual(321, Saved("GameTotalCoins"));
                Assert.Equal(MainScene.Name, Scenes.ActiveName);
                Assert.False(game.Await(FirebaseDocumentPaths.GetLBUserData(Id)!.GetAsync()).Exists);
                Assert.False(
                    game.Await(Services.Database.Collection(AccessRules.Registry).Document(Id).GetAsync()).Exists
                );
                // Once the registry entry is gone too, the store no longer lets this device look.
                var isLeft = game.Get(() =>
                {
                    // Being refused counts as gone here, since the store turns the device away
                    // once its registry entry is deleted. What fails the test is a document that
                    // can still be read.
                    try
                    {
                        return game.CloudDocument(Id, "GlobalData") is not null;
                    }
                    catch (ServiceException)
                    {
                        return false;
                    }
                });
                Assert.False(isLeft);
            }
        );

    /// <summary>
    /// With neither a login nor a guest id there is no save to name, so the popup asks for a
    /// sign-in instead of deleting. It is opened directly because the game starts on an empty
    /// scene, without the settings menu. Input must still be accepted after the refusal, or the
    /// player could not go on.
    /// </summary>
    [Fact]
    public void Signed_out_with_no_guest_id_deleting_asks_to_sign_in() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene(),
            game =>
            {
                DeleteUserDataPop.instance!.OpenPopup();
                game.Wait(1).Tap("Delete").UntilSees("Please sign in");
                Assert.True(MyInputController.CheckInputs);
            }
        );
}
