using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Key League: while its weekly window runs, every won level that holds a key counts, against a group of bots whose
/// keys grow with time; once the window is over, the player's place pays its reward row. The group is made at the first
/// league of a window, kept until its finished league has been shown and closed, and then cleared.
/// </summary>
public sealed partial class Keyleague_PlayAreaPopupController : EventBasePanelInitialzer
{
    public const string PanelPath = "KeyLeague/KeyLeaguePopup";
    public const string HintPath = "KeyLeague/KeyLeagueHint";
    public const string RewardHeader = "KeyLeague Event Rewards!";
    public const string StartQuote = "Collect keys and get amazing rewards!";
    public const string PreviourQuote = "Previous event record!";
    public const string NoInternet = "Please Check Your Internet Connection";

    /// <summary>The time from the start of the scroll to the top of the list.</summary>
    private const float ScrollSeconds = 0.3f;

    public static Keyleague_PlayAreaPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A claim can be made now; read when the league opens and again as it is set up.</summary>
    public static bool hasClaimRewardAvailable { get; set; }

    /// <summary>Row i pays place i + 1: the built-in rows, or the tuned ones once they have been read.</summary>
    public List<EventsCommonRewardData> rewardData { get; } = [.. KeyLeagueRewards.Built];

    public KeyLeagueUsersClass? keyLeagueUsersClass { get; private set; }

    /// <summary>The player's place, from 1, after the last ranking.</summary>
    public int CurrentUserRank { get; private set; }

    /// <summary>The group belongs to the window that runs now; so it does after a clear.</summary>
    public bool IsNewRecord { get; private set; } = true;

