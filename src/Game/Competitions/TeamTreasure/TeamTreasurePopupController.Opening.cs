using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

// The opening: this popup or the explanation popup, the wait for the team's data, and the drawing of the boxes and bar.
public sealed partial class TeamTreasurePopupController
{
    public const string HintPath = "TeamTreasure/TeamTreasureHint";
    public const string FewMembersToast = "Atleast {0} Members in your team to start this Event!";
    public const int RequiredMembers = DBKeys.TeamTournamentEvent_RequiredMembers;

    private const float LowestShownFill = 0.05f;

    /// <summary>Opens Team Treasure: this popup once the player has a group or has read the explanation, else that.</summary>
    public void OpenPopup()
    {
        if (APIHandler.instance is null)
        {
            ClosePanel();
            return;
        }
        if (InternetConnection.IsInternetOff || !SignInState.IsLoggedIn)
        {
            Toast(InternetConnection.IsInternetOff ? "Please Check Your Internet Connection!" : "Please log-In first!");
            ClosePanel();
            return;
        }
        if (Calendar is { IsEventActiveAndUnlocked: true } calendar)
        {
            var own = CurrentUser.User;
            if (
                CurrentUser.IsCurrentUserLoaded()
                && !string.IsNullOrWhiteSpace(own.TeamID)
                && (HasDataKey() || TeamTreasure_InfoPopup.IsOpenOnce)
            )
            {
                calendar.IsOpenOnceCalled();
                ShowPopup().Forget();
            }
            else
                OpenInfoPopup(isPlay: true);
        }
        else if (HasNewsFeedClaim())
            ShowPopup().Forget();
        else
            OpenInfoPopup(isPlay: false);
    }

    /// <summary>
    /// The map's queue gives the popup its turn, which it keeps through the loads before the popup shows, until the
    /// popup or the explanation closes, or the opening is refused.
    /// </summary>
    public override void InitialPanelOpenCall(Action closeCallback)
    {
        isAutoOpen = true;
        base.InitialPanelOpenCall(closeCallback);
        HoldTurnUntilShown();
        OpenPopup();
    }

    /// <summary>
    /// Closes the event panel base, as every way out of the explanation popup but Play does, and as an opening that
    /// is refused does: the map's queue then goes on.
    /// </summary>
    public void CloseInfoPopup() => ClosePanel();

    /// <summary>Draws the team score, the bar and the boxes as the group stands.</summary>
    public void SetRewardBoxes()
    {
        TeamTrmScore = GetTeamScore();
        TeamTrmScoreText.Text = $"{Numbers.Count(TeamTrmScore)}/{Numbers.Count(LastBox.GoalScore)}";
        SetFiller(TeamTrmScore);
        if (teamTreasureUsersClass is { } group)
            EnsureClaims(group);
        // A box opens to the player only with a point of the player's own.
        var hasPoint = CurrentUser.IsCurrentUserLoaded() && CurrentUser.User.TeamTreasureScore >= 1;
        var claimedCount = 0;
        for (var i = 0; i < teamTreasureGiftBoxesAr.Length; i++)
        {
            var box = teamTreasureGiftBoxesAr[i];
            box.RewardAmountText.Text = Numbers.Count(box.GoalScore);
            var isReached = TeamTrmScore >= box.GoalScore && hasPoint;
            box.isUnlocked = isReached;
            box.isClaimed = isReached && IsClaimed(i);
            box.RightTick.Active = box.isClaimed;
            box.OpenButton.Active = isReached && !box.isClaimed;
            box.RewardBox.Picture = box.isClaimed ? box.OpenBox : box.CloseBox;
            if (isReached)
                box.RewardAmountText.Node.Parent!.Active = false;
            if (isReached && !box.isClaimed)
                Pulse(box);
            else
                StopPulse(box);
            claimedCount += box.isClaimed ? 1 : 0;
        }
        ShowEndBar(claimedCount == Boxes);
    }

    /// <summary>Moves the bar to a team score, never past the next box before its goal.</summary>
    public void SetFiller(int value)
    {
        var last = LastBox.GoalScore;
        var shown = Math.Min(value, last);
        var fill = last > 0 ? (float)shown / last : 0;
        var lower = fill == 0 ? 0 : LowestShownFill;
        var upper = 1f;
        for (var i = 0; i < teamTreasureGiftBoxesAr.Length; i++)
            if (teamTreasureGiftBoxesAr[i].GoalScore > shown)
            {
                upper = teamTreasureGiftBoxesAr[i].FillerAmount;
                if (i > 0)
                    lower = teamTreasureGiftBoxesAr[i - 1].FillerAmount;
                break;
            }
        RewardFiller.Node.KillTweens();
        RewardFiller.FillTo(Math.Clamp(fill, lower, Math.Max(lower, upper)), 1).Unscaled();
    }

