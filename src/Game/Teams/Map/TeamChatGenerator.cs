using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The team module's anchor on the map: from the unlock level it creates the team canvas, it keeps the map's team
/// badge and mailbox counters current, and it offers the ways in that the map's and other screens' buttons take.
/// </summary>
/// <param name="loadCanvas">Creates the team canvas from its path; none when there is no such template.</param>
/// <param name="closeLevelPanel">Closes the level's start panel when it is open.</param>
public sealed partial class TeamChatGenerator(Func<string, Node?> loadCanvas, Action closeLevelPanel) : Component
{
    public const string ResourcePath = "TeamChat/TeamChat";
    public const string UnlocksAtLevel11 = "It will unlock at level-11";

    public Image? TeamsBadgeOnLevelScene;
    public Node? MailIndicator;
    public Label[] InboxLivesCountTextAr = [];

    /// <summary>The highest unlocked level from which the canvas is created.</summary>
    public int UnlockedLevelNumber = 1;

    /// <summary>The profile editor's wait for the players and teams has run.</summary>
    public bool IsLoadedOnce;

    public static TeamChatGenerator? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Raised once the canvas has been created.</summary>
    public event Action? GenerateCallback;

    public void SetTeamIconOnLevelScene()
    {
        if (CurrentUser.IsCurrentUserLoaded())
        {
            if (string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
                SPrefs.SetInt(DBKeys.TeamIconKey, 0);
            else if (!string.IsNullOrWhiteSpace(CurrentTeam.Team.TeamID))
                SPrefs.SetInt(DBKeys.TeamIconKey, CurrentTeam.Team.TeamIcon);
        }
        ShowBadge(SPrefs.GetInt(DBKeys.TeamIconKey));
    }

    /// <summary>The lives waiting in the mailbox; signed out, none are kept.</summary>
    public void SetInboxLivesCount(int count)
    {
        var isSignedIn = SignInState.IsLoggedIn;
        foreach (var counter in InboxLivesCountTextAr)
            if (counter.Exists())
                counter.Text = isSignedIn ? Numbers.Count(count) : "-";
        MailIndicator?.Active = isSignedIn && count > 0;
        if (isSignedIn)
            SPrefs.SetInt(DBKeys.InboxLivesKey, count);
        else if (SPrefs.HasKey(DBKeys.InboxLivesKey))
            SPrefs.DeleteKey(DBKeys.InboxLivesKey);
    }

    public void ButtonState(bool state)
    {
        if (state)
            return;
        MailIndicator?.Hide();
        foreach (var counter in InboxLivesCountTextAr)
            counter.Text = "-";
    }

    public void EditProfileOn() => TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(OpenEditor);

    public void LeaderBoardCommonClick() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            closeLevelPanel();
            if (PopupManager.THIS is not { } popups || NewComunityPopup.Instance is null)
                Toast(UnlocksAtLevel11);
            else
                popups.CommunityPopupClick();
        });

    public void MailBoxPanelOn() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            if (!SignInState.IsLoggedIn)
                Toast("Please-Login");
            else if (PopupManager.THIS is not { } popups)
                Toast(UnlocksAtLevel11);
            else
                popups.MailBoxPanelOn();
        });

    public void NewLeaderBoardClick() =>
        TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(() =>
        {
            if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) > 10)
                NewComunityPopup.Instance?.OpenPopup();
            else if (LeaderBoardNewPopupController.instance is null)
                Toast(UnlocksAtLevel11);
        });

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => StartRoutine(Generate());

    protected override void OnDisabled() => AllUsersListener.onLBPopupActiveCallback -= SetTeamIconOnLevelScene;

    private IEnumerator<Wait> Generate()
    {
        AllUsersListener.onLBPopupActiveCallback += SetTeamIconOnLevelScene;
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) >= UnlockedLevelNumber)
        {
            // The canvas is loaded as a resource would be, and so lands on a later frame.
            yield return Wait.NextFrame;
            loadCanvas(ResourcePath);
            GenerateCallback?.Invoke();
            SetInboxLivesCount(SPrefs.GetInt(DBKeys.InboxLivesKey));
        }
        else
            ButtonState(false);
        SetTeamIconOnLevelScene();
    }

    private void OpenEditor()
    {
        if (IsLoadedOnce)
        {
            PopupManager.THIS?.WhichPopupOn(SelectPopup.EditProfilePopup, true);
            return;
        }
        WaitThenOpenEditor().Forget();
    }

    private async Task WaitThenOpenEditor()
    {
        if (APIHandler.instance is { } hub)
            await hub.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: true);
        IsLoadedOnce = true;
        PopupManager.THIS?.WhichPopupOn(SelectPopup.EditProfilePopup, true);
    }

    // Entry 0 stands for no team, which the community button's own picture says already; a saved number beyond the
    // badges shows none.
    private void ShowBadge(int badge)
    {
        if (TeamsBadgeOnLevelScene is not { } image)
            return;
        var picture = badge > 0 ? APIHandler.THIS.teamModuleScriptable.TeamIconList.ElementAtOrDefault(badge) : null;
        image.Picture = picture;
        image.Node.Active = picture is not null;
    }

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
