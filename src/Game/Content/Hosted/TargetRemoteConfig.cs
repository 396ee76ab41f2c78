/*
 * Loads a truck's target rows as JSON, from the content host when online and from the copy in the
 * preferences when offline, and keeps them in memory for the lookups. OnStart publishes the loader
 * through onLoadTruckTarget, which is null until then. Parse either turns the whole text down and
 * deletes the saved copy, or adds the rows, notes the key sub-levels in GameKeys and saves the
 * text.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Newtonsoft.Json;

namespace Brisketvale.Game.Content;

/// <summary>Loads level targets from the content host, with a copy for offline use. Nothing asks it to at present.</summary>
public sealed partial class TargetRemoteConfig : Component
{
    private const string TargetJsonPrefix = "T{0}_Target";

    private readonly List<LevelConfigCooking> CookingLevels = [];
    /// <summary>
    /// Trucks whose text was accepted; they are not requested again until ClearAllData.
    /// </summary>
    private readonly List<int> LoadedTrucks = [];

    public static TargetRemoteConfig? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Action<int>? onLoadTruckTarget { get; private set; }

    private static string Host =>
        Services.Device.Platform == DevicePlatform.IOS
            ? AssetBundleLink.GetiOSBundleLink()
            : AssetBundleLink.GetAndroidBundleLink();

    public static void SaveJson(int truck, string text) => Services.Preferences.SetString(NameOf(truck), text);

    public static bool HasJson(int truck) => Services.Preferences.HasKey(NameOf(truck));

    public static string? GetJson(int truck) => HasJson(truck) ? Services.Preferences.GetString(NameOf(truck)) : null;

    public static void DeleteJson(int truck) => Services.Preferences.DeleteKey(NameOf(truck));

    public bool IsTruckLoaded(int truck) => LoadedTrucks.Contains(truck);

    public void ClearAllData()
    {
        CookingLevels.Clear();
        LoadedTrucks.Clear();
        GameKeys.HostedKeyIndexes.Clear();
    }

    protected override void OnCreated()
    {
        instance = this;
        // OnDestroyed has to undo this, or the delegate would go on calling a destroyed component.
        GameDelegates.deleteUserDataInvoke += ClearAllData;
    }

    protected override void OnStart() => onLoadTruckTarget = LoadSingleTrucksFromServer;

    protected override void OnDestroyed() => GameDelegates.deleteUserDataInvoke -= ClearAllData;

    private static string NameOf(int truck) => string.Format(TargetJsonPrefix, truck);

    private void LoadSingleTrucksFromServer(int truck)
    {
        // Truck 0 stands for truck 1, so both use the name T1_Target.
        truck = truck == 0 ? 1 : truck;
        if (IsTruckLoaded(truck))
            return;
        if (!InternetConnection.IsInternetOff)
            StartRoutine(HostedDocument.Fetch($"{Host}targetjson/{NameOf(truck)}.json", text => Parse(truck, text)));
        else if (GetJson(truck) is { Length: > 0 } cached)
            Parse(truck, cached);
    }

    private void Parse(int truck, string text)
    {
        // Broken JSON, a bare null and a list with a null entry are turned down before any row is
        // added.
        if (Read(text) is not { } rows || rows.Contains(null!))
        {
            DeleteJson(truck);
            return;
        }
        LoadedTrucks.Add(truck);
        foreach (var level in rows.OrderBy(row => row.GlobleLevel).Select(row => new LevelConfigCooking(row)))
        {
            CookingLevels.Add(level);
            // The stored index counts from 0, so a key in sub-level 3 is stored as 2. If several
            // sub-levels of a level have one, the last in document order stays, because OrderBy
            // keeps the order of equal rows.
            if (level.Key)
                GameKeys.HostedKeyIndexes[level.GlobleLevel] = level.SubLevel - 1;
        }
        SaveJson(truck, text);
    }

    private static List<TargetMerger>? Read(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<TargetMerger>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
