using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Tournament's explanation, shown in place of its main screen: in the play mode while the event runs, to
/// enter (or, without a team, to find one), and in the finished mode once it is over and no reward waits.
/// </summary>
public sealed partial class TeamTournament_InfoPopupController : EventBasePanelInitialzer
{
    private const float TextWait = 0.1f;
    private const float NextPopupWait = 0.5f;

    /// <summary>Unlike the community's pick, the tournament's offers empty teams too.</summary>
    private const int FewestMembers = 0;

    private Routine? randomPick;

    public static TeamTournament_InfoPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The popup has opened in this run of the game; the tournament then goes on to its main screen.</summary>
    public static bool IsOpenOnce { get; set; }

    public bool isPlay { get; private set; }

    /// <summary>How many random picks were made since the popup was made.</summary>
    public int RandomClick { get; private set; }

    private static WeekMonthlyEventTimer? Calendar => TeamTournamentStartCheck.instance?.timeScript;

    public override string GetEventCode() => TournamentPopupController.EventCode;

    public void OpenInfoPopup(bool isPlay)
    {
        RandomButton.Node.Active =
            !CurrentUser.IsCurrentUserLoaded() || string.IsNullOrWhiteSpace(CurrentUser.User.TeamID);
        Calendar?.IsOpenOnceCalled();
        this.isPlay = isPlay;
        IsOpenOnce = true;
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
        StartRoutine(ShowTexts());
    }

    /// <summary>The main button (false) and the close button (true).</summary>
    public void ContinueClick(bool isCloseClick)
    {
        if (!isPlay || RandomButton.Node.Active)
        {
            if (isCloseClick)
                ClosePopup();
            else
                ContinueCheck();
            return;
        }
        TournamentPopupController.StartEvent();
        PlayButtonCLick();
    }

    /// <summary>
    /// Closes the popup, and with it the tournament's event base, so that the map's queue goes on whichever way the
    /// popup was opened.
    /// </summary>
    public void ClosePopup()
    {
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
        TournamentPopupController.instance?.CloseInfoPopup();
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        var hint = TempHintContainer?.Get<HintInfo>();
        if (hint is null)
        {
            TempHintContainer = PackageResources.Spawn(TournamentPopupController.HintPath, popOpenCloseAnim.MyPanel);
            hint = TempHintContainer?.Get<HintInfo>();
        }
        if (hint is null || Calendar is not { } calendar)
            return;
        hint.ShowHint(wantCalender: true);
        hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    public void OnRewardClaim_Analyitcs(int rank) => CallAnalyticLogEvent_OnRewardClaim($"ChestBox_Rank_{rank}");

    /// <summary>Offers a team to join: the biggest first, then at random, and every third pick the next biggest.</summary>
    public void RandomButtonClick()
    {
        if (!NewComunityPopup.IsOnlineAndSignedIn())
            return;
        randomPick?.Stop();
        randomPick = StartRoutine(
            NewComunityPopup.RandomTeam(
                () => RandomClick,
                () => RandomClick++,
                teams: () => TeamTournamentManager.Instance?.GetTeams() ?? [],
                FewestMembers,
                opened: () =>
                {
                    // The queue waits while the player looks at the team, rather than open its next panel over it.
                    TournamentPopupController.instance?.HandTurnTo(() => PopupManager.IsTeamCardOrCommunityUp);
                    ClosePopup();
                }
            )
        );
    }

    /// <summary>The teams a player may join: open to their level, with room, and public; empty ones too.</summary>
    public static List<TeamDetail> Candidates() =>
        NewComunityPopup.RandomCandidates(
            AllTeams.Teams,
            SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
            FewestMembers
        );

    protected override void OnCreated() => instance = this;

    private IEnumerator<Wait> ShowTexts()
    {
        StartText.Node.Active = isPlay;
        EndText.Node.Active = !isPlay;
        ButtonText.Text = Tr(isPlay ? "Play" : "Finished");
        yield return Wait.Seconds(TextWait);
    }

    private void ContinueCheck()
    {
        if (!NewComunityPopup.IsOnlineAndSignedIn())
            return;
        var teamId = CurrentUser.User.TeamID;
        var hasTeam = !string.IsNullOrWhiteSpace(teamId);
        if (
            (!CurrentUser.IsCurrentUserLoaded() || hasTeam)
            && (!CurrentTeam.IsInitialized() || CurrentTeam.Team.Member > 9)
        )
            return;
        if (!hasTeam && PopupManager.THIS is { } popups)
        {
            popups.CommunityPopupClick();
            TournamentPopupController.instance?.HandTurnTo(() => popups.IsCommunityUp);
            ClosePopup();
        }
        else
            Toast("Your Team Should have at least 10 Members participate in Team Tournament!");
    }

    /// <summary>Hands over to the tournament, which now goes on to its main screen.</summary>
    private void PlayButtonCLick()
    {
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
        CallAfter(NextPopupWait, WaitForNextPop);
    }

    private void WaitForNextPop()
    {
        if (isPlay)
            TournamentPopupController.instance?.OpenPopup();
        else
            ClosePopup();
    }

    private static void Toast(string message) => ToastMessageController.THIS?.ShowToastMessage(message);
}
