using Brisketvale.Game.Accounts;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A profile button: a signed-in player's tap opens the profile editor.</summary>
public sealed class ProfileBtnClickScript : Component
{
    public void OnClick()
    {
        if (SignInState.IsLoggedIn)
            PopupManager.THIS?.WhichPopupOn(SelectPopup.EditProfilePopup, false);
        else
            ToastMessageController.THIS?.ShowToastMessage("Login To Edit Your Profile !");
    }
}
