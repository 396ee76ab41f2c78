using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Spring Season's event panel on the map: it decides between the info popup and the ranked list, makes the
/// group, pays first place once the window is over, clears a finished group as it closes, and grants the start reward.
/// The event button, the map's queue, the news feed and a closing profile card all open it here.
/// </summary>
public sealed partial class SpringSeason_PlayAreaPopup : EventBasePanelInitialzer
{
    public const string PanelPath = "SpringSeason/SpringSeasonPanel";
    public const string HintPath = "SpringSeason/SpringSeasonHint";
    public const string SideGamePlayPanelPath = "SpringSeason/SpringSeason_SideGamePlayPanel";
    public const string RewardsHeader = "Spring Season Rewards!";
    public const string OfflineNotice = "Please Check Your Internet Connection";

    public static SpringSeason_PlayAreaPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The play area has been opened; it stays set while the object lives.</summary>
    public bool IsPopupActive { get; private set; }

    private static SpringSeasonController Controller => SpringSeasonController.Ensure();

    private static WeekMonthlyEventTimer? Calendar => SpringSeasonStartCheck.instance?.timeScript;

    private static bool IsCalendarOn => Calendar is { IsEventActiveAndUnlocked: true };

    public override string GetEventCode() => "SS";

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPlayAreaPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>The list when a group runs or a claim is due; otherwise the info popup, to start or to say it is over.</summary>
    public void OpenPlayAreaPopup()
    {
        if (IsCalendarOn)
        {
            if (
                Controller.HasDataKey()
                || SpringSeason_InfoPopup.IsOpenOnce
                || SpringSeasonLevelPanelController.IsOpenOnce
            )
            {
                StartOpening();
                return;
            }
            OpenPanel();
            SpringSeason_InfoPopup.instance?.OpenInfoPopup(true);
            return;
        }
        HasNewsFeedClaim();
        if (Calendar is { HasClaimAvailable: true })
            StartOpening();
        else
        {
            OpenPanel();
            SpringSeason_InfoPopup.instance?.OpenInfoPopup(false);
        }
    }

    /// <summary>Whether first place is due its reward now; the news feed asks it too.</summary>
    public bool HasNewsFeedClaim()
    {
        var controller = Controller;
        var isDue = controller.HasDataKey() && controller.HasClaimAvailable(controller.GetUserID);
        Calendar?.HasClaimAvailable = isDue;
        return isDue;
    }

