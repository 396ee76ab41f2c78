/*
 * Loads tuning documents by truck and holds the parsed ones in memory, where AzureTruckHelper
 * reads them. OnStart offers the loader to that helper and asks for a first truck chosen by the
 * player's progress. A fetched text passes through AzureTruckData.Parse to Keep, and deleting the
 * user's data empties the list.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>Fetches each truck's tuning document when it is asked for, and keeps it for the run.</summary>
public sealed class AzureTrukDownloader : Component
{
    /// <summary>
    /// With a highest level of 10 the first load is truck 1; from 11 on it is the last truck
    /// unlocked.
    /// </summary>
    private const int FirstLevelOfSecondTruck = 11;

    private readonly List<AzureTruckData> ServerLoadedTruckDataList = [];

    public static AzureTrukDownloader? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The truck last asked for.</summary>
    public int TruckNo { get; private set; }

    /// <summary>
    /// The braces are plain text here, not interpolation; LoadTargetData puts the number in, so
    /// truck 3 asks for T3_TruckData.json.
    /// </summary>
    private static string ServerUrl => AssetBundleLink.GetAndroidBundleLink() + "targetjson/T{0}_TruckData.json";

    public bool IsTruckLoaded(int truck) => DataOf(truck) is not null;

    public AzureTruckData? DataOf(int truck)
    {
        // A plain loop: every read of a level's or an item's value comes through here.
        foreach (var data in ServerLoadedTruckDataList)
            if (data.truckNo == truck)
                return data;
        return null;
    }

    public void LoadSingleTrucksFromServer(int truck)
    {
        // Truck 0 is taken as truck 1. The number is noted even when the document is already held
        // and nothing is fetched.
        TruckNo = truck = truck == 0 ? 1 : truck;
        // A dropped document is not kept, so a later request for the same truck fetches it again.
        if (!IsTruckLoaded(truck))
            StartRoutine(LoadTargetData(truck, text => Keep(AzureTruckData.Parse(truck, text))));
    }

    public void ClearAllData()
    {
        TruckNo = 0;
        ServerLoadedTruckDataList.Clear();
    }

    protected override void OnCreated()
    {
        instance = this;
        GameDelegates.deleteUserDataInvoke += ClearAllData;
    }

    protected override void OnStart()
    {
        AzureTruckHelper.onLoadTruckTarget = LoadSingleTrucksFromServer;
        var isOnFirstTruck = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked) < FirstLevelOfSecondTruck;
        LoadSingleTrucksFromServer(isOnFirstTruck ? 1 : MyDB.GetIntData(DBKeys.LastTruckUnlocked));
    }

    /// <summary>
    /// Pairs with the subscription in OnCreated, so a destroyed downloader is no longer called.
    /// </summary>
    protected override void OnDestroyed() => GameDelegates.deleteUserDataInvoke -= ClearAllData;

    private static IEnumerator<Wait> LoadTargetData(int truck, Action<string> callback) =>
        HostedDocument.Fetch(ServerUrl.Replace("{0}", $"{truck}"), callback);

    private void Keep(AzureTruckData? data)
    {
        // Null means that the document was rejected, and lookups for the truck go on finding
        // nothing.
        if (data is not null)
            ServerLoadedTruckDataList.Add(data);
    }
}
