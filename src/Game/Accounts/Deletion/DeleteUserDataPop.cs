using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// Asks before it deletes the player's data: the cloud save, the profile and the registry entry, then starts over
/// signed out. Nothing on the device is reset unless all three are gone.
/// </summary>
public sealed class DeleteUserDataPop : Component
{
    public const string Unreached = "Please Check Your Internet Connection";
    private const float MessageTime = 1;
    private const float ClearDelay = 0.2f;

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Action? onCancel;

    public static DeleteUserDataPop? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The deletion was made in this run of the flow.</summary>
    public bool IsDataDeleted { get; private set; }

    public static Node Create()
    {
        var popup = new DeleteUserDataPop();
        var notice = Notice(
            "icons/trash",
            "Your progress, your profile and your player id will be deleted from this device and the cloud."
        );
        return Popup(
                popup,
                "Delete account",
                popup.Cancel,
                notice,
                BlueButton("Cancel", popup.Cancel),
                RedButton("Delete", popup.DeleteMyData)
            )
            .Set(anim => anim.IsAutoClose = false)
            .Into(out popup.PopOpenCloseAnimInstance)
            .Node;
    }

    /// <param name="onCancel">Runs when the popup is left, or refuses to open, without a deletion.</param>
    public void OpenPopup(Action? onCancel = null)
    {
        if (AllTruckDownloaderPop.instance.OrNull() is { isPopupOpen: true })
        {
            Toast("Please wait truck downloading...");
            onCancel?.Invoke();
            return;
        }
        this.onCancel = onCancel;
        PopOpenCloseAnimInstance.OpenPanel();
    }

    public void DeleteMyData()
    {
        MyInputController.DisableInputs();
        IsDataDeleted = false;
        SignInOutToastMessage.instance?.OpenPanel();
        if (!SignInState.IsLoggedIn)
        {
            if (!SPrefs.HasKey(DBKeys.Device_UserID))
            {
                Refuse("Please Login");
                return;
            }
            SPrefs.SetString(DBKeys.Login_UserID, SPrefs.GetString(DBKeys.Device_UserID));
        }
        if (InternetConnection.IsInternetOff)
        {
            Refuse(Unreached);
            return;
        }
        Delete(SPrefs.GetString(DBKeys.Login_UserID)).Forget();
    }

    public void LogOut() => SignInState.IsLoggedIn = false;

    protected override void OnCreated() => instance = this;

    /// <summary>
    /// The registry entry goes after the documents: it is what lets the store hand this device the player's other
    /// documents. The game's own account goes last, as its sign-in reaches them.
    /// </summary>
    private async Task Delete(string id)
    {
        var cloud = LoginServerReadWriteController.instance;
        cloud.UserID = id;
        var isDeleted =
            await cloud.DeleteMyDataCall()
            && await UserManager.DeleteUserRecord(id)
            && await FirebaseUniqueIDManager.Delete(id);
        if ((isDeleted ? await PlatformSignIn.DeleteKeptAccount() : Unreached) is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        IsDataDeleted = true;
        PopOpenCloseAnimInstance.ClosePanel();
        Toast("Data Deleted...!");
        LogOut();
        MainScreenSignInButtonScript.instance?.SetBtns();
        await Delay.Seconds(MessageTime);
        SignInOutToastMessage.instance?.ClosePanel();
        await Delay.Seconds(ClearDelay);
        ClearData();
    }

    private void ClearData()
    {
        LogOut();
        GameDelegates.RaiseOnDeleteUserDataInvoke();
        MyInputController.EnableInputs();
        Sceneloader.instance.OrNull()?.LoadFirstScene();
        IsDataDeleted = false;
    }

    private void Refuse(string sentence)
    {
        MyInputController.EnableInputs();
        SignInOutToastMessage.instance?.ClosePanel();
        Toast(sentence);
    }

    private void Cancel()
    {
        PopOpenCloseAnimInstance.ClosePanel();
        var cancelled = onCancel;
        onCancel = null;
        cancelled?.Invoke();
    }

    private static void Toast(string sentence)
    {
        if (SignInOutToastMessage.instance is { } toast)
            toast.ShowMessage(sentence);
        else
            ToastMessageController.THIS?.ShowToastMessage(sentence);
    }
}
