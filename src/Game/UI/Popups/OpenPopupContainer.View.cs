/*
 * Builds a scene's popup tree and fills the container's node fields on the way. The canvas holds
 * two layers: the shown one starts with the shared backdrops and takes each panel that
 * PopupOpenCloseManager opens onto it, while the hidden one keeps closed panels.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.UI;

public sealed partial class OpenPopupContainer
{
    /// <summary>
    /// When all of these are held, FreeBackdrop falls back to the last candidate, so a fifth popup
    /// without its own backdrop takes over the fourth.
    /// </summary>
    private const int SharedBackdrops = 4;

    /// <summary>What every scene holds: the popup layer with its backdrops, the queue, the notices, the toast and the spinner.</summary>
    public static OpenPopupContainer Create()
    {
        // Made before the tree, because the Into calls below write into its fields and the open
        // layer takes its backdrops as children.
        var stack = new OpenPopupContainer
        {
            BlackBgList = [.. Enumerable.Range(0, SharedBackdrops).Select(i => Backdrop.Create().Named($"BlackBG{i}"))],
        };
        return stack
            .Named("Popups")
            .With(
                new CommonPopUpOpener(),
                new Node(
                    "PopTargetCanvas",
                    new Canvas(Layers.Popups).Into(out stack.PopTargetCanvas),
                    new Node("Open").Stretched().With(stack.BlackBgList).Into(out stack.popupParent),
                    new Node("Parked").Stretched().Hidden().Into(out stack.UnusedParent)
                ),
                ConfimationPopupController.Create(),
                NoInternetPanel.Create(),
                SaveProgressPopupController.Create(),
                DeleteUserDataPop.Create(),
                NoRoomNotice.Create(),
                SaveRestoredNotice.Create(),
                StoreResetNotice.Create(),
                SignInEndedNotice.Create(),
                PurchaseConfirmation.Create(),
                SaveProgressPopupController.Create(),
                MultipleSessonPoupController.Create(),
                AccountSignInPopup.Create(),
                SignInOutToastMessage.Create(),
                CommonLoadingObject.Create(),
                ToastMessageController.Create()
            );
    }
}