    /// <summary>The popup's countdown follows the event's calendar.</summary>
    public void AssignTimers()
    {
        if (Calendar is not { } calendar)
            return;
        foreach (var text in TimerTextAr)
        {
            if (!calendar.TimerTextAr.Contains(text))
                calendar.TimerTextAr.Add(text);
            text.Text = calendar.TimerString;
        }
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        if (!TempHintContainer.Exists())
            TempHintContainer = PackageResources.Spawn(HintPath, popOpenCloseAnim.MyPanel);
        if (TempHintContainer?.Get<HintInfo>() is not { } hint || Calendar is not { } calendar)
            return;
        hint.ShowHint(wantCalender: true);
        hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    /// <summary>How Team Treasure is played, beside the event's calendar.</summary>
    public static Node CreateHint()
    {
        var steps = HintInfo.Steps(
            ("hunt/box-1", "Every level you win adds a point"),
            ("teams/badge-5", "Your team's points open the boxes together"),
            ("teams/medal-1", "Close the popup with 10 points to claim, with your rank's reward")
        );
        var hint = HintInfo.Create(Column(40, steps, Text(Style.Count, "Tap to continue", 900)));
        hint.WantToDestroy = false;
        return hint.Named("TeamTreasureHint").Node;
    }

    /// <summary>Waits for the team's data, refuses a player without a team or with too small a team, then shows.</summary>
    private async Task ShowPopup()
    {
        await APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: true);
        if (!Node.Exists())
            return;
        // Unloaded, the player's team is unknown: a member would be told to join one.
        if (APIHandler.THIS.SaidUnloaded())
        {
            ClosePanel();
            return;
        }
        var own = CurrentUser.User;
        if (string.IsNullOrWhiteSpace(own.TeamID))
        {
            PopupManager.THIS?.CommunityPopupClick();
            Toast("Please join the team!");
            ClosePanel();
            return;
        }
        if (AllTeams.Teams.GetValueOrDefault(own.TeamID) is { } team)
        {
            CurrentTeam.UpdateTeam();
            TeamIcon.Picture = TeamBadge.Picture(team.TeamIcon);
            RowLook.Show(TeamNameText, team.TeamName);
            if (team.Member < RequiredMembers)
            {
                ToastMessageController.THIS?.ShowToastMessage(Tr(FewMembersToast, RequiredMembers), false);
                ClosePanel();
                return;
            }
        }
        LoaderController.THIS?.On();
        var isLoaded = false;
        if (LoadTeamUsersFromFirebase.Instance is { } loader)
            loader.LoadUsersOfTeam(own.TeamID, _ => isLoaded = true);
        else
            isLoaded = true;
        await TaskUtils.WaitUntil(() => isLoaded);
        await NewSetUp();
        LoaderController.THIS?.Off();
        await Delay.Milliseconds(50);
        if (!Node.Exists())
            return;
        IsPopupActive = true;
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenAction = () => GameUtilities.ShowBannerAD(popOpenCloseAnim.MyPanel);
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
    }

    private void OpenInfoPopup(bool isPlay)
    {
        OpenPanel();
        TeamTreasure_InfoPopup.instance?.OpenInfoPopup(isPlay);
    }

    private void ShowRunCaption()
    {
        TimerText?.Active = IsNewRecord;
        FinishedText?.Active = !IsNewRecord;
    }

    private void ShowEndBar(bool isFull)
    {
        EndFillerObject.Active = isFull;
        FillerObject.Active = !isFull;
    }

    private static void ShowClaimed(TeamTreasureGiftBox box)
    {
        box.RightTick.Active = true;
        box.RewardAmountText.Node.Parent!.Active = false;
        box.OpenButton.Active = false;
    }

    private static void Pulse(TeamTreasureGiftBox box)
    {
        StopPulse(box);
        var image = box.RewardBox.Node;
        box.BoxAnimator = Tween
            .Sequence(image)
            .Append(image.ScaleTo(1.1f, 0.6f))
            .Append(image.ScaleTo(0.95f, 0.6f))
            .Loops(Tween.Forever, Loop.Yoyo)
            .Unscaled();
    }

    private static void StopPulse(TeamTreasureGiftBox box)
    {
        box.BoxAnimator?.Kill();
        box.BoxAnimator = null;
        box.RewardBox.Node.Scale = Vector2.One;
    }

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
