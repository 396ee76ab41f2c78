using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A button that opens the online profile editor, for a signed-in player.</summary>
public sealed class ProfileBtnClickScript : Component
{
    public void OnClick()
    {
        if (SignInState.IsLoggedIn)
            PopupManager.THIS?.WhichPopupOn(SelectPopup.EditProfilePopup, true);
        else
            ToastMessageController.THIS?.ShowToastMessage("Login To Edit Your Profile !");
    }
}
