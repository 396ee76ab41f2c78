using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>The content version of each truck. Raise one, and players who hold that truck are offered it again.</summary>
public static class TruckUpdatesData
{
    public static Dictionary<int, int> TruckUpdateDatas { get; } =
        Enumerable.Range(1, 33).ToDictionary(truck => truck, _ => 0);
}

/// <summary>Compares the content that the player last received with the newest.</summary>
public static class TruckUpdateCheck
{
    public const int FirstUpdatableTruck = 3;
    private const string UpdateVersionString = "UpdateVersionString";

    public static bool IsCurrentTruckUpdateAvailable()
    {
        var truck = MyDB.GetIntData(DBKeys.LastTruckUnlocked);
        return truck >= FirstUpdatableTruck
            && TruckUpdatesData.TruckUpdateDatas.ContainsKey(truck)
            && IsOutdated(truck);
    }

    public static bool IsOutdated(int truck) => MyDB.GetIntData(UpdateVersionString + truck) != VersionOf(truck);

    public static void MarkUpToDate(int truck) => MyDB.SETDATA(UpdateVersionString + truck, VersionOf(truck));

    private static int VersionOf(int truck) => TruckUpdatesData.TruckUpdateDatas.GetValueOrDefault(truck);
}
