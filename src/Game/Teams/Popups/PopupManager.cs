using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// Opens and closes the team module's popups by value, one at a time, fills them once they are on screen, and guards
/// the ways in with the connection and the sign-in.
/// </summary>
public sealed partial class PopupManager : Component
{
    public SelectPopup currentPopupOpen = SelectPopup.None;

    /// <summary>The registered popups; a lookup takes the first entry with the value asked for.</summary>
    public List<PopupData> PopupList = [];

    public Routine? popupCoroutine;
    public Routine? WaitForLeaderBoardCoroutine;

    /// <summary>The community screen has opened once in this scene.</summary>
    public bool IsLoadingOnce;

    public Routine? coroutine;

    public static PopupManager? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The player's team from the cache, once the own profile is loaded; none otherwise.</summary>
    public TeamDetail? GetCurrentTeamDetails =>
        CurrentUser.IsCurrentUserLoaded() ? TeamManager.GetTeamDetails(CurrentUser.User.TeamID) : null;

    /// <summary>One registered popup.</summary>
    public sealed record PopupData(SelectPopup selectPopup, PopupView popupView);

    /// <param name="IsoffOtherPopup">Close every other registered popup first.</param>
    public void WhichPopupOn(SelectPopup selectPopup, bool IsoffOtherPopup)
    {
        currentPopupOpen = selectPopup;
        popupCoroutine?.Stop();
        popupCoroutine = StartRoutine(WaitForOffPreviousPopup(selectPopup, IsoffOtherPopup));
    }

    public void WhichPopupOff(SelectPopup selectPopup)
    {
        GetPopup(selectPopup)?.CloseClick();
        AllUsersListener.RaiseOnLBPopupActive();
    }

    public void OffAllPopups() => WhichPopupOn(SelectPopup.None, true);

    public PopupView? GetPopup(SelectPopup selectPopup) =>
        PopupList.Find(entry => entry.selectPopup == selectPopup)?.popupView;

    public bool CheckIsPopupOn(SelectPopup selectPopup) => GetPopup(selectPopup)?.isPopupOn == true;

    public void SavePopupsData()
    {
        foreach (var entry in PopupList)
            entry.popupView.SaveData();
    }

    public void MailBoxPanelOn()
    {
        if (!IsValidOperation())
            return;
        if (FirebaseCommonInitilizer.IsFirebaseInitialized)
            WhichPopupOn(SelectPopup.InboxPopup, true);
        else
            Toast("Please wait for sometime...");
    }

    public void EditProfileOn()
    {
        if (!IsValidOperation())
            return;
        if (FirebaseCommonInitilizer.IsFirebaseInitialized && APIHandler.instance is not null)
            WhichPopupOn(SelectPopup.EditProfilePopup, true);
        else
            Toast("Please wait for sometime...");
    }

    public void i_BtnClick() => WhichPopupOn(SelectPopup.InfoPopup, false);

    public void TeamIconClick()
    {
        if (GetCurrentTeamDetails is { } team)
        {
            WhichPopupOn(SelectPopup.AboutLeaveTeamPopup, false);
            SetDataAboutLeaveTeamPopup(team);
        }
        else
            Toast("Please create or join the team!");
    }

    /// <param name="newTeam">The team to join once the player has left; none to only leave.</param>
    public void LeaveTeam(TeamDetail? newTeam)
    {
        if (!string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
            StartRoutine(LeaveCurrentTeam.LeaveTeam_JoinNewIfProvided(CurrentUser.User.TeamID, newTeam));
    }

    protected override void OnCreated()
    {
        THIS = this;
        currentPopupOpen = SelectPopup.None;
    }

    protected override void OnQuit() => StopAllRoutines();

    private IEnumerator<Wait> WaitForOffPreviousPopup(SelectPopup selectPopup, bool IsoffOtherPopup)
    {
        if (IsoffOtherPopup)
        {
            CommonPopUpOpener.Instance?.RemoveAll();
            yield return Wait.Seconds(0.01f);
            foreach (var entry in PopupList.ToArray())
            {
                if (entry.selectPopup == selectPopup || !entry.popupView.Exists() || !IsOnScreen(entry.popupView))
                    continue;
                entry.popupView.CloseClick();
                AllUsersListener.RaiseOnLBPopupActive();
                yield return Wait.Seconds(0.01f);
            }
        }
        var shown = PopupList.Find(entry =>
            entry.selectPopup == selectPopup && entry.popupView.Exists() && !IsOnScreen(entry.popupView)
        );
        if (shown is null)
            yield break;
        shown.popupView.Show();
        AllUsersListener.RaiseOnLBPopupActive();
    }

    /// <summary>Its panel is itself active, whatever its parents.</summary>
    private static bool IsOnScreen(PopupView popup) => popup.Popup.Exists() && popup.Popup.Active;

    /// <summary>False without the hub, offline or signed out, saying why.</summary>
    private static bool IsValidOperation()
    {
        if (APIHandler.instance is null)
            return false;
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check your Internet Connection");
            return false;
        }
        if (!SignInState.IsLoggedIn || string.IsNullOrWhiteSpace(SPrefs.GetString(DBKeys.Login_UserID)))
        {
            Toast("Please Log-In first!");
            return false;
        }
        return true;
    }

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
