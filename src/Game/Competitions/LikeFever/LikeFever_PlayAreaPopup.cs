using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Like Fever's event panel and the way into the competition: it shows the info popup before the first group of a
/// window, and the play area of the group after, where the player claims first place once the window is over.
/// </summary>
public sealed partial class LikeFever_PlayAreaPopup : EventBasePanelInitialzer
{
    public const string RewardsHeader = "Like Fever Rewards!";

    /// <summary>The play area shows a moment after its set-up, so that the list is filled before it is seen.</summary>
    private const float ShowAfter = 0.001f;

    public static LikeFever_PlayAreaPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The play area has been opened once; closing it does something only then.</summary>
    public bool IsPopupActive { get; private set; }

    private static LikeFeverController? Controller => LikeFeverController.instance;

    private static WeekMonthlyEventTimer? Calendar => LikeFeverStartCheck.instance?.timeScript;

    public override string GetEventCode() => "LF";

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        // The play area shows only after its set-up, so the queue waits for it.
        HoldTurnUntilShown();
        OpenPlayAreaPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>The competition's way in, from the event button, the queue, the info popup and the side panel.</summary>
    public void OpenPlayAreaPopup()
    {
        if (Controller is not { } controller)
        {
            RefuseOpening();
            return;
        }
        if (Calendar is { IsEventActiveAndUnlocked: true })
        {
            if (controller.HasDataKey() || LikeFever_InfoPopup.IsOpenOnce || LikeFever_LevelPanelController.IsOpenOnce)
                StartRoutine(OpenPopupIE());
            else
                OpenInfo(isPlay: true);
            return;
        }
        HasNewsFeedClaim();
        if (controller.hasClaimRewardAvailable)
            StartRoutine(OpenPopupIE());
        else
            OpenInfo(isPlay: false);
    }

    /// <summary>Closes the play area; with first place due it claims instead, and a finished group is cleared.</summary>
    public void ClosePlayAreaPopup()
    {
        if (!IsPopupActive || Controller is not { } controller)
            return;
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
        controller.IsRunning = false;
    }

