/*
 * Builds a popup with No and Yes buttons and fills it for each question, while the base class
 * keeps the two actions, opens the panel, and runs the chosen action before closing.
 */
namespace Brisketvale.Game.UI;

/// <summary>The shared yes-or-no question.</summary>
public sealed class ConfimationPopupController : YesNoPopup<ConfimationPopupController>
{
    private Label HeaderTxt = null!;

    public static Node Create()
    {
        var ask = new ConfimationPopupController();
        var frame = Frame(
            Title().Into(out ask.HeaderTxt),
            ask.NoButtonClicked,
            Well(860, 280).With(Readout(Style.Body, 780, 230).Into(out ask.InfoText)),
            RedButton("No", ask.NoButtonClicked, 320),
            GreenButton("Yes", ask.YesButtonClicked, 320)
        );
        // Back counts as No, like the frame's close button, so leaving the question still runs its
        // no action.
        return Popup(ask, frame, onBack: ask.NoButtonClicked).Into(out ask.popOpenCloseAnim).Node;
    }

    public void ShowConfimationPopUp(string header, string infoText, Action? yesClickAction, Action? noClickAction)
    {
        HeaderTxt.Text = Tr(header);
        Ask(infoText, yesClickAction, noClickAction);
    }
}
