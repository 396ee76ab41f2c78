/*
 * Builds a yes/no dialog whose heading carries a download size. ShowConfimationPopUp opens it
 * before the size need be known, and the caller fills in the figure afterwards through
 * OnDownloadSizeSet.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>Asks whether to download something, and states its size.</summary>
public sealed class CommonDownloadPopUpController : YesNoPopup<CommonDownloadPopUpController>
{
    private Label DownloadSizeText = null!;

    public static Node Create()
    {
        var ask = new CommonDownloadPopUpController();
        var well = Well(860, 300)
            .With(
                Readout(Style.Body, 780, 170).At(0, 40).Into(out ask.InfoText),
                Readout(Style.Heading.OfSize(40), 780).At(0, -90).Into(out ask.DownloadSizeText)
            );
        SceneObject[] buttons = [RedButton("No", ask.NoButtonClicked), GreenButton("Yes", ask.YesButtonClicked)];
        return Popup(ask, "Download", ask.NoButtonClicked, well, buttons).Into(out ask.popOpenCloseAnim).Node;
    }

    public void ShowConfimationPopUp(string infoText, Action? yes, Action? no)
    {
        // Resets the heading before the dialog opens, so a size left from an earlier question is
        // not taken for this one.
        OnDownloadSizeSet(Tr("Loading"));
        Ask(infoText, yes, no);
    }

    public void OnDownloadSizeSet(string size) => DownloadSizeText.Text = Tr("Download Size: {0}", size);
}
