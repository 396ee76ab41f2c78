/*
 * Checks what an account carries between two data folders that use the same document store. A test
 * signs up in a first folder, then opens a second folder with other progress, or starts the same
 * folder again, and compares the local keys with the cloud documents. Several scripts passed to
 * one InGame call are successive starts of the same folder, while a further InGame call with its
 * own save stands for the other folder. SignInOnTitle is the common way in, and its closing wait
 * gives the sync time to finish before anything is compared.
 */
namespace Brisketvale.Tests;

/// <summary>Two players' data folders on one store, as on a computer that two players share.</summary>
public class SharedStoreSignInTests
{
    /// <summary>
    /// The first account in a store gets this id, and each test creates its own store, so document
    /// paths can be written with a fixed id.
    /// </summary>
    private const string Id = "1001";

    [Fact]
    public void A_won_level_follows_the_account_to_a_second_folder_which_stays_signed_in_after_a_restart()
    {
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        InGame(
            Saves.AtLevel(7).With(DBKeys.GameTotalCoins, 400).OnSharedStore(store),
            game =>
            {
                SignInOnTitle(game, isNew: true);
                // The purchase and the win give the sync something to carry: a changed upgrade
                // string for truck 1, and a highest level that goes from 7 to 8.
                game.ToMap().OpenUpgrades(7).Tap("item-pickles").Tap("Buy").Wait(1);
                game.Tap("LevelButton").Arrived().UntilPlaying().Win().Wait(8);
                Assert.Equal(8L, (long)game.CloudDocument(Id, "GlobalData")!["LastHighestLevelUnlocked"]!);
                Assert.Equal(
                    SPrefs.GetString("TruckUpgrades_1"),
                    game.CloudDocument(Id, "TruckDoc_1")!["TruckUpgrades_1"]
                );
                Assert.Equal(SPrefs.GetString("TruckLevels_1"), game.CloudDocument(Id, "TruckDoc_1")!["TruckLevels_1"]);
                var profile = game.Await(FirebaseDocumentPaths.GetLBUserData(Id)!.GetAsync()).ToDictionary();
                Assert.Equal("Annabella Br", profile["DisplayName"]);
            }
        );
        InGame(
            Saves.AtLevel(2).OnSharedStore(store) with
            {
                Seed = 2,
            },
            game =>
            {
                SignInOnTitle(game, isNew: false);
                var cloud = game.CloudDocument(Id, "GlobalData")!;
                // Coins and upgrades are compared between cloud and folder instead of with fixed
                // numbers, because the purchase and the win have changed them. The cloud holds
                // whole numbers as long, hence the casts.
                Assert.Equal(
                    (8, (long)cloud["GameTotalCoins"]!, game.CloudDocument(Id, "TruckDoc_1")!["TruckUpgrades_1"]),
                    (
                        MyDB.GetIntData("LastHighestLevelUnlocked"),
                        (long)MyDB.GetIntData(DBKeys.GameTotalCoins),
                        SPrefs.GetString("TruckUpgrades_1")
                    )
                );
            },
            game =>
            {
                // Nothing is tapped here: the id must show up on the title from the sign-in that
                // the previous start kept.
                game.ToTitle().UntilSees("USER ID: 1001", 5);
                Assert.True(SignInState.IsLoggedIn);
                Assert.Equal(8L, (long)game.CloudDocument(Id, "GlobalData")!["LastHighestLevelUnlocked"]!);
            }
        );
    }

