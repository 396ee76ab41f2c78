/*
 * Builds the nodes of the download choice: one popup with two offers side by side, and a second
 * one with the progress bar. The buttons lead to the methods in the other half of the class, which
 * also fills the labels and the truck picture that are captured here.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

public sealed partial class DownloadSmallChoicePop
{
    public DownloadingPanelHandler downloadingpanelHandler = null!;
    private PopOpenCloseAnim Panel = null!;
    private PopOpenCloseAnim FillerPanel = null!;
    private Label ThisTruckText = null!;
    private Label AllTruckText = null!;
    private Image truckPicture = null!;

    public static Node Create()
    {
        // The bar is made first because it becomes the content of the second popup, while
        // TruckDownloader reaches it through this field to report progress.
        var pop = new DownloadSmallChoicePop { downloadingpanelHandler = DownloadingPanelHandler.Create() };
        var fleet = new Node(
            "Fleet",
            Icon(TruckArt.Truck(2), 200).At(-90, 44),
            Icon(TruckArt.Truck(3), 200).At(90, 44),
            Icon(TruckArt.Truck(1), 230).At(0, -30)
        );
        var offers = Row(
            32,
            Offer(
                Icon("scenes/truck", 300).Into(out pop.truckPicture),
                GreenButton("This Truck", pop.ThisTruckDownload, 380, 120),
                out pop.ThisTruckText
            ),
            Offer(fleet, BlueButton("All Trucks", pop.AllTruckDownload, 380, 120), out pop.AllTruckText)
        );
        return new(
            nameof(DownloadSmallChoicePop),
            pop,
            Popup(null, "Download", pop.ClosePanel, offers).Into(out pop.Panel),
            Popup(null, "Downloading", null, pop.downloadingpanelHandler).Into(out pop.FillerPanel)
        );
    }

    /// <summary>
    /// Lays out one offer, and hands back its size label because the text is known only when the
    /// panel opens or a size query answers.
    /// </summary>
    private static Image Offer(SceneObject picture, Button button, out Label size) =>
        Well(460, 520)
            .With(
                picture.At(0, 104),
                Readout(Style.Body.OfSize(40), 400).At(0, -66).Into(out size),
                button.At(0, -168)
            );
}
