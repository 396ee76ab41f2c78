namespace Brisketvale.Tests;

/// <summary>Starts the keepers of the save on a <see cref="CoreRig"/>, with two kitchen items in the first truck.</summary>
internal static class SaveRig
{
    private const string Items = """
        Id,Name,Type,UnlockLevel,Row,Column,UpgradeCost,Price,CookTime,BurnTime,Servings,Pictures
        Grill,Grill,EQUIPMENT,1,2,1,0 150 400,0,6 5 4,8,2,stations/grill
        Fryer,Fryer,EQUIPMENT,1,2,2,0 150 400,0,6 5 4,8,2,stations/fryer
        """;

    /// <summary>No frame has passed yet, so no record is loaded.</summary>
    public static GameDataSave StartSave(this CoreRig rig)
    {
        rig.Content(ItemTable.FileOf(1), Items);
        rig.Add(new SetupOldUserProgress());
        rig.Add(new MyDB());
        rig.Add(new TrucksLevelMaintain());
        rig.Add(new AlwaysAliveScript());
        return rig.Add(new GameDataSave());
    }

    public static void AssertSaved(params (string Key, int Value)[] expected) =>
        Assert.Equal(expected, expected.Select(entry => (entry.Key, SPrefs.GetInt(entry.Key, int.MinValue))));

    public static void AssertNewPlayer() =>
        AssertSaved(
            ("GameTotalCoins", 800),
            ("GameTotalDiamonds", 50),
            ("LifeStorage", 5),
            ("LastHighestLevelUnlocked", 1),
            ("LastTruckUnlocked", 1),
            ("TotalKeysToCollect", 10)
        );
}