    [Fact]
    public void Signing_in_by_clicks_takes_the_cloud_s_coins_less_what_this_folder_spent_signed_out()
    {
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        InGame(
            Saves.AtLevel(7).With(DBKeys.GameTotalCoins, 800).OnSharedStore(store),
            game => SignInOnTitle(game, isNew: true)
        );
        // The first folder left 800 coins in the cloud and this one starts with 700. Spending 200
        // while signed out is counted apart, and signing in gives 800 - 200 = 600. The folder's
        // own balance, 700 - 200 = 500, is not what counts.
        InGame(
            Saves.AtLevel(7).With(DBKeys.GameTotalCoins, 700).OnSharedStore(store) with
            {
                Seed = 2,
            },
            game =>
            {
                MyDB.SaveRewardData(RewardType.Coin, -200);
                Assert.Equal(200, MyDB.GetIntData("GameTotalCoinsOfflinePrefix"));
                SignInOnTitle(game, isNew: false);
                // The counter must be back at 0, or the same 200 coins would be taken off again at
                // a later sign-in. The cloud must hold the new sum as well.
                Assert.Equal(
                    (600, 0, 600L),
                    (
                        MyDB.GetIntData(DBKeys.GameTotalCoins),
                        MyDB.GetIntData("GameTotalCoinsOfflinePrefix"),
                        (long)game.CloudDocument(Id, "GlobalData")!["GameTotalCoins"]!
                    )
                );
            }
        );
    }

    [Fact]
    public void A_folder_a_truck_behind_started_signed_in_keeps_the_other_s_trucks_and_receives_them()
    {
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        // Truck number to its TruckLevels string, as the first folder has it after signing in. It
        // is what both sides are measured against later.
        var ahead = new Dictionary<int, string>();
        InGame(
            Saves.AtLevel(11).WithStars(11, 2).OnSharedStore(store),
            game =>
            {
                SignInOnTitle(game, isNew: true);
                foreach (var truck in (int[])[1, 2])
                    ahead[truck] = SPrefs.GetString($"TruckLevels_{truck}");
                Assert.Equal(ahead[2], game.CloudDocument(Id, "TruckDoc_2")!["TruckLevels_2"]);
            }
        );
        InGame(
            Saves.AtLevel(7).OnSharedStore(store) with
            {
                Seed = 2,
            },
            game =>
            {
                // Makes sure that the second folder has nothing for truck 2 beforehand, so that a
                // match after the sign-in proves that the data was received.
                Assert.Equal("", SPrefs.GetString("TruckLevels_2"));
                SignInOnTitle(game, isNew: false);
                TrucksMatch(game, ahead);
            },
            game =>
            {
                // The extra 2 seconds let the silent sign-in do its syncing. A start that wrote
                // this folder's older state to the cloud would then show up in TrucksMatch.
                game.ToTitle().UntilSees("USER ID: 1001", 5).Wait(2);
                Assert.True(SignInState.IsLoggedIn);
                TrucksMatch(game, ahead);
            }
        );
    }

    [Fact]
    public void A_run_killed_before_it_kept_its_new_renewal_is_told_to_sign_in_again_and_then_deletes_the_account()
    {
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        // The scripts get copies of what they capture: the first run's renewal is handed on in a file.
        var used = $"{store}.used";
        InGame(
            Saves.AtLevel(7).OnSharedStore(store),
            game =>
            {
                SignInOnTitle(game, isNew: true);
                File.WriteAllText(used, SPrefs.GetString(PlatformSignIn.KeptSignInKey));
            },
            game =>
            {
                game.ToTitle().UntilSees("USER ID: 1001", 5);
                var first = File.ReadAllText(used);
                Assert.NotEmpty(first);
                // The silent sign-in of this second start must have replaced the kept renewal.
                // Without that, putting the first one back would not recreate a used renewal.
                Assert.NotEqual(first, SPrefs.GetString(PlatformSignIn.KeptSignInKey));
                // As a run killed after the store renewed the sign-in and before the new renewal reached the disk.
                SPrefs.SetString(PlatformSignIn.KeptSignInKey, first);
            },
            game =>
            {
                // The used renewal is refused: the player gets a message, is signed out, and the
                // kept key is gone. The account itself is unharmed, as the ordinary sign-in below
                // shows.
                game.ToTitle().UntilSees(Renewals.Ended, 5).Click("OK").Wait(1);
                Assert.False(SignInState.IsLoggedIn);
                Assert.False(SPrefs.HasKey(PlatformSignIn.KeptSignInKey));
                SignInOnTitle(game, isNew: false);
                game.Tap("SettingsButton").Wait(1).Tap("Delete account").UntilSees("Delete").Wait(1);
                game.Tap("Delete").UntilSees("Data Deleted...!").Wait(4);
                // Asks the sign-in service directly with the details that worked a moment ago.
                // Their refusal shows that the account is deleted too, and not just the game's
                // data. The task wraps the error, hence InnerException.
                var signIn = Services.SignIn.SignInAsync(AccountVerbs.Email, AccountVerbs.Password);
                game.Until(() => signIn.IsCompleted);
                Assert.Equal("The e-mail or the password is wrong.", signIn.Exception?.InnerException?.Message);
            }
        );
    }

