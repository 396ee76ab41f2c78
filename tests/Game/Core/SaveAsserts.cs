namespace Brisketvale.Tests;

/// <summary>Asserts on the saved values, for code that runs inside a game.</summary>
internal static class SaveAsserts
{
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
