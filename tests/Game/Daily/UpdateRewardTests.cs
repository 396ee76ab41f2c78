/*
 * Tests the update popup, which pays 500 coins when the version stored at the last claim is older
 * than the app's and otherwise offers a way to the store. The test moves between the two cases by
 * writing the stored version itself and tells them apart by the popup's title text.
 */
namespace Brisketvale.Tests;

public class UpdateRewardTests
{
    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    [Fact]
    public void After_an_update_the_popup_pays_its_reward_once_and_otherwise_leads_to_the_store() =>
        InGame(
            Saves.OnMap(12).AsTester(),
            game =>
            {
                game.SettleOnMap().UnlockTesterPanel().Click("Update reward").Wait(1.5).Sees("Update Now");
                // The stored version equals the app's, so no reward is due and the store text is
                // the right one.
                Assert.Equal(Services.Device.AppVersion, SPrefs.GetString(DBKeys.lastUpdateVersion));
                game.Tap("Close").Wait(1);

                // The version of the last claim is older than the game's.
                SPrefs.SetString(DBKeys.lastUpdateVersion, "0.1");
                var coins = Coins;
                game.Tap("MyToggle").Wait(0.5).Click("Update reward").Wait(1.5).Sees("Update Rewards");
                game.Tap("UpdateMainButton").ClaimBox();
                Assert.Equal(coins + 500, Coins);

                game.Tap("MyToggle")
                    .Wait(0.5)
                    .Click("Update reward")
                    .Wait(1.5)
                    .Sees("Update Now")
                    .Tap("UpdateMainButton");
                // The same button as before now brings no coins, since the claim has brought the
                // stored version up to date.
                game.Wait(1).Tap("Close").Wait(1);
                Assert.Equal(coins + 500, Coins);

                // Told of a newer version in the store, the popup offers no reward.
                SPrefs.SetString(DBKeys.lastUpdateVersion, "0.1");
                // Passing true to OpenPanel decides the case here: with 0.1 stored, the popup
                // would otherwise show the reward.
                UpdateChecker
                    .Create()
                    .Spawn(OpenPopupContainer.instance!.popupParent)
                    .Require<UpdateChecker>()
                    .OpenPanel(true);
                game.Wait(1.5).Sees("Update Now");
                // The stored version moves up from 0.1 even though nothing was paid.
                Assert.Equal(Services.Device.AppVersion, SPrefs.GetString(DBKeys.lastUpdateVersion));
            }
        );
}
