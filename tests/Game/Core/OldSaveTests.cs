using static Brisketvale.Tests.SaveAsserts;

namespace Brisketvale.Tests;

public class OldSaveTests
{
    [Fact]
    public void An_old_save_is_carried_over_once_even_if_the_first_attempt_is_cut_short() =>
        InGame(
            OldSave(level: 12),
            // Closed after its first frame.
            _ => { },
            game =>
            {
                var save = GameDataSave.instance;
                game.Wait(3);
                AssertSaved(
                    ("GameTotalCoins", 300),
                    ("LastHighestLevelUnlocked", 12),
                    ("LastHighestLevelCompleted", 11),
                    ("LastTruckUnlocked", 2),
                    ("TotalKeysToCollect", 30),
                    ("MagicBoosterStorage", 9),
                    ("LifeStorage", 5)
                );
                Assert.Equal(0, MyDB.GetRewardData(RewardType.Diamond));
                Assert.Equal(2, AlwaysAliveScript.instance.CurrentTruckIndex);
                var starred = save
                    .GameTrucksData.Values.SelectMany(truck => truck.levelsInfo)
                    .Where(level => level.Value > 0);
                Assert.Equal(Enumerable.Range(1, 11), starred.Select(level => level.Key));
                Assert.Equal(
                    ["Truck1", "Truck2"],
                    SafeParsing.SafeReadJson<Dictionary<string, UpgradeData>>(SPrefs.GetString("UpgradeDataKey")).Keys
                );
                MyDB.SaveRewardData(RewardType.Coin, -100);
            },
            game =>
            {
                game.Wait(3);
                AssertSaved(("GameTotalCoins", 200));
            }
        );

    [Fact]
    public void An_old_save_of_five_levels_starts_afresh() =>
        InGame(
            OldSave(level: 5),
            game =>
            {
                game.Wait(3);
                AssertNewPlayer();
            }
        );

    private static Save OldSave(int level) =>
        Saves.Bare.Before(() =>
        {
            Phone.Platform.Preferences.SetInt("LastHighestLevelUnlocked", level);
            Phone.Platform.Preferences.SetInt("GameTotalCoins", 300);
            Phone.Platform.Preferences.SetInt("MagicBooster", 9);
        });
}
