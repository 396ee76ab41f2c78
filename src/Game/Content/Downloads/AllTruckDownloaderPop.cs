/*
 * Runs the download of all missing trucks as a component that is kept alive apart from the
 * screens. Begin sets the static counters and spawns the card, OnStart starts DownloadAll, and
 * Finish records each truck's result. A run ends through DestroyPop, either after the last truck
 * or at the first failure, and Remove then clears the instance. Until that moment Begin does
 * nothing, so two runs cannot overlap.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>Downloads every missing truck, one after another, while the player carries on.</summary>
public sealed partial class AllTruckDownloaderPop : Component
{
    public const float NoSize = -1;
    private const int ProgressCharacters = 4;

    private Routine? loop;
    private bool isClosing;

    public static AllTruckDownloaderPop? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The last run ended with every truck on the device.</summary>
    public static bool isDownloadProcessDone { get; private set; }

    public static float DownloadedTrucks { get; private set; }
    public static float TotalTrucksToDownload { get; private set; }
    public static float truckDownloadSizeWhenStartedDownloading { get; private set; } = NoSize;

    public bool isPopupOpen { get; private set; }

    /// <summary>Starts a run, unless one is under way.</summary>
    public static void Begin()
    {
        if (instance.Exists())
            return;
        (DownloadedTrucks, TotalTrucksToDownload) = (0, AssetBundleDownloader.MissingTrucks.Count());
        // Measured before the first download, since the remaining size shrinks as trucks arrive.
        truckDownloadSizeWhenStartedDownloading = SettingsDownloadAllTruck.CalculateRemaningTruckDownloadSize();
        Create().Spawn().KeepAlive();
    }

    public static string Percentage(float progress)
    {
        // The number is cut and not rounded: 0.98765 becomes 98.765 and shows as 98.7%, while 1
        // shows as 100%.
        var number = Numbers.Decimal(progress * 100, "0.#####");
        return Tr("{0}%", number[..Math.Min(number.Length, ProgressCharacters)]);
    }

    /// <summary>
    /// One failed truck ends the whole run. The counters are cleared before the event is raised, so
    /// its listeners read 0 for both.
    /// </summary>
    public void OnDownloadFailed()
    {
        if (Scenes.ActiveName == LevelScene.Name)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        DownloadedTrucks = TotalTrucksToDownload = 0;
        DestroyPop();
        GameDelegates.RaiseOnTruckDownloadFail();
    }

    protected override void OnCreated()
    {
        instance = this;
        isDownloadProcessDone = false;
        OpenPop();
    }

    protected override void OnStart() => loop = StartRoutine(DownloadAll());

    private IEnumerator<Wait> DownloadAll()
    {
        ShowProgress(AssetBundleDownloader.MissingTrucks.FirstOrDefault(), 0);
        yield return Wait.Seconds(0.5f);
        // The connection is tested again before each truck. Trucks reached while it is off are
        // skipped without raising the failure event.
        foreach (var truck in AssetBundleDownloader.MissingTrucks.Where(_ => !InternetConnection.IsInternetOff))
            yield return Wait.For(
                AssetBundleDownloader.DownloadTruck(
                    truck,
                    succeeded => Finish(truck, succeeded),
                    progressImage: MyFiller,
                    onProgress: progress => ShowProgress(truck, progress)
                )
            );
        // Asks anew what is missing instead of relying on the loop, which may have skipped trucks.
        isDownloadProcessDone = !AssetBundleDownloader.MissingTrucks.Any();
        AllTruckTabInitializer.instance?.ReloadData();
        DestroyPop();
    }

    private void Finish(int truck, bool succeeded)
    {
        // Cleared before the result is looked at, so that a failure leaves no truck marked as
        // downloading.
        AssetBundleDownloader.CurrentDownloadingTruck = 0;
        if (!succeeded)
        {
            OnDownloadFailed();
            return;
        }
        DownloadedTrucks++;
        // Storing the content version keeps the truck from being offered again as outdated.
        TruckUpdateCheck.MarkUpToDate(truck);
        TruckDownloader.Welcome(truck);
        if (isPopupOpen)
            PlayDownloaded();
    }

    /// <summary>
    /// Runs a moment after DestroyPop and lets Begin start a new run. The size goes back to NoSize,
    /// but the counters keep their values.
    /// </summary>
    private void Remove()
    {
        (instance, isPopupOpen, truckDownloadSizeWhenStartedDownloading) = (null, false, NoSize);
        Node.Destroy();
    }
}
