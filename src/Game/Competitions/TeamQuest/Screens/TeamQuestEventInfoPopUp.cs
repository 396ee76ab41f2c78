using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest's introduction: for players without a team, for an event not running or over, and once per event
/// for the others. It offers Play (or Continue) and, without a team, picks a public team to join. Closing it after
/// the event is over ends the player's part in it.
/// </summary>
public sealed partial class TeamQuestEventInfoPopUp : Component
{
    public const string Offline = "Please Check Your Internet Connection!";
    public const string TeamTooSmall = "Your Team Should have at least 10 Members participate in Team Quest!";
    public const string NoTeamFound = "Required team not found!";

    public static TeamQuestEventInfoPopUp? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>How many teams were picked so far: every third pick takes the next largest team, the others a random one.</summary>
    public int RandomClick { get; private set; }

    private Routine? coroutine;

    public bool IsShowing => popup.isPopupOn;

    private static TeamQuestEvent? Event => TeamQuestEvent.Instance;
    private static TeamQuestEventState State => Event?.currentTeamQuestEventState ?? TeamQuestEventState.NOT_ACTIVE;

    /// <summary>Due again when it was last shown for an earlier event; never for a player who has not seen it yet.</summary>
    public bool CanShowPanel() => TeamQuestInfoKey.CanShowPanel(Event);

    public void ShowPanel()
    {
        var running = State == TeamQuestEventState.ACTIVE_AND_RUNNING;
        RandomButton?.Node.Active = !CurrentUser.IsCurrentUserLoaded() || string.IsNullOrEmpty(CurrentUser.User.TeamID);
        if (running)
            TeamQuestInfoKey.MarkShown(Event);
        panelDetector.Active = true;
        eventStartedGameobject.Active = running;
        eventNotActiveGameobject.Active = State is TeamQuestEventState.NOT_ACTIVE or TeamQuestEventState.EVENT_FINISHED;
        continueButtonText.Text = Tr(running ? "Play" : "Continue");
        TeamQuestMainPopUp.Instance?.OnInfoPopupShown();
        popup.OpenPanel();
    }

    public void HidePanel()
    {
        popup.ClosePanel();
        if (State == TeamQuestEventState.EVENT_FINISHED)
            ResetEvent();
        TeamQuestMainPopUp.Instance?.OnInfoPopupHidden();
    }

    public void OnButtonClick_Close() => HidePanel();

    public void OnButtonClick_Play()
    {
        if (!IsValidOperation())
            return;
        HidePanel();
        TeamQuestController.StartEvent();
        if (State == TeamQuestEventState.ACTIVE_AND_RUNNING && TeamQuestController.Instance is { } controller)
            controller.StartRoutine(controller.PlayButtonCoroutine());
    }

    public void ResetEvent()
    {
        if (SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
            Event?.ClearData();
        TeamQuestController.CompletEvent();
    }

    /// <summary>Forgets the last showing, for a fresh start of the event.</summary>
    public void ClearKey() => TeamQuestInfoKey.ClearKey();

    protected override void OnCreated() => Instance = this;

    private bool IsValidOperation()
    {
        if (InternetConnection.IsInternetOff)
            Toast(Offline);
        else if (!SignInState.IsLoggedIn)
            LoginPopupController.instance?.OpenPopup();
        else if (CurrentUser.IsCurrentUserLoaded() && string.IsNullOrWhiteSpace(CurrentUser.User.TeamID))
        {
            PopupManager.THIS?.CommunityPopupClick();
            HidePanel();
        }
        else if (CurrentTeam.IsInitialized() && CurrentTeam.Team.Member < DBKeys.TeamQuestEvent_RequiredMembers)
            Toast(TeamTooSmall);
        else
            return true;
        return false;
    }

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
