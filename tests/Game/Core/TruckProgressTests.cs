using static Brisketvale.Tests.CoreRig;

namespace Brisketvale.Tests;

public class TruckProgressTests
{
    private const string NewLevels =
        """{"levelsInfo":{"1":0,"2":0,"3":0,"4":0,"5":0,"6":0,"7":0,"8":0,"9":0,"10":0}}""";
    private const string NewUpgrades = """{"upgradesInfo":{"Grill":0,"Fryer":0},"unlockedUpgrades":[]}""";

    [Fact]
    public void Wins_and_upgrades_outlive_a_restart_even_when_asked_for_before_they_are_loaded() =>
        Play(
            rig =>
            {
                var save = rig.StartSave();
                rig.Pass(1);
                Assert.Equal(NewLevels, SPrefs.GetString("TruckLevels_1"));
                Assert.Equal(NewUpgrades, SPrefs.GetString("TruckUpgrades_1"));
                for (var win = 0; win < 4; win++)
                    save.SaveLevel(1);
                save.SaveLevel(11);
                save.UpgradeUnlocked(1, "Grill");
                save.SaveItemUpgrade(1, "Grill");
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 2);
            },
            rig =>
            {
                var save = rig.StartSave();
                rig.Pass(0.01);
                Assert.False(save.IsAllDataLoaded);
                AssertProgress();
                rig.Pass(1);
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
        Play(rig =>
        {
            var save = rig.StartSave();
            foreach (var text in new[] { "not json", "null", "{}", """{"levelsInfo":null,"upgradesInfo":[1]}""" })
            {
                SPrefs.SetString("TruckLevels_1", text);
                SPrefs.SetString("TruckUpgrades_1", text);
                save.StartRoutine(save.LoadData());
                rig.Pass(1);
                Assert.Equal(NewLevels, SPrefs.GetString("TruckLevels_1"));
                Assert.Equal(NewUpgrades, SPrefs.GetString("TruckUpgrades_1"));
            }
            Assert.False(new TruckData().AreAllLevelCompleted());
        });

    [Fact]
    public void Asking_about_a_level_or_truck_that_is_not_there_loses_nothing() =>
        Play(rig =>
        {
            var save = rig.StartSave();
            SPrefs.SetString("TruckLevels_1", """{"levelsInfo":{"1":3},"unknown":1}""");
            var record = save.GetTruckData(1)!;
            Assert.Equal([-1, -1, 0, 3], new[] { 11, 0, 10, 1 }.Select(record.GetLevelStatus));
            Assert.Equal([1, 10], record.levelsInfo.Keys);

            Assert.Null(save.GetTruckData(99));
            Assert.Equal(-1, save.GetItemStatus(6, "Grill"));
            Assert.False(SPrefs.HasKey("TruckLevels_99") || SPrefs.HasKey("TruckUpgrades_6"));
        });

    [Fact]
    public void Renamed_items_keep_their_upgrades_unless_the_new_id_has_its_own() =>
        Play(rig =>
        {
            var save = rig.StartSave();
            save.oldGameDataBinderForKey = new([
                new(1, [new("Bbq", "Grill"), new("Vat", "Fryer")]),
                new(2, [new("Fryer", "Wok")]),
            ]);
            SPrefs.SetString(
                "TruckUpgrades_1",
                """{"upgradesInfo":{"Bbq":2,"Vat":2,"Fryer":1},"unlockedUpgrades":["Bbq"]}"""
            );
            rig.Pass(1);
            Assert.Equal(
                """{"upgradesInfo":{"Grill":2,"Fryer":1},"unlockedUpgrades":["Grill"]}""",
                SPrefs.GetString("TruckUpgrades_1")
            );
        });
}
