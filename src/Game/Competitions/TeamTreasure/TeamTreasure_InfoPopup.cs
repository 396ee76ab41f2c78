using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// What Team Treasure is: shown in place of the popup while the event runs to a player who has not started it in this
/// run (Play), or who has no team (a team to join), and once the event is over with nothing left to claim.
/// </summary>
public sealed class TeamTreasure_InfoPopup : Component
{
    public const string SmallTeamToast = "Your Team Should have at least 10 Members participate in Team Treasure!";

    /// <summary>The team the toast asks for; smaller ones hear it as they press on.</summary>
    private const int AskedMembers = 10;

    private const float PlayDelay = 0.7f;

    private Routine? opening;
    private Routine? picking;

    public static TeamTreasure_InfoPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The popup was opened in this run of the game.</summary>
    public static bool IsOpenOnce { get; set; }

    public bool isPlay { get; private set; }

    /// <summary>Play was pressed on this screen.</summary>
    public bool isPlayLevel { get; private set; }

    /// <summary>The team picks made since the screen was made.</summary>
    public int RandomClick { get; private set; }

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public Node RandomButton { get; private set; } = null!;
    public Node StartText { get; private set; } = null!;
    public Node EndText { get; private set; } = null!;
    public Label ButtonText { get; private set; } = null!;
    public Node? TempHintContainer { get; private set; }

    private static WeekMonthlyEventTimer? Calendar => TeamTreasureEventStartCheck.instance?.timeScript;

    public static Node Create()
    {
        var info = new TeamTreasure_InfoPopup();
        var steps = Row(
            40,
            Step("hunt/box-1", "Win levels to earn points"),
            Step("teams/badge-5", "Your team's points open the boxes"),
            Step("teams/medal-1", "The best get a rank reward")
        );
        var start = Text(Style.Body, "Fill three gift boxes together with your team this week!", 1100).Node;
        var end = Text(Style.Body, "Team Treasure is over. A new one starts next week!", 1100).Node;
        var content = Column(
            24,
            Well(1240, 300).With(steps),
            new Node("Texts", start, end).Sized(1240, 150),
            WideButton("blue", info.RandomButtonClick, 420, 110, Text(Style.Caption.OfSize(40), "Find a team", 380))
                .Named("FindTeam")
        );
        info.StartText = start;
        info.EndText = end;
        info.RandomButton = content.Child("FindTeam")!;
        var main = WideButton(
                "green",
                () => info.ContinueClick(false),
                420,
                132,
                Readout(Style.Button.OfSize(70), 360).Into(out var label)
            )
            .Named("Main");
        info.ButtonText = label;
        var frame = Frame(
            Title("Team Treasure"),
            () => info.ContinueClick(true),
            content,
            main,
            RoundButton("icons/info", info.LoadHuntHintOn_i_ButtonPress, 110).Named("Info")
        );
        info.popOpenCloseAnim = Popup(info, frame, () => info.ContinueClick(true));
        info.popOpenCloseAnim.IsAutoClose = false;
        return info.popOpenCloseAnim.Node;
    }

    /// <summary>Opens in the play mode, or in the finished mode.</summary>
    public void OpenInfoPopup(bool isPlay)
    {
        RandomButton.Active = !CurrentUser.IsCurrentUserLoaded() || string.IsNullOrEmpty(CurrentUser.User.TeamID);
        IsOpenOnce = true;
        TeamTreasureEventStartCheck.instance?.timeScript?.IsOpenOnceCalled();
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenAction = () => GameUtilities.ShowBannerAD(popOpenCloseAnim.MyPanel);
        popOpenCloseAnim.OpenPanel();
        opening?.Stop();
        opening = StartRoutine(ShowMode(isPlay));
    }

    /// <summary>The main button, and the close button with <paramref name="isCloseClick"/>.</summary>
    public void ContinueClick(bool isCloseClick)
    {
        if (!isPlay || RandomButton.Active)
        {
            if (isCloseClick)
                CloseInfoPopup();
            else
                CheckContinue();
            return;
        }
        TeamTreasurePopupController.StartEvent();
        PlayButtonCLick();
    }

    /// <summary>Opens the team view of a team that would take the player: the fullest first, then others.</summary>
    public void RandomButtonClick()
    {
        if (!NewComunityPopup.IsOnlineAndSignedIn())
            return;
        picking?.Stop();
        picking = StartRoutine(NewComunityPopup.RandomTeam(() => RandomClick, () => RandomClick++, opened: Picked));
    }

    public void CloseInfoPopup() => Close(handsOver: false);

    public void LoadHuntHintOn_i_ButtonPress()
    {
        if (!TempHintContainer.Exists())
            TempHintContainer = PackageResources.Spawn(TeamTreasurePopupController.HintPath, popOpenCloseAnim.Node);
        if (TempHintContainer?.Get<HintInfo>() is not { } hint || Calendar is not { } calendar)
            return;
        hint.ShowHint(wantCalender: true);
        hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    protected override void OnCreated() => instance = this;

    private IEnumerator<Wait> ShowMode(bool isPlay)
    {
        this.isPlay = isPlay;
        ButtonText.Text = Tr(isPlay ? "Play" : "Finished");
        if (isPlay)
            Calendar?.IsOpenOnceCalled();
        StartText.Active = isPlay;
        EndText.Active = !isPlay;
        yield return Wait.NextFrame;
    }

    /// <summary>Offline, signed out, teamless or in a small team, the player is told what to do; else nothing.</summary>
    private void CheckContinue()
    {
        if (!NewComunityPopup.IsOnlineAndSignedIn())
            return;
        var hasTeam = !string.IsNullOrEmpty(CurrentUser.User.TeamID);
        var isBigEnough = !CurrentTeam.IsInitialized() || CurrentTeam.Team.Member >= AskedMembers;
        if ((!CurrentUser.IsCurrentUserLoaded() || hasTeam) && isBigEnough)
            return;
        if (!hasTeam && PopupManager.THIS is { } popups)
        {
            popups.CommunityPopupClick();
            TeamTreasurePopupController.instance?.HandTurnTo(() => popups.IsCommunityUp);
            CloseInfoPopup();
        }
        else
            Toast(SmallTeamToast);
    }

    private void PlayButtonCLick()
    {
        isPlayLevel = true;
        Close(handsOver: true);
        StartRoutine(WaitForNextPop());
    }

    private IEnumerator<Wait> WaitForNextPop()
    {
        yield return Wait.Seconds(PlayDelay);
        var treasure = TeamTreasurePopupController.instance;
        if (Calendar is { IsEventActiveAndUnlocked: true } && treasure is not null)
            treasure.OpenPopup();
        else
            treasure?.CloseInfoPopup();
    }

    // The queue waits while the player looks at the team, rather than open its next panel over it.
    private void Picked()
    {
        TeamTreasurePopupController.instance?.HandTurnTo(() => PopupManager.IsTeamCardOrCommunityUp);
        CloseInfoPopup();
    }

    /// <summary>Every way out but Play closes the event's panel base, so that the map's queue goes on.</summary>
    private void Close(bool handsOver)
    {
        popOpenCloseAnim.ClosePanel();
        if (!handsOver)
            TeamTreasurePopupController.instance?.CloseInfoPopup();
    }

    private static Node Step(string icon, string sentence) =>
        Column(12, Icon(icon, 150), Text(Style.Small, sentence, 340, 90)).Named(sentence);

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
