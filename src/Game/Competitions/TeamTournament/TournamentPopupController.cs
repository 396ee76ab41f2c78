/*
 * Runs the tournament screen from opening to claim. OpenPopup picks the info popup or the Opening
 * routine; Opening loads users and teams, checks the player's team, calls NewSetUp to have the
 * manager generate or load the group and fill the view, and only then shows the panel.
 * IsPopupActive marks the shown screen, and ClosePopup and ClaimButtonClick do nothing without it.
 * Once the interval is over, these two pay or drop the reward and end the group through
 * ClearDataKey, while isClaiming keeps a second press out during a payment.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Tournament's main screen: the ranking of the group's teams and the player's team with its members, the
/// team's rank and reward, the countdown, and once the interval is over the claim. Each opening decides between this
/// screen and the info popup, loads what it needs and has the core generate or refresh the group.
/// </summary>
public sealed partial class TournamentPopupController : EventBasePanelInitialzer
{
    public const string EventCode = "TTournament";
    public const string RewardHeader = "TeamTournament Event Rewards!";
    private const float ShownWait = 0.3f;
    private const float SetUpWait = 0.1f;
    private const float ScrollSeconds = 0.3f;

    /// <summary>
    /// The running Opening routine, or null; a new opening stops it first, so that two openings
    /// never run together.
    /// </summary>
    private Routine? opening;
    private bool isClaiming;

    public static TournamentPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The claim test's answer at the last set-up.</summary>
    public static bool hasClaimRewardAvailable { get; private set; }

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.TeamTournament);

    public bool IsPopupActive { get; private set; }

    /// <summary>The player's team's rank from 1; 0 when it is not in the group.</summary>
    public int TeamRank { get; private set; } = 1;

    public int TotalParticipatedTeams { get; private set; }

    /// <summary>The map's queue opened the screen once; never cleared.</summary>
    public bool isAutoOpen { get; private set; }

    public List<TeamTournament_LBUserDetails> UserList { get; } = [];

    public List<TeamTournament_TeamDetails> TeamList { get; } = [];

    private static TeamTournamentManager? Manager => TeamTournamentManager.Instance;

    private static WeekMonthlyEventTimer? Calendar => TeamTournamentStartCheck.instance?.timeScript;

    private static List<RewardDataType> Rows => Manager?.Rows ?? [];

    public override string GetEventCode() => EventCode;

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        isAutoOpen = true;
        OpenPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>Opens the tournament from the map button, the info popup, a profile card or the queue.</summary>
    public void OpenPopup()
    {
        if (!APIHandler.instance.Exists())
            return;
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection!");
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please log-In first!");
            opening?.Stop();
            opening = null;
            return;
        }
        var calendar = Calendar;
        if (calendar is not { IsEventActiveAndUnlocked: true })
        {
            // Outside the event the screen still opens for a group whose reward waits; otherwise
            // the info popup shows its finished mode.
            if (HasNewsFeedClaim())
            {
                calendar?.IsOpenOnceCalled();
                StartOpening();
            }
            else
                OpenInfo(isPlay: false);
            return;
        }
        calendar.IsOpenOnceCalled();
        var user = CurrentUser.User;
        // && binds tighter than ||: a loaded player with a team sees the info popup only while no
        // group is stored and the popup has not opened yet in this run. Its opening sets
        // IsOpenOnce, so the next call goes on to the screen.
        if (
            !CurrentUser.IsCurrentUserLoaded()
            || string.IsNullOrWhiteSpace(user.TeamID)
            || Manager?.HasDataKey() != true && !TeamTournament_InfoPopupController.IsOpenOnce
        )
            OpenInfo(isPlay: true);
        else
            StartOpening();
    }

    /// <summary>Closes the screen; once the interval is over, it pays a waiting reward as coins, or drops it.</summary>
    public void ClosePopup()
    {
        // While a payment runs, closing is left to its callback.
        if (!IsPopupActive || isClaiming)
            return;
        // A missing manager or a running interval takes this branch, which only closes; the stored
        // group stays.
        if (Manager is not { IsNewRecord: false } manager)
        {
            Calendar?.IsOpenOnce = true;
            CheckEventActivateDeActivate.SetIsOpenOnce(DBKeys.TeamTournamentEvent);
            IsPopupActive = false;
            popOpenCloseAnim.ClosePanel();
            opening?.Stop();
            opening = null;
            ClosePanel();
            RefreshScroll(false);
            return;
        }
        if (hasClaimRewardAvailable && RowOfRank() is { } row)
        {
            isClaiming = true;
            var coins = new RewardDataType(
                RewardType.Coin,
                row.Amount / TeamTournamentManager.RewardDivisor,
                row.remoteConfigType
            );
            Pay(
                coins,
                () =>
                {
                    // The flag falls before ClearDataKey, whose call of ClosePopup would otherwise
                    // return at once and leave the screen open.
                    isClaiming = false;
                    ClaimButton.Interactable = true;
                    manager.OnClaimed();
                    ClearDataKey();
                }
            );
        }
        else
            ClearDataKey();
    }

    /// <summary>Pays the row's own reward, divided among the members.</summary>
    public void ClaimButtonClick()
    {
        if (isClaiming || !IsPopupActive)
            return;
        // With nothing to claim the button serves as Continue: ClosePopup drops the group and
        // closes.
        if (!hasClaimRewardAvailable || RowOfRank() is not { } row)
        {
            ClosePopup();
            return;
        }
        isClaiming = true;
        var reward = new RewardDataType(row.rewardType, row.Amount / TeamTournamentManager.RewardDivisor);
        // Copied now so that the report names the rank and team count of the claim, even if a
        // refresh changes them while the payment runs.
        var (rank, teams) = (TeamRank, TotalParticipatedTeams);
        ClaimButton.Interactable = false;
        Pay(
            reward,
            () =>
            {
                isClaiming = false;
                ClaimButton.Interactable = true;
                Manager?.OnClaimed();
                // If the manager has a new record after OnClaimed, the screen just closes;
                // otherwise the completion is reported and the group ended.
                if (Manager is { IsNewRecord: true })
                    ClosePopup();
                else
                {
                    CompleteEvent(TotalParticipatedTeams);
                    ClearDataKey();
                }
            },
            grant => CollectedTarget(rank, teams, grant.Rewards.Single())
        );
    }

    /// <summary>Ends the group, closes the screen, and lets the info popup show again at the next opening.</summary>
    public void ClearDataKey()
    {
        // The keys go before the close: ClosePopup takes its plain branch only when the manager no
        // longer reports IsNewRecord as false, and otherwise comes back here.
        Manager?.ClearDataKeys();
        if (IsPopupActive)
            ClosePopup();
        TeamTournament_InfoPopupController.IsOpenOnce = false;
    }

    /// <summary>
    /// Closes only the event base; the info popup closes its own panel before calling this.
    /// </summary>
    public void CloseInfoPopup() => ClosePanel();

    /// <summary>The news feed's claim test: a stored group whose reward the player may claim.</summary>
    public bool HasNewsFeedClaim()
    {
        // Without a stored group the manager is not asked for a claim. The answer also goes to the
        // calendar and the quote is redrawn, so a call has effects beyond its result.
        var hasClaim =
            Manager is { } manager
            && manager.HasDataKey()
            && manager.HasClaimAvailable(SPrefs.GetString(DBKeys.Login_UserID));
        Calendar?.HasClaimAvailable = hasClaim;
        ShowQuote();
        return hasClaim;
    }

    public void TestAdd10Score()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester() || Manager?.HasDataKey() != true)
            return;
        // Points are added only where a team ID is stored, and the user is updated before the
        // set-up reads the group again.
        if (SPrefs.HasKey(UserManager.CurrentUser_TeamID))
            SPrefs.SetInt(DBKeys.TeamTournamentScore, SPrefs.GetInt(DBKeys.TeamTournamentScore) + 10);
        UserManager.UpdatedUserIfRequire();
        StartRoutine(NewSetUp());
    }

    public void TestFinishedEvent()
    {
        Manager?.IsTestFinished = FirebaseTeamChatAdmin.CheckIsTester();
        ClosePopup();
    }

    public void OnRewardClaim_Analyitcs(int rank) => CallAnalyticLogEvent_OnRewardClaim($"ChestBox_Rank_{rank}");

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester())
            Manager?.IsTestFinished = false;
        ShowTesterButtons();
        StartRoutine(WhenCalendarIsSet());
    }

    private IEnumerator<Wait> WhenCalendarIsSet()
    {
        // The rest reads the calendar's state and timer text, so it waits until the calendar has
        // made its check.
        yield return Wait.Until(() => Calendar is { CheckIsSet: true });
        var calendar = Calendar!;
        // The event joins the queue only if the player is online and logged in while it runs, and
        // the open-once mark, which ClosePopup sets, is missing.
        if (
            calendar.IsEventActiveAndUnlocked
            && !InternetConnection.IsInternetOff
            && SignInState.IsLoggedIn
            && !CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.TeamTournamentEvent)
        )
            AddEventInAutoOpen();
        IsPopupActive = false;
        foreach (var label in TimerTextAr)
        {
            // A label already registered is not added twice, and either way it gets the current
            // text at once.
            if (!calendar.TimerTextAr.Contains(label))
                calendar.TimerTextAr.Add(label);
            label.Text = calendar.TimerString;
        }
        TeamTournamentStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = HasNewsFeedClaim;
        HasNewsFeedClaim();
    }

    private void OpenInfo(bool isPlay)
    {
        OpenPanel();
        TeamTournament_InfoPopupController.instance?.OpenInfoPopup(isPlay);
    }

    private void StartOpening()
    {
        opening?.Stop();
        opening = StartRoutine(Opening());
    }

    /// <summary>
    /// Loads what the screen shows, then shows it. Every way out before it shows closes the base, and the queue's turn
    /// is held until then.
    /// </summary>
    private IEnumerator<Wait> Opening()
    {
        HoldTurnUntilShown();
        RefreshScroll(false);
        if (APIHandler.instance is not { } hub)
        {
            Refuse();
            yield break;
        }
        yield return Wait.For(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
        // Without the players and teams nothing is known: showing the group now would offer to end it.
        if (hub.SaidUnloaded())
        {
            Refuse();
            yield break;
        }
        var teamId = CurrentUser.User.TeamID;
        if (string.IsNullOrWhiteSpace(teamId))
        {
            PopupManager.THIS?.CommunityPopupClick();
            Toast("Please join the team!");
            Refuse();
            yield break;
        }
        // A team missing from AllTeams skips the member check. CurrentTeam is refreshed first
        // because the check reads its member count.
        if (AllTeams.Teams.ContainsKey(teamId))
        {
            CurrentTeam.UpdateTeam();
            if (CurrentTeam.Team.Member < DBKeys.TeamTournamentEvent_RequiredMembers)
            {
                Toast(
                    Tr(
                        "Atleast {0} Members in your team to start this Event!",
                        DBKeys.TeamTournamentEvent_RequiredMembers
                    ),
                    translated: true
                );
                Refuse();
                yield break;
            }
        }
        if (LoadTeamUsersFromFirebase.Instance is { } members && Manager is { } manager)
        {
            yield return Wait.For(members.LoadTeamsDataCoroutine(manager.GetTeams(), null));
            LoaderController.THIS?.On();
            // Turns the callback into something the routine can wait for; the callback's argument
            // is ignored, so the routine goes on whatever it holds.
            var isLoaded = false;
            members.LoadUsersOfTeam(teamId, _ => isLoaded = true);
            yield return Wait.Until(() => isLoaded);
        }
        // The lists are filled before the panel opens, so the player does not see the rows of the
        // last opening change.
        yield return Wait.For(NewSetUp());
        // From here ClosePopup and the claim button work; before it they return at once.
        IsPopupActive = true;
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
        TournamentButtonClick();
        LoaderController.THIS?.Off();
        yield return Wait.Seconds(ShownWait);
        RefreshScroll(true);
        opening = null;
    }

    /// <summary>Fills the lists, the rank and the quote from the group as the core has it now.</summary>
    private IEnumerator<Wait> NewSetUp()
    {
        if (Manager is not { } manager)
            yield break;
        manager.GenerateOrLoadTeamTournamentData();
        // The lists are filled only after the manager's flag says that the group is loaded.
        yield return Wait.Until(() => manager.IsActivateTeamTournamentLoaded);
        yield return Wait.Seconds(SetUpWait);
        ShowTesterButtons();
        FillMembers(manager);
        FillTeams(manager);
        FillRank(manager);
        // The order matters: FillRank has set TeamRank, which the reports below use, and
        // CheckIsNewRecord runs before ShowQuote and isOver read IsNewRecord.
        manager.CheckIsNewRecord();
        hasClaimRewardAvailable = manager.HasClaimAvailable(SPrefs.GetString(DBKeys.Login_UserID));
        ShowQuote();
        var isOver = !manager.IsNewRecord;
        ClaimBlock.Active = ClaimButton.Node.Active = isOver;
        SizeLists(isOver ? ShortListHeight : TallListHeight);
        ClaimText.Text = Tr(hasClaimRewardAvailable ? "Claim" : "Continue");
        // With no reward to claim the reports go out here; otherwise ClaimButtonClick sends them.
        if (isOver && !hasClaimRewardAvailable)
        {
            CollectedTarget(TeamRank, TotalParticipatedTeams, null);
            CompleteEvent(TotalParticipatedTeams);
        }
    }

    /// <summary>
    /// Null for a rank without a reward row: with five rows, rank 3 reads Rows[2], while 0 and 6
    /// give null.
    /// </summary>
    private RewardDataType? RowOfRank() => TeamRank >= 1 && TeamRank <= Rows.Count ? Rows[TeamRank - 1] : null;

    private void Pay(RewardDataType reward, Action done, Action<RewardGrant>? paid = null)
    {
        var grantName = $"TeamRank_{TeamRank}";
        // Both ways get the same done and paid callbacks, so callers need not know which one paid.
        if (RewardSpriteController.instance is { } service)
            service.GenerateSpecificReward(
                RewardBoxType.None,
                reward,
                true,
                _ => done(),
                true,
                RewardHeader,
                rewardGrantedString: grantName,
                paid: paid
            );
        else
            EventsCommonRewardData.Grant(
                [reward],
                RewardHeader,
                _ => done(),
                RewardBoxType.None,
                offersAd: true,
                paid: paid
            );
    }

    private void ShowQuote()
    {
        // Compared with false, a missing manager counts as running, so the countdown shows.
        var isRunning = Manager?.IsNewRecord != false;
        TimerText.Node.Active = isRunning;
        FinishedText.Node.Active = !isRunning;
    }

    private void ShowTesterButtons()
    {
        var isTester = FirebaseTeamChatAdmin.CheckIsTester();
        AddScoreTestBtn.Node.Active = ClearDtaTestBtn.Node.Active = isTester;
    }

    private void RefreshScroll(bool enable)
    {
        // Only a call with true moves the lists, the hidden one too. Each position is set again
        // when its scroll completes, so that it ends at exactly 1.
        if (!enable)
            return;
        foreach (var list in (ScrollView[])[TeamScrollView, MemberScrollView])
            list.ScrollTo(1, ScrollSeconds).OnComplete(() => list.NormalizedPosition = 1);
    }

    /// <summary>
    /// Text already put through Tr is passed with translated true, which stops the toast from
    /// translating it again.
    /// </summary>
    private static void Toast(string message, bool translated = false) =>
        ToastMessageController.THIS?.ShowToastMessage(message, wantToApplyMultiLanguage: !translated);

    /// <summary>An opening that shows nothing: the base closes, or the queue's turn is given back, once.</summary>
    private void Refuse()
    {
        // Clears the loader and the opening field here, since Opening breaks off after this call
        // and does not reach its own last lines.
        LoaderController.THIS?.Off();
        opening = null;
        ClosePanel();
        RefuseOpening();
    }
}
