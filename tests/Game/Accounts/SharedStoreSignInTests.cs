namespace Brisketvale.Tests;

/// <summary>Two players' data folders on one store, as on a computer that two players share.</summary>
public class SharedStoreSignInTests
{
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

    private static void SignInOnTitle(HeadlessGame game, bool isNew)
    {
        game.ToTitle().Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew);
        game.UntilSees("USER ID: 1001", 15).Wait(2);
        Assert.Equal(AccountVerbs.Email, SPrefs.GetString(nameof(StaticGameVariables.SignInPlatform.Google)));
    }
}
