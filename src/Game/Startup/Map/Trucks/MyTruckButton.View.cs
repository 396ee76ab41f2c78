/*
 * Builds the nodes of one truck's tab and keeps hold of the parts that differ from truck to truck.
 * Create only lays out placeholders; InitTruckTabButton fills them with the truck's texts,
 * pictures and state. A press on the card goes to TruckButtonClicked, while the download button
 * calls the downloader directly.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class MyTruckButton
{
    public const float Width = 416;
    public const float Height = 560;

    private static readonly TextStyle Plain = Style.Small with { Size = 40, Wraps = false };

    public Node TruckUnlockParticles = null!;
    public TruckDownloader TruckDownloader = null!;

    private UpdateTruckDownload TruckUpdater = null!;
    private Label TruckNameText = null!;
    private Label TruckLimitText = null!;
    private Label TruckKeysText = null!;
    private Image TruckStateImage = null!;
    private Image TruckImage = null!;
    private Image KeyImage = null!;
    private Node LockObj = null!;
    private Node DownloadObj = null!;

    public static MyTruckButton Create()
    {
        var tab = new MyTruckButton();
        // The updater has to come first, because the downloader's TruckDownloaded is wired to one
        // of its methods on the next line.
        tab.TruckUpdater = UpdateTruckDownload.Create(tab);
        tab.TruckDownloader = new(tab) { TruckDownloaded = { Wired = tab.TruckUpdater.TruckUpdatedSetup } };
        // The card's own image is kept as TruckStateImage, since Paint shows the state by changing
        // its frame.
        var card = Panel("ui/panel-popup", Width, Height)
            .Into(out tab.TruckStateImage)
            .With(
                Readout(Plain, 310).At(0, 196).Into(out tab.TruckNameText),
                Icon("scenes/truck", 280).At(0, 36).Into(out tab.TruckImage),
                Icon("icons/lock", 124).At(0, 10).Node.Into(out tab.LockObj),
                Readout(Plain, 310).At(0, -122).Into(out tab.TruckLimitText),
                Icon("icons/key", 60).At(-76, -180).Into(out tab.KeyImage),
                Readout(Plain, 150).At(32, -180).Into(out tab.TruckKeysText)
            );
        // The tab takes the card's full size, which the list's slots are measured by. The download
        // button stands beside the tappable card, not inside it, and so has a handler of its own.
        return tab.Named("Truck")
            .Sized(Width, Height)
            .With(
                Tappable(card, tab.TruckButtonClicked),
                tab.TruckDownloader,
                tab.TruckUpdater.At(0, -270),
                RoundButton("icons/download", tab.TruckDownloader.DownloadTruck, colour: "green")
                    .Named("DownloadTruck")
                    .At(0, -156)
                    .Node.Into(out tab.DownloadObj),
                StarBurst(320).Hidden().Node.Into(out tab.TruckUnlockParticles)
            );
    }
}
