/*
 * Checks how GameDataSave keeps progress for each truck: one JSON record of level results and one
 * of item upgrades, stored under keys that end in the truck number. Loading runs as a routine
 * after the start, so tests either wait a second for it or ask earlier on purpose. They compare
 * whole JSON strings, which pins the order of keys as well as the values.
 */
namespace Brisketvale.Tests;

public class TruckProgressTests
{
    /// <summary>
    /// A fresh record lists the truck's ten levels at 0; the upgrades record does the same for the
    /// ids in Items, in table order.
    /// </summary>
    private const string NewLevels =
        """{"levelsInfo":{"1":0,"2":0,"3":0,"4":0,"5":0,"6":0,"7":0,"8":0,"9":0,"10":0}}""";
    private const string NewUpgrades = """{"upgradesInfo":{"Grill":0,"Fryer":0},"unlockedUpgrades":[]}""";

    private const string Items = """
        Id,Name,Type,UnlockLevel,Row,Column,UpgradeCost,Price,CookTime,BurnTime,Servings,Pictures
        Grill,Grill,EQUIPMENT,1,2,1,0 150 400,0,6 5 4,8,2,stations/grill
        Fryer,Fryer,EQUIPMENT,1,2,2,0 150 400,0,6 5 4,8,2,stations/fryer
        """;

    /// <summary>
    /// Replaces the first truck's item table with two items, so the expected upgrade record stays
    /// short and doesn't depend on the game's real content.
    /// </summary>
    private static Save TwoItems => Saves.Bare.WithContent(ItemTable.FileOf(1), Items);

    [Fact]
    public void Wins_and_upgrades_outlive_a_restart_even_when_asked_for_before_they_are_loaded() =>
        InGame(
            TwoItems,
            game =>
            {
                var save = GameDataSave.instance;
                game.Wait(1);
                Assert.Equal(NewLevels, SPrefs.GetString("TruckLevels_1"));
                Assert.Equal(NewUpgrades, SPrefs.GetString("TruckUpgrades_1"));
                // Four wins on one level must stop at status 3, and level 11 belongs to the second
                // truck because each truck holds ten levels.
                for (var win = 0; win < 4; win++)
                    save.SaveLevel(1);
                save.SaveLevel(11);
                save.UpgradeUnlocked(1, "Grill");
                save.SaveItemUpgrade(1, "Grill");
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 2);
            },
            game =>
            {
                var save = GameDataSave.instance;
                Assert.False(save.IsAllDataLoaded);
                // Asked before loading has ended, the records must already give the saved values.
                // The second call proves that the finished load doesn't overwrite them.
                AssertProgress();
                game.Wait(1);
                Assert.True(save.IsAllDataLoaded);
                AssertProgress();

                void AssertProgress()
                {
                    Assert.Equal(3, save.GetTruckData(1)!.GetLevelStatus(1));
                    Assert.Equal(1, save.GetTruckData(2)!.GetLevelStatus(11));
                    Assert.Equal((1, true), (save.GetItemStatus(1, "Grill"), save.IsUpgradeUnlocked(1, "Grill")));
                }
            }
        );

    [Fact]
    public void Unreadable_records_are_made_anew() =>
        InGame(
            TwoItems,
            game =>
            {
                var save = GameDataSave.instance;
                // The texts cover broken syntax, a null record, missing fields and fields of the
                // wrong kind. Each must be replaced by a full new record, not kept half read.
                foreach (var text in new[] { "not json", "null", "{}", """{"levelsInfo":null,"upgradesInfo":[1]}""" })
                {
                    SPrefs.SetString("TruckLevels_1", text);
                    SPrefs.SetString("TruckUpgrades_1", text);
                    save.StartRoutine(save.LoadData());
                    game.Wait(1);
                    Assert.Equal(NewLevels, SPrefs.GetString("TruckLevels_1"));
                    Assert.Equal(NewUpgrades, SPrefs.GetString("TruckUpgrades_1"));
                }
                // A record with no levels must not pass as completed merely because no level in it
                // is unfinished.
                Assert.False(new TruckData().AreAllLevelCompleted());
            }
        );

    [Fact]
    public void Asking_about_a_level_or_truck_that_is_not_there_loses_nothing() =>
        InGame(
            TwoItems,
            game =>
            {
                var save = GameDataSave.instance;
                SPrefs.SetString("TruckLevels_1", """{"levelsInfo":{"1":3},"unknown":1}""");
                // Emptying the cache makes the next request read the text just stored instead of a
                // record already in memory.
                save.GameTrucksData.Clear();
                var record = save.GetTruckData(1)!;
                // Levels 11 and 0 lie outside the truck and give -1 without being added. Level 10
                // is valid but missing, so it gives 0 and gains an entry, while level 1 keeps its
                // 3.
                Assert.Equal([-1, -1, 0, 3], new[] { 11, 0, 10, 1 }.Select(record.GetLevelStatus));
                Assert.Equal([1, 10], record.levelsInfo.Keys);

                Assert.Null(save.GetTruckData(99));
                Assert.Equal(-1, save.GetItemStatus(6, "Grill"));
                // Asking about an absent truck must leave no empty record behind in storage.
                Assert.False(SPrefs.HasKey("TruckLevels_99") || SPrefs.HasKey("TruckUpgrades_6"));
            }
        );

    [Fact]
    public void Renamed_items_keep_their_upgrades_unless_the_new_id_has_its_own() =>
        InGame(
            TwoItems,
            game =>
            {
                var save = GameDataSave.instance;
                // The renames have to be in place before the wait, since loading applies them.
                // They hold per truck: the second truck's Fryer to Wok must not touch the first
                // truck's Fryer.
                save.oldGameDataBinderForKey = new([
                    new(1, [new("Bbq", "Grill"), new("Vat", "Fryer")]),
                    new(2, [new("Fryer", "Wok")]),
                ]);
                SPrefs.SetString(
                    "TruckUpgrades_1",
                    """{"upgradesInfo":{"Bbq":2,"Vat":2,"Fryer":1},"unlockedUpgrades":["Bbq"]}"""
                );
                game.Wait(1);
                // Bbq hands its 2 and its unlock to Grill. Fryer already has a 1 of its own, so
                // Vat's 2 is dropped, and neither old id remains.
                Assert.Equal(
                    """{"upgradesInfo":{"Grill":2,"Fryer":1},"unlockedUpgrades":["Grill"]}""",
                    SPrefs.GetString("TruckUpgrades_1")
                );
            }
        );
}
