using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Bonus Level's board: the week's group of ten by score, the player's place and its reward, and the countdown.
/// Its opening forms or refreshes the group; once the week has passed it pays the final place and closes the group.
/// </summary>
public sealed partial class BonusLevel_LeaderBoardController : Component
{
    public const string PanelPath = "BonusLevel/BonusLevelLeaderBoard";
    public const string HintPath = "BonusLevel/BonusLevelHint";
    public const string RewardHeader = "Bonus Level Rewards!";
    public const string PlayFirst = "Please Play Round-1!";
    public const string NoInternet = "Please Check Your Internet Connection";
    public const string SignInFirst = "Please Log-In!";

    private const float OpenSeconds = 0.4f;
    private const float ScrollSeconds = 0.5f;

    public static BonusLevel_LeaderBoardController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The tester's finish of this board.</summary>
    public bool IsTestFinished { get; private set; }

    /// <summary>Members shown, after the last refresh.</summary>
    public int eventGrpUsersCount { get; private set; }

    public int CloneCount => UserList.Count;

    public bool IsPopupActive => popOpenCloseAnim.isPopupOn;

    private Routine? opening;

    /// <summary>A reward box is up: the close and claim wait for it.</summary>
    private bool isClaiming;

    private static BonusLevelController Controller => BonusLevelController.Ensure();

    private static WeekMonthlyEventTimer? Calendar => BonusLevelEventStartCheck.instance?.timeScript;

    private static string OwnId => CurrentUser.User.ID;

    /// <summary>The entry: refused offline, signed out, or before a round has been won since the last group.</summary>
    public void OpenPopup()
    {
        var refusal =
            InternetConnection.IsInternetOff ? NoInternet
            : !SignInState.IsLoggedIn ? SignInFirst
            : IsRoundDue() ? PlayFirst
            : null;
        if (refusal is not null)
        {
            ToastMessageController.THIS?.ShowToastMessage(refusal);
            return;
        }
        opening?.Stop();
        opening = StartRoutine(OpenPopupIE());
    }

    /// <summary>No round won yet, or none since the last group was closed.</summary>
    private static bool IsRoundDue()
    {
        var endedOn = SPrefs.GetInt(DBKeys.BonusLevelEndOnRound);
        return endedOn == BonusLevelStaticVariables.GetCurrentScore() && endedOn > 0
            || BonusLevelStaticVariables.GetCurrentLevel() < 2;
    }