    [Fact]
    public void A_rename_outlives_the_player_s_next_start_and_a_sign_in_on_a_second_folder()
    {
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        const string renamed = "Ax Grillé";
        string StoredName(HeadlessGame game) =>
            (string)game.Await(FirebaseDocumentPaths.GetLBUserData(Id)!.GetAsync()).ToDictionary()["DisplayName"]!;
        // Checks the name in the three places where an old one could come back: the cloud profile,
        // the saved key and the settings panel. It runs after a restart and again in the second
        // folder.
        void Kept(HeadlessGame game)
        {
            Assert.Equal((renamed, renamed), (StoredName(game), SPrefs.GetString(DBKeys.Login_UserName)));
            game.ToMap().SettleOnMap().Tap("SettingsButton").UntilSees(renamed, 5);
        }
        InGame(
            Saves.AtLevel(45).OnSharedStore(store),
            game =>
            {
                SignInOnTitle(game, isNew: true);
                Assert.Equal("Annabella Br", StoredName(game));
                game.ToMap().SettleOnMap().Tap("SettingsButton").Tap("Edit profile").UntilSees("Avatars", 10).Wait(1);
                // Twelve backspaces clear the field, as "Annabella Br" has 12 characters with its
                // space. The new name has an accent, so it also tests that such a letter survives
                // the store.
                game.Click("Name field").Type(new string('\b', 12) + renamed);
                game.Click("Gender field").Click("Male").Click("Sign field").Click("Leo").Click("Avatar 3");
                game.Click("Save").UntilSees("Your Profile has been Updated!", 2).Wait(1);
                Assert.Equal(renamed, StoredName(game));
            },
            // The next start signs in silently.
            game =>
            {
                // The silent sign-in syncs in the background, so the wait gives it time to
                // overwrite the new name if it were going to.
                game.ToTitle().UntilSees("USER ID: 1001", 5).Wait(4);
                Kept(game);
            }
        );
        InGame(
            Saves.AtLevel(2).OnSharedStore(store) with
            {
                Seed = 2,
            },
            game =>
            {
                SignInOnTitle(game, isNew: false);
                Kept(game);
                var profile = game.Await(FirebaseDocumentPaths.GetLBUserData(Id)!.GetAsync()).ToDictionary();
                // "Avatar 3" was picked in the first folder, so the number must be 3 both in the
                // cloud and in this folder's own key.
                Assert.Equal((3L, 3), ((long)profile["AvtarPic"]!, SPrefs.GetInt(DBKeys.AvtarKey)));
            }
        );
    }

    /// <summary>The folder has the trucks of the one ahead, and the cloud still holds them as that one wrote them.</summary>
    private static void TrucksMatch(HeadlessGame game, Dictionary<int, string> ahead)
    {
        Assert.Equal(2, MyDB.GetIntData(DBKeys.LastTruckUnlocked));
        // Comparing both places with the recorded string tells a correct sync from one in which
        // folder and cloud agree on the wrong value.
        foreach (var (truck, levels) in ahead)
            Assert.Equal(
                (levels, levels),
                (
                    SPrefs.GetString($"TruckLevels_{truck}"),
                    game.CloudDocument(Id, $"TruckDoc_{truck}")![$"TruckLevels_{truck}"]
                )
            );
    }

    /// <summary>
    /// Works for a new and a known account, and expects id 1001 in both cases. The last check shows
    /// that the e-mail is saved under the platform's name.
    /// </summary>
    private static void SignInOnTitle(HeadlessGame game, bool isNew)
    {
        game.ToTitle().Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew);
        game.UntilSees("USER ID: 1001", 15).Wait(2);
        Assert.Equal(AccountVerbs.Email, SPrefs.GetString(nameof(StaticGameVariables.SignInPlatform.Google)));
    }
}
