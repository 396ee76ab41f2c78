using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Kitchen;

/// <summary>Builds the current truck's kitchen in the level scene. Nothing of a level starts before it is done.</summary>
public sealed class FoodTrucksSpawner : Component
{
    private const string MissingInPackage = "NotFoundTruckInResources";
    private const string MissingInCache = "NotFoundTruckInAssets";
    private const float ItemTimeout = 10;

    private static readonly Vector2 PhoneOffset = new(0, -0.1f);

    public static FoodTrucksSpawner? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node? Truck { get; private set; }
    public bool PrefabGenerated { get; private set; }

    private static bool AreItemsReady => RunningLevel.Controller is { ItemsData.Count: > 0, upgradeData: not null };

    /// <summary>It stands so that the kitchen ends up on the origin.</summary>
    public static Node Create() => new Node(nameof(FoodTrucksSpawner), new FoodTrucksSpawner()).At(-PhoneOffset);

    /// <summary>Puts a built kitchen in place and opens the level's gate.</summary>
    public void GeneratedTruckSetup(Node kitchen)
    {
        Truck = kitchen.At(IpadDetector.IsCurrentDeviceIpad() ? default : PhoneOffset).Spawn(Node);
        CustomerFoodServeHandle.instance?.customerFoodItem = Food_Container_For_Hint.Dishes;
        PrefabGenerated = true;
    }

    protected override void OnCreated()
    {
        instance ??= this;
        StartRoutine(SpawnTruck());
    }

    protected override void OnDestroyed() => AssetBundleDownloader.UnloadAll();

    private IEnumerator<Wait> SpawnTruck()
    {
        // In real time: the intro card may stop the clock and then wait for the kitchen.
        yield return Wait.RealSeconds(Services.Device.Platform == DevicePlatform.Android ? 0.1f : 1);
        var truck = Math.Max(1, RunningLevel.Truck);
        var isBuildEvent = AlwaysAliveScript.instance.IsBuildEvent;
        var isPackaged = !isBuildEvent && truck <= TrucksLevelMaintain.TrucksAvailableInLocal;
        Node? kitchen = null;
        if (isPackaged)
            kitchen = FromPackage(truck);
        else
            yield return Wait.For(StartRoutine(FromCache(truck, isBuildEvent, loaded => kitchen = loaded)));

        // The kitchen's items read their prices and upgrades only once.
        var deadline = Time.Real + ItemTimeout;
        yield return Wait.Until(() => kitchen is null || AreItemsReady || Time.Real > deadline);
        if (kitchen is null || !AreItemsReady)
        {
            GiveUp(isPackaged ? MissingInPackage : MissingInCache);
            yield break;
        }
        if (isBuildEvent)
            yield return Wait.For(AssetBundleDownloader.LoadFromCacheBuildEvent<Node>("BuildEventArea", SpawnArea));
        GeneratedTruckSetup(kitchen);
    }

    private static Node? FromPackage(int truck)
    {
        try
        {
            return KitchenBuilder.Build(KitchenDefinition.Load(truck));
        }
        catch (ContentException fault)
        {
            DebugClass.DebugErrorMessage(fault.Message);
            return null;
        }
    }

    private static IEnumerator<Wait> FromCache(int truck, bool isBuildEvent, Action<Node?> loaded)
    {
        // Bundles beside the game are only for an editor; a running game always uses its cache.
        MyDB.instance.OrNull()?.IsLoadBundleFromLocal = false;
        if (isBuildEvent)
            yield return Wait.For(AssetBundleDownloader.LoadFromCacheBuildEvent("BuildEventTruck", loaded));
        else if (AssetBundleDownloader.IsAvailableInLocal(truck))
            yield return Wait.For(AssetBundleDownloader.LoadFromCacheTruck(truck, loaded));
        else
            DebugClass.DebugNormalMessage("Need to Download");
    }

    private void SpawnArea(Node? area) =>
        area?.At(Node.Position).Spawn().Get<BuildupEventBuildAreaController>()?.SpawnInGameplay();

    private static void GiveUp(string reason)
    {
        StuckReport.Send(RunningLevel.Truck, "TruckLoad", reason);
        Sceneloader.instance.OrNull()?.AbandonLevel();
    }
}