    public bool IsPopupActive { get; private set; }

    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>Set by a tester's button, so that the running league can be seen as finished.</summary>
    public bool IsTestFinished { get; private set; }

    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }

    private Routine? opening;
    private bool isClaiming;

    private static WeekMonthlyEventTimer? Calendar => KeyLeagueEventStartCheck.instance?.timeScript;

    private static bool IsEventOn => Calendar is { IsEventActiveAndUnlocked: true };

    public override string GetEventCode() => "KL";

    /// <summary>The entry of the event button, the map's queue and the info popup.</summary>
    public void OpenPopup()
    {
        if (IsEventOn)
        {
            if (IsValidGroup() || Keyleague_InfoPopup.IsOpenOnce)
            {
                hasClaimRewardAvailable = HasClaimAvailable(StaticGameVariables.GuestID);
                Calendar?.IsOpenOnceCalled();
                OpenLeague();
                return;
            }
            OpenPanel();
            Keyleague_InfoPopup.instance?.OpenInfoPopup(isPlay: true);
            return;
        }
        if (HasNewsFeedClaim())
            OpenLeague();
        else
        {
            OpenPanel();
            Keyleague_InfoPopup.instance?.OpenInfoPopup(isPlay: false);
        }
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>Whether a reward can be claimed now, which the news feed also learns through the calendar.</summary>
    public bool HasNewsFeedClaim()
    {
        IsValidGroup();
        UpdateCurrentAndBotUsersScore();
        var claim = HasClaimAvailable(StaticGameVariables.GuestID);
        Calendar?.HasClaimAvailable = claim;
        return claim;
    }

    /// <summary>
    /// The claim button, and the close control with <paramref name="IsCloseClick"/>: a reward that is due is paid
    /// either way, and then the league closes. A claim needs the game's services; a close does not.
    /// </summary>
    public void ClaimButtonClick(bool IsCloseClick)
    {
        if (isClaiming)
            return;
        if (InternetConnection.IsInternetOff && !IsCloseClick)
        {
            ToastMessageController.THIS?.ShowToastMessage(NoInternet);
            return;
        }
        var place = GetRank(StaticGameVariables.GuestID);
        if (!hasClaimRewardAvailable || place < 0 || place >= rewardData.Count)
        {
            ClosePopup();
            return;
        }
        var rewards = rewardData[place].givenRewards;
        EventComplete();
        isClaiming = true;
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            Collected,
            RewardBoxType.None,
            offersAd: true,
            paid: grant => CollectTargetEvent(place + 1, grant.Rewards)
        );
        // Marked in the claim's own frame, with the rewards that the box now owes: a game closed with the box open
        // pays them at its next start, and must not find the place unpaid.
        MarkClaimed();

        void Collected(bool isCollected)
        {
            isClaiming = false;
            hasClaimRewardAvailable = false;
            MarkClaimed();
            ClosePopup();
        }
    }

    private void MarkClaimed()
    {
        if (keyLeagueUsersClass?.eventGrpUsers?.FirstOrDefault(IsPlayer) is not { } player)
            return;
        player.IsClaimed = true;
        SaveGroup();
    }

    /// <summary>Closes the league; a finished one is cleared, so that the next opening starts afresh.</summary>
    public void ClosePopup()
    {
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
        opening?.Stop();
        opening = null;
        if (IsNewRecord)
        {
            if (Calendar is { } calendar)
            {
                calendar.IsOpenOnce = true;
                calendar.IsOpenOnceCalled();
            }
        }
        else
        {
            EventComplete();
            ClearDataKey();
        }
        IsPopupActive = false;
    }

    /// <summary>Closes the event panel alone, under the info popup.</summary>
    public void CloseInfoPopup() => ClosePanel();

    /// <summary>Forgets the group and the player's keys: the next league of the window is a new one.</summary>
    public void ClearDataKey()
    {
        SPrefs.DeleteKey(DBKeys.KeyLeagueDataKey);
        keyLeagueUsersClass = null;
        IsNewRecord = true;
        SPrefs.DeleteKey(DBKeys.KeyLeagueScore);
        PushProfile();
        if (IsPopupActive)
            ClosePopup();
        IsTestFinished = false;
        Keyleague_InfoPopup.IsOpenOnce = false;
    }

    /// <summary>A tester's two more keys, on a running league.</summary>
    public void TestAdd2Score()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester() || !IsValidGroup())
            return;
        SPrefs.SetInt(DBKeys.KeyLeagueScore, SPrefs.GetInt(DBKeys.KeyLeagueScore) + 2);
        PushProfile();
        NewSetUp();
    }

    /// <summary>A tester's end of the running league: it opens next as a finished one.</summary>
    public void TestFinishedEvent()
    {
        if (CheckZQV_STORE.IsTester())
            IsTestFinished = true;
        ClosePopup();
    }

    /// <summary>The tester's buttons show while the tester panel is unlocked.</summary>
    public void ActivateTestBtn()
    {
        var isTester = FirebaseTeamChatAdmin.CheckIsTester();
        AddScoreTestBtn.Node.Active = isTester;
        ClearDtaTestBtn.Node.Active = isTester;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        LoadABTestingData();
        StartRoutine(StartUp());
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(() => Calendar is { CheckIsSet: true });
        if (IsEventOn && !CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.KeyLeagueEvent))
            AddEventInAutoOpen();
        AssignTimerText();
        SetRankOnLevelScreen();
        KeyLeagueEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = HasNewsFeedClaim;
        ActivateTestBtn();
    }

    /// <summary>The tuned reward rows, once; without a table the built-in rows stay.</summary>
    private void LoadABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(
            EventCalenderName.KeyLeague,
            "KeyLeague ABTesting Wrong Format: "
        );
        IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
        if (!IsABTestingDataLoaded)
            return;
        rewardData.Clear();
        rewardData.AddRange(
            _ABTestingdata!.list.Select(row => new EventsCommonRewardData { givenRewards = [.. row.rewardList] })
        );
    }

    private void OpenLeague()
    {
        // Also here, for a tester who unlocked the panel after the map came up.
        ActivateTestBtn();
        NewSetUp();
        IsPopupActive = true;
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
        opening = StartRoutine(OpenPopupIE());
    }

    /// <summary>Makes the group when there is none, refreshes and ranks it, and shows what the league's state asks.</summary>
    private void NewSetUp()
    {
        ActivateKeyLeague();
        SetKeyLeagueUsers();
        SetUsersRank();
        SaveGroup();
        IsNewRecord = SetKeyLeagueQuote();
        hasClaimRewardAvailable = HasClaimAvailable(StaticGameVariables.GuestID);
        if (IsNewRecord)
        {
            ClaimButtonHide();
            return;
        }
        ClaimButtonShow();
        ClaimText.Text = Tr(hasClaimRewardAvailable ? "Claim" : "Continue");
        if (!hasClaimRewardAvailable)
        {
            CollectTargetEvent(CurrentUserRank);
            EventComplete();
        }
    }

    private static void PushProfile()
    {
        if (Accounts.SignInState.IsLoggedIn)
            Social.UserManager.UpdatedUserIfRequire();
    }
}