    /// <summary>Pays first place once, online only; without a claim due it only closes.</summary>
    public void ClaimButtonClick()
    {
        if (Controller is not { } controller)
            return;
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection");
            return;
        }
        if (!controller.hasClaimRewardAvailable)
        {
            ClaimButton.Interactable = true;
            ClosePlayAreaPopup();
            return;
        }
        LikeFeverController.EventComplete();
        ClaimButton.Interactable = false;
        EventsCommonRewardData.Grant(
            controller.rewardData.givenRewards,
            RewardsHeader,
            collected =>
            {
                if (!collected)
                    return;
                ClaimButton.Interactable = true;
                controller.hasClaimRewardAvailable = false;
                controller.OnClaimed();
                ClosePlayAreaPopup();
                OnRewardClaim_Analyitcs("ChestBox");
            },
            RewardBoxType.Common,
            offersAd: true,
            paid: grant => LikeFeverController.CollectTargetEvent(1, grant.Rewards)
        );
    }

    /// <summary>Whether first place waits to be claimed, as the news feed and the calendar keep it.</summary>
    public bool HasNewsFeedClaim()
    {
        var hasClaim = Controller?.HasNewsFeedClaim() == true;
        Calendar?.HasClaimAvailable = hasClaim;
        return hasClaim;
    }

    /// <summary>The info popup's close control: it opened this panel, which closes with it.</summary>
    public void InfoPopupClose() => ClosePanel();

    public void OnRewardClaim_Analyitcs(string reward) => CallAnalyticLogEvent_OnRewardClaim(reward);

    /// <summary>Makes the group when none stands, fills and ranks the list, and shows what the window's end brings.</summary>
    public void NewSetUp()
    {
        if (Controller is not { } controller)
            return;
        controller.ActivateLikeFever();
        SetLikeFeverUsers();
        SetUsersRank();
        controller.SaveDataKey();
        ShowResult(controller, withReports: true);
        SPrefs.DeleteKey(LikeFeverController.OldDataKey);
    }

    /// <summary>Tester: ends the window of the group, or, with the tester panel off, takes that back.</summary>
    public void TestFinishedEvent()
    {
        if (Controller is not { } controller)
            return;
        if (FirebaseTeamChatAdmin.CheckIsTester())
        {
            controller.IsTestFinished = true;
            if (controller.HasDataKey())
            {
                controller.likeFeverUsersClass!.StartDate = GameUtilities.Now.AddDays(-8).Ticks;
                controller.SaveDataKey();
            }
        }
        else
            controller.IsTestFinished = false;
        ClosePlayAreaPopup();
    }

    /// <summary>Tester: five more likes, and the list set up again.</summary>
    public void TestAdd5Score()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester() || Controller is not { } controller || !controller.HasDataKey())
            return;
        SPrefs.SetInt(DBKeys.LikeScore, SPrefs.GetInt(DBKeys.LikeScore) + 5);
        if (SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
            UserManager.UpdatedUserIfRequire();
        NewSetUp();
    }

    /// <summary>Tester: ten more likes, shown at once, without reports.</summary>
    public void AddTest10Score()
    {
        if (Controller is not { } controller)
            return;
        SPrefs.SetInt(DBKeys.LikeScore, SPrefs.GetInt(DBKeys.LikeScore) + 10);
        if (SignInState.IsLoggedIn && CurrentUser.IsCurrentUserLoaded())
        {
            CurrentUser.User.LikeScore = SPrefs.GetInt(DBKeys.LikeScore);
            UserManager.UpdateUserToServer(CurrentUser.User);
        }
        if (!controller.HasDataKey())
            return;
        controller.likeFeverUsersClass!.eventGrpUsers![0].LikeScore = SPrefs.GetInt(DBKeys.LikeScore);
        controller.SaveDataKey();
        SetLikeFeverUsers();
        SetUsersRank();
        ShowResult(controller, withReports: false);
    }

    /// <summary>The tester buttons show while the tester panel is on; without it, a tester's finish is taken back.</summary>
    public void SetTestBtns()
    {
        var isOn = FirebaseTeamChatAdmin.CheckIsTester();
        foreach (var button in TestBtns)
            button.Active = isOn;
        if (!isOn && Controller is { } controller)
            controller.IsTestFinished = false;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        Controller?.SetABTestingData();
        StartRoutine(StartUp());
    }

    private IEnumerator<Wait> StartUp()
    {
        while (Calendar is not { CheckIsSet: true })
            yield return Wait.NextFrame;
        var calendar = Calendar;
        CheckMissingAssignment();
        var isActive = calendar.IsEventActiveAndUnlocked;
        if (isActive && !CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.LikeFeverEvent))
            AddEventInAutoOpen();
        GiftBoxAnimator.Enabled = false;
        AssignTimerText();
        Controller?.IsEventActiveAndUnlocked = isActive;
        if (LikeFeverStartCheck.instance?.newsFeedEventBtnState is { } newsFeed)
            newsFeed.checkEventClaim = HasNewsFeedClaim;
        if (isActive && HasNewsFeedClaim())
            AddEventInAutoOpen();
        SetTestBtns();
    }

    private void OpenInfo(bool isPlay)
    {
        OpenPanel();
        LikeFever_InfoPopup.instance?.OpenInfoPopup(isPlay);
    }

    private IEnumerator<Wait> OpenPopupIE()
    {
        NewSetUp();
        IsPopupActive = true;
        yield return Wait.RealSeconds(ShowAfter);
        Openpanel();
        SetLikeFeverUsers();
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
    }

    private static void MarkOpened()
    {
        if (Calendar is not { } calendar)
            return;
        calendar.IsOpenOnce = true;
        calendar.IsOpenOnceCalled();
    }

    /// <summary>The window's test, the claim due and the claim button; at set-up a finished group without claim reports.</summary>
    private void ShowResult(LikeFeverController controller, bool withReports)
    {
        controller.IsNewRecord = SetLikeFeverQuote();
        controller.hasClaimRewardAvailable = controller.HasClaimAvailable(StaticGameVariables.GuestID);
        if (controller.IsNewRecord)
        {
            ClaimButtonHide();
            return;
        }
        ClaimButtonShow();
        ClaimText.Text = Tr(controller.hasClaimRewardAvailable ? "Claim" : "Continue");
        if (withReports && !controller.hasClaimRewardAvailable)
        {
            LikeFeverController.CollectTargetEvent(controller.CurrentUserRank, null);
            LikeFeverController.EventComplete();
        }
    }
}
