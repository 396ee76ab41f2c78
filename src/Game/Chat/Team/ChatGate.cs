using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>What the chats ask before they write: the game's services in reach, and a signed-in player.</summary>
public static class ChatGate
{
    /// <summary>The services are out of reach; the toast says so.</summary>
    public static bool IsOffline(string toast)
    {
        if (!InternetConnection.IsInternetOff)
            return false;
        Toast(toast);
        return true;
    }

    /// <summary>The services are in reach and the player is signed in; otherwise a toast says which is missing.</summary>
    public static bool CanSend(string offlineToast, string signedOutToast)
    {
        if (IsOffline(offlineToast))
            return false;
        if (SignInState.IsLoggedIn)
            return true;
        Toast(signedOutToast);
        return false;
    }

    public static void Toast(string message) => ToastMessageController.THIS.OrNull()?.ShowToastMessage(message);
}
