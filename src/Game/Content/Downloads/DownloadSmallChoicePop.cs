/*
 * Lets the player choose between one truck and all missing ones, then shows how a single download
 * goes. OpenPanel remembers the tab's downloader and starts two size queries, and a choice must
 * pass the connection and storage checks before its download starts. For a single truck,
 * TruckDownloader opens the filler panel and closes it at the end, unless OnUpdate has already
 * closed it near the end of the bar.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>Offers one truck or all that are missing, and shows a single truck's progress.</summary>
public sealed partial class DownloadSmallChoicePop : Component
{
    private const float AutoCloseFill = 0.9f;
    private const float AutoCloseRestSeconds = 10;

    private TruckDownloader? ActiveTruckDownloader;
    private Routine? sizeQuery;
    private Routine? totalQuery;
    private bool isFillerOpen;
    /// <summary>
    /// Seconds left until OnUpdate may close the filler panel by itself again.
    /// </summary>
    private float timer;

    public static DownloadSmallChoicePop? instance
    {
        get => field.OrNull();
        private set;
    }

    public static float AllTruckFileSize { get; private set; }
    public static float CurrentTruckFileSize { get; private set; }
    public static int TotalAreasToDownload { get; private set; }

    /// <summary>
    /// The start action runs from the detector's callback, so it may come later than this call.
    /// With no detector present, it does not run.
    /// </summary>
    public static void CheckForDiskSpaceAndStartDownload(double megabytes, Action start) =>
        DeviceSpaceFullDetector.Instance?.CheckDeviceSpaceFull(megabytes, _ => start());

    public void OpenPanel(int truck, TruckDownloader downloader)
    {
        // A run over all trucks excludes single downloads, so the tab gets a message instead of
        // the offer.
        if (AllTruckDownloaderPop.instance.Exists())
        {
            DownloadAlreadyRunningPop.Show(DownloadAlreadyRunningPop.AlreadyRunning, downloader.Node);
            return;
        }
        ActiveTruckDownloader = downloader;
        truckPicture.Picture = TruckArt.Truck(truck);
        SetCurrentTruckDownloadSizeText(truck);
        // This sets the total back to zero before the next line writes the label, which leaves it
        // blank until the new query answers.
        MeasureMissingTrucks();
        SetAllTruckDownloadSizeText();
        Open(Panel);
    }

    /// <summary>
    /// Needs an earlier OpenPanel, which sets both the size and the downloader used here.
    /// </summary>
    public void ThisTruckDownload() => Choose(CurrentTruckFileSize, ActiveTruckDownloader!.StartDownload);

    /// <summary>
    /// While the total is still being queried AllTruckFileSize may be 0, which would make the
    /// storage check meaningless, so the sizes known for each missing truck are summed instead.
    /// </summary>
    public void AllTruckDownload() =>
        Choose(
            totalQuery is { IsRunning: true }
                ? SettingsDownloadAllTruck.CalculateRemaningTruckDownloadSize()
                : AllTruckFileSize,
            AllTruckDownloaderPop.Begin
        );

    public void ClosePanel() => Panel.ClosePanel();

    public void SetCurrentTruckDownloadSizeText(int truck)
    {
        // A late answer for the truck shown before would overwrite this one's size.
        sizeQuery?.Stop();
        // Shown, and kept for the storage check, until the host tells its own size, or where it cannot.
        CurrentTruckFileSize = MyAssetBundleFileSize.PackedSize(truck);
        ThisTruckText.Text = CurrentTruckFileSize > 0 ? SizeText(CurrentTruckFileSize) : "";
        sizeQuery = StartRoutine(
            MyAssetBundleFileSize.GetSingleFileSize(
                truck,
                size =>
                {
                    // Zero counts as an answer here and is shown, whereas a packed size of zero
                    // leaves the label blank.
                    if (size >= 0)
                        ThisTruckText.Text = SizeText(CurrentTruckFileSize = size);
                }
            )
        );
    }

    public void SetAllTruckDownloadSizeText() =>
        AllTruckText.Text = AllTruckFileSize > 0 ? SizeText(AllTruckFileSize) : "";

    private void MeasureMissingTrucks()
    {
        // Stops the older query first, so that it cannot write its total over the values reset
        // below.
        totalQuery?.Stop();
        (AllTruckFileSize, TotalAreasToDownload) = (0, 0);
        totalQuery = StartRoutine(
            MyAssetBundleFileSize.GetAllAreaSize(
                (total, count) =>
                {
                    (AllTruckFileSize, TotalAreasToDownload) = (total, count);
                    SetAllTruckDownloadSizeText();
                }
            )
        );
    }

    public void OpenFillerPanel()
    {
        isFillerOpen = true;
        // OnUpdate closes an open panel whose bar is above the limit, so a full bar left from the
        // last download must be emptied before this one is shown.
        downloadingpanelHandler.Filler.FillAmount = 0;
        Open(FillerPanel);
    }

    public void CloseFillerPanel()
    {
        // Both OnUpdate and TruckDownloader.Finish call this for the same download; the flag turns
        // the second call into nothing.
        if (!isFillerOpen)
            return;
        isFillerOpen = false;
        GameUtilities.HideBannerAD(FillerPanel.Node);
        // A small truck arrives while the panel is still opening, when it would ignore the call.
        CallAfter(Wait.While(() => FillerPanel.isOpenClose), FillerPanel.ClosePanel);
    }

    protected override void OnCreated()
    {
        instance = this;
        // A run over all trucks can outlive this component, so its pop is opened again here and
        // hidden in OnDestroyed.
        AllTruckDownloaderPop.instance?.OpenPop();
    }

    protected override void OnUpdate()
    {
        // At a fill of 0.93 the panel closes and the timer starts at 10. A panel opened for
        // another truck within those 10 seconds is not closed from here, but Finish still closes
        // it.
        if (timer > 0)
            timer -= Time.Delta;
        else if (isFillerOpen && downloadingpanelHandler.Filler.FillAmount > AutoCloseFill)
        {
            timer = AutoCloseRestSeconds;
            CloseFillerPanel();
        }
    }

    protected override void OnDestroyed() => AllTruckDownloaderPop.instance?.HidePop();

    private static string SizeText(float megabytes) => Tr("Size: {0}", Numbers.Megabytes(megabytes));

    private static void Open(PopOpenCloseAnim popup)
    {
        popup.IsAutoClose = false;
        // Set before the opening animation starts, so the banner action is in place when the popup
        // runs it.
        popup.OpenAction = () => GameUtilities.ShowBannerAD(popup.Node);
        popup.OpenPanelInAnimation();
    }

    /// <summary>
    /// Closes the offer before the connection check, so a no-connection panel does not appear on
    /// top of it.
    /// </summary>
    private void Choose(float megabytes, Action start)
    {
        ClosePanel();
        if (TruckDownloader.DemandInternet())
            CheckForDiskSpaceAndStartDownload(megabytes, start);
    }
}