    public void ClaimButtonClick()
    {
        var controller = Controller;
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage(OfflineNotice, true);
            return;
        }
        if (!controller.hasClaimRewardAvailable)
        {
            ClaimButton.Interactable = true;
            ClosePlayAreaPopup();
            return;
        }
        var rewards = controller.rewardData.givenRewards;
        SpringSeasonController.EventComplete();
        ClaimButton.Interactable = false;
        EventsCommonRewardData.Grant(
            rewards,
            RewardsHeader,
            collected =>
            {
                if (!collected)
                    return;
                ClaimButton.Interactable = true;
                controller.hasClaimRewardAvailable = false;
                controller.OnClaimed();
                ClosePlayAreaPopup();
            },
            offersAd: true,
            paid: grant => SpringSeasonController.CollectTargetEvent(1, grant.Rewards)
        );
    }

    /// <summary>Closes the list: a finished group is cleared, unless its claim is due, which is tried instead.</summary>
    public void ClosePlayAreaPopup()
    {
        var controller = Controller;
        if (!IsPopupActive)
        {
            controller.isRunning = false;
            return;
        }
        if (controller.hasClaimRewardAvailable)
        {
            ClaimButtonClick();
            return;
        }
        if (controller.IsNewRecord)
            MarkOpened();
        else
            controller.ClearDataKey();
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
        foreach (var shown in AnimObjects)
            shown.Hide();
        controller.isRunning = false;
    }

    /// <summary>Closes the event panel alone, as the info popup that it opened closes.</summary>
    public void InfoPopupClose() => ClosePanel();

    /// <summary>The start reward, taken from the info popup or the side panel: the heart flies from where it was.</summary>
    public static void TakeStartReward(Node heart)
    {
        CheckEventActivateDeActivate.DeleteEventKeys(DBKeys.SpringSeasonEvent, true, true);
        SideDiamondCoinPanel.instance?.InfiniteHeartMove(heart.Position, StartMinutes, null, save: false);
    }

    /// <summary>Waits for the heart's flight to land, then grants the start reward's minutes and reports the start.</summary>
    public static IEnumerator<Wait> GrantStartReward(Wait first, Action? granted = null)
    {
        yield return first;
        yield return Wait.Until(() =>
            SideDiamondCoinPanel.instance is not { isHeartMoving: true } and not { HeartMoveCtr: > 0 }
        );
        MyDB.SaveRewardData(RewardType.InfiniteHeartTime, StartMinutes);
        granted?.Invoke();
        SpringSeasonController.StartEvent(Controller.EventStartReward.givenRewards);
    }

    private static int StartMinutes => Controller.EventStartReward.givenRewards[0].Amount;

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        Controller.SetABTestingData();
        StartRoutine(StartUp());
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(() => Calendar is { CheckIsSet: true });
        var calendar = Calendar!;
        CheckMissingAssignment();
        if (
            calendar.IsEventActiveAndUnlocked && !CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.SpringSeasonEvent)
        )
            AddEventInAutoOpen();
        GiftBoxAnimator.Enabled = false;
        AssignTimerText();
        Controller.IsEventActiveAndUnlocked = calendar.IsEventActiveAndUnlocked;
        SpringSeasonStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = HasNewsFeedClaim;
        if (calendar.IsEventActiveAndUnlocked && HasNewsFeedClaim())
            AddEventInAutoOpen();
        ActivateTestBtn();
    }

    private void StartOpening()
    {
        // The list shows a moment after the call: the map's queue waits for it.
        HoldTurnUntilShown();
        OpenPopupIE().Forget();
    }

    private async Task OpenPopupIE()
    {
        try
        {
            NewSetUp();
            IsPopupActive = true;
            await Delay.Milliseconds(1);
            Openpanel();
            SetSpringSeasonUsers();
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("SpringSeason opening: " + failure.Message);
            RefuseOpening();
        }
    }

    private void Openpanel()
    {
        if (!IsPopupActive)
            return;
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
        MarkOpened();
        foreach (var shown in AnimObjects)
            shown.Show();
        // The tester switch may have been turned on since the map came up.
        ActivateTestBtn();
    }

    private static void MarkOpened()
    {
        if (Calendar is not { } calendar)
            return;
        calendar.IsOpenOnce = true;
        calendar.IsOpenOnceCalled();
    }

    private void NewSetUp()
    {
        var controller = Controller;
        controller.ActivateSpringSeason();
        SetSpringSeasonUsers();
        SetUsersRank();
        controller.SaveDataKey();
        controller.IsNewRecord = controller.GetIsNewRecord();
        controller.hasClaimRewardAvailable = controller.HasClaimAvailable(controller.GetUserID);
        ShowClaimState(withReports: true);
        SPrefs.DeleteKey(SpringSeasonController.OldDataKey);
    }

    /// <summary>The claim button of a finished group: "Claim" for first place, "Continue" for the others.</summary>
    private void ShowClaimState(bool withReports)
    {
        var controller = Controller;
        if (controller.IsNewRecord)
        {
            ClaimButtonHide();
            return;
        }
        ClaimButtonShow();
        ClaimText.Text = Tr(controller.hasClaimRewardAvailable ? "Claim" : "Continue");
        if (!controller.hasClaimRewardAvailable && withReports)
        {
            SpringSeasonController.CollectTargetEvent(controller.CurrentUserRank, null);
            SpringSeasonController.EventComplete();
        }
    }

    public void ActivateTestBtn()
    {
        var isOn = FirebaseTeamChatAdmin.CheckIsTester();
        AddScoreTestBtn.Active = ClearDtaTestBtn.Active = ClaimTestBtn.Active = isOn;
        if (!isOn)
            Controller.IsTestFinished = false;
    }

    public void TestAdd10Score()
    {
        AddTenSprings();
        if (FirebaseTeamChatAdmin.CheckIsTester() && Controller.HasDataKey())
            UserManager.UpdatedUserIfRequire();
        NewSetUp();
    }

    public void TestFinishedEvent()
    {
        var controller = Controller;
        if (FirebaseTeamChatAdmin.CheckIsTester())
        {
            controller.IsTestFinished = true;
            if (controller.CheckIsNotNull)
            {
                controller.springSeasonUsersClass!.StartDate = GameUtilities.Now.AddDays(-8).Ticks;
                controller.SaveDataKey();
            }
        }
        else
            controller.IsTestFinished = false;
        ClosePlayAreaPopup();
    }

    public void ClaimTestActive()
    {
        if (SPrefs.GetInt(DBKeys.SpringScore) == 0)
            AddTest10Score();
        var controller = Controller;
        if (!controller.HasDataKey())
            return;
        controller.SaveDataKey();
        SetSpringSeasonUsers();
        SetUsersRank();
        controller.IsNewRecord = controller.GetIsNewRecord();
        controller.hasClaimRewardAvailable = controller.HasClaimAvailable(controller.GetUserID);
        ShowClaimState(withReports: false);
    }

    public void AddTest10Score()
    {
        AddTenSprings();
        if (Accounts.SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
        {
            CurrentUser.User.SpringScore = SPrefs.GetInt(DBKeys.SpringScore);
            UserManager.UpdateUserToServer(CurrentUser.User);
        }
    }

    private static void AddTenSprings() => SPrefs.SetInt(DBKeys.SpringScore, SPrefs.GetInt(DBKeys.SpringScore) + 10);
}