    private IEnumerator<Wait> OpenPopupIE()
    {
        if (APIHandler.instance is { } hub)
            yield return Wait.For(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
        NewSetUp();
        scrollView.Enabled = false;
        yield return Wait.Seconds(OpenSeconds);
        popOpenCloseAnim.OpenPanel();
        yield return Wait.Seconds(OpenSeconds);
        scrollView.Enabled = true;
        yield return Wait.For(scrollView.ScrollTo(1, ScrollSeconds));
        opening = null;
    }

    /// <summary>Forms or refreshes the group, and shows its rows and what the week's state asks.</summary>
    public void NewSetUp()
    {
        Controller.NewSetUp();
        if (Controller.IsNewRecord)
            ClaimButtonHide();
        else
        {
            ClaimButtonShow();
            ClaimText.Text = Tr(BonusLevelController.hasClaimRewardAvailable ? "Claim" : "Continue");
        }
        SetBonusLevelUsers();
    }

    /// <summary>The claim or continue button: pays the final place when it pays, then closes the group.</summary>
    public void OnClaimButtonClick()
    {
        if (isClaiming)
            return;
        ClaimButtonHide();
        var place = Controller.GetRank(OwnId);
        var rows = Controller.bonusLevel_Scriptable.BonusLevelRankDataList;
        if (!BonusLevelController.hasClaimRewardAvailable || place < 0 || place >= rows.Length)
        {
            AfterButtonClick(false);
            return;
        }
        isClaiming = true;
        var rewards = rows[place].RewardsList;
        var record = string.Format(
            CultureInfo.InvariantCulture,
            "Rank_{0}_{1}",
            place,
            GameUtilities.GetDataEntryDateString
        );
        if (RewardSpriteController.instance is { } service)
            service.GenerateSpecifieRewardsList(
                RewardBoxType.Common,
                rewards,
                true,
                AfterButtonClick,
                true,
                RewardHeader,
                isWelcomeBackReward: false,
                rewardGrantedString: record
            );
        else
            EventsCommonRewardData.Grant(rewards, RewardHeader, AfterButtonClick);
        // Marked in the claim's own frame: a game closed with the box open pays the box at its next start, and must
        // not find the place unpaid.
        Controller.OnClaimed();
    }

    private void AfterButtonClick(bool isCollected)
    {
        isClaiming = false;
        MyDB.SETDATA(DBKeys.BonusLevelEndOnRound, BonusLevelStaticVariables.GetCurrentScore());
        ResetCurrentWeekData();
        ClosePopup();
    }

    private static void ResetCurrentWeekData()
    {
        Controller.ClearDataKey();
        Controller.SaveDataKey();
        if (!InternetConnection.IsInternetOff)
            UserManager.UpdatedUserIfRequire();
    }

    /// <summary>The close button: while a reward is due, closing claims it.</summary>
    public void ClosePopup()
    {
        if (isClaiming)
            return;
        if (BonusLevelController.hasClaimRewardAvailable)
        {
            OnClaimButtonClick();
            return;
        }
        popOpenCloseAnim.ClosePanel();
        opening?.Stop();
        opening = null;
        if (!Controller.IsNewRecord)
            Controller.ClearDataKey();
        else if (Calendar is { } calendar)
        {
            calendar.IsOpenOnce = true;
            calendar.IsOpenOnceCalled();
        }
    }

    public void CloseInfoPopup() { }

    /// <summary>The player's own reward beside the rank, or nothing.</summary>
    public void SetRewardData(bool hasReward, RewardDataType? reward)
    {
        RewardParent.Active = hasReward && reward is not null;
        if (!RewardParent.Active)
            return;
        RewardImg.Picture = RewardSpriteController.GetRewardSprite(reward!.rewardType);
        RewardAmount.Text = reward.GetAmountString();
    }

    /// <summary>A tester's ten more rounds, on a saved group.</summary>
    public void TestAdd2Score()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester() || !Controller.HasDataKey())
            return;
        SPrefs.SetInt(DBKeys.BonusLevelScore, SPrefs.GetInt(DBKeys.BonusLevelScore) + 10);
        UserManager.UpdatedUserIfRequire();
        NewSetUp();
    }

    /// <summary>A tester's end of the week: the board and the group both count it as finished.</summary>
    public void TestFinishedEvent()
    {
        IsTestFinished = FirebaseTeamChatAdmin.CheckIsTester();
        Controller.IsTestFinished = IsTestFinished;
        ClosePopup();
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        if (TempHintContainer?.Get<HintInfo>() is null)
        {
            TempHintContainer = PackageResources.Spawn(HintPath, popOpenCloseAnim.MyPanel);
            TempHintContainer?.At(0, 0).Scaled(1);
        }
        if (TempHintContainer?.Get<HintInfo>() is not { } hint)
            return;
        hint.ShowHint(wantCalender: true);
        if (Calendar is { } calendar)
            hint.SetTime(calendar.StartTime, calendar.EndTime);
    }

    protected override void OnCreated()
    {
        instance = this;
        Controller.TestBtns.Add(ResetTestBtn.Node);
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(() => Calendar is { CheckIsSet: true });
        var calendar = Calendar!;
        foreach (var label in Timers)
        {
            calendar.TimerTextAr.Add(label);
            label.Text = calendar.TimerString;
        }
        var isTester = FirebaseTeamChatAdmin.CheckIsTester();
        AddScoreTestBtn.Node.Active = isTester;
        ClearDtaTestBtn.Node.Active = isTester;
        ResetTestBtn.Node.Active = isTester;
        if (!isTester)
            IsTestFinished = false;
    }
}
