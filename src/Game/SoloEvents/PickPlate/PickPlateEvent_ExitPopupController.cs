/*
 * Asks a player who leaves with a filled box whether to play on or claim. Both the close button
 * and "Play on" just close the popup, so the game beneath goes on unchanged.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Pick Plate's exit popup: play on, or leave with what the box holds.</summary>
public sealed class PickPlateEvent_ExitPopupController : PopOpenCloseAnim
{
    public static PickPlateEvent_ExitPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var exit = new PickPlateEvent_ExitPopupController { IsAutoClose = false };
        Popup(
            exit,
            "Leave?",
            exit.CloseExitPopup,
            Notice("rewards/gift-box", "Leave now and keep everything in your box, or play on for more."),
            BlueButton("Play on", exit.ContinueClick, 340),
            GreenButton("Claim", exit.ExitAndClaimClick, 340)
        );
        return exit.Node;
    }

    public void OpenExitPopup()
    {
        OpenAction = () => GameUtilities.ShowBannerAD(Node);
        OpenPanel();
    }

    public void ContinueClick() => ClosePanel();

    public void CloseExitPopup() => ClosePanel();

    /// <summary>
    /// The play area closes without resetting the collected rewards, so the win popup opened last
    /// still has them to grant. Resetting them on the way would leave nothing to claim.
    /// </summary>
    public void ExitAndClaimClick()
    {
        ClosePanel();
        PickPlateEvent_PlayAreaController.instance?.ClosePlayAreaPopup();
        PickPlatEvent_WinController.instance?.OpenGameWinPopup();
    }

    protected override void OnCreated() => instance ??= this;
}
