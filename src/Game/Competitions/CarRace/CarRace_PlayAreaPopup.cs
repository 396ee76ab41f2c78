/*
 * Leads the player into the Car Race, draws the race and settles it on closing. OpenPopup chooses
 * between the race and the info popup; the race goes through OpenRaceView, whose routine fills the
 * panel with NewSetUp, waits briefly and then shows it. The racers live in the group held by
 * CarRaceController and the window in the start check's calendar. Either may be null, so methods
 * look them up at each use and return early without them. IsNewRecord, set during set-up, later
 * tells ClosePlayAreaPopup whether the race still belongs to the running window.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The race: five cars on a track of 15 levels, their places, the player's claim button and one reward button per
/// place. It is Car Race's event panel, and its way in from the event button, the map's queue, the info popup and
/// the side panel.
/// </summary>
public sealed partial class CarRace_PlayAreaPopup : EventBasePanelInitialzer
{
    public const string StartQuote = "Beat 15 levels before others to win amazing rewards!";
    public const string PreviourQuote = "Previous event record!";

    /// <summary>The wait between setting the race up and showing it.</summary>
    private const float SetUpSeconds = 0.01f;
    /// <summary>
    /// Each moving car takes this long whatever its distance, so from the start 15 levels pass at
    /// 10 levels a second and 3 levels at 2.
    /// </summary>
    private const float CarSeconds = 1.5f;

    /// <summary>
    /// Kept so that a new opening can stop the one before it, and closing can stop it too.
    /// </summary>
    private Routine? opening;

    /// <summary>
    /// True from the end of set-up until the race closes. ClosePlayAreaPopup does nothing while it
    /// is false, so a second close cannot settle the race twice.
    /// </summary>
    public bool IsPopupActive;

    public static CarRace_PlayAreaPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    private static CarRaceController? Race => CarRaceController.instance;

    private static WeekMonthlyEventTimer? Calendar => CarRaceEventStartCheck.instance?.timeScript;

    /// <summary>
    /// Also false while there is no calendar, because the pattern does not match null.
    /// </summary>
    private static bool IsCalendarOn => Calendar is { IsEventActiveAndUnlocked: true };

    public override string GetEventCode() => "CRace";

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPopup();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>Shows the race, or the info popup when the player has not yet chosen to race in this window.</summary>
    public void OpenPopup()
    {
        if (APIHandler.instance is null || Race is not { } race)
            return;
        if (IsCalendarOn)
        {
            // Any one of these is enough to go straight to the race: a data key, or either popup's
            // IsOpenOnce flag. Only when all three are missing does the info popup come first.
            if (race.HasDataKey() || CarRace_InfoPopup.IsOpenOnce || CarRace_LevelPanelController.IsOpenOnce)
                OpenRaceView();
            else
                OpenWithInfo(isPlay: true);
            return;
        }
        // Called for its side effect: it refreshes the calendar's HasClaimAvailable, which the
        // next test reads. With the window closed, the race opens only for a reward still to be
        // claimed.
        HasNewsFeedClaim();
        if (Calendar is { HasClaimAvailable: true })
            OpenRaceView();
        else
            OpenWithInfo(isPlay: false);
    }

    /// <summary>Closes the race, and ends it when it is over: three have finished, or its window has gone.</summary>
    public void ClosePlayAreaPopup()
    {
        if (!IsPopupActive || Race is not { } race)
            return;
        // IsNewRecord is false when set-up found the race outside the running window. A missing
        // group and a full set of paid finishers end the race as well; otherwise its data key
        // stays and the race can be resumed.
        if (!race.IsNewRecord || !race.CheckIsNotNull || race.GetFinishedUsersCount() >= CarRace_Scriptable.PaidPlaces)
        {
            // A player who has already claimed must not be counted as failed. The check comes
            // before the data key is cleared.
            if (!race.IsClaimed(race.GetUserID))
                race.UserFailed();
            race.ClearDataKey();
        }
        IsPopupActive = false;
        CheckMissingAssignment();
        popOpenCloseAnim.ClosePanel();
        ClosePanel();
        opening?.Stop();
        // Still the answer SetCarRaceQuote gave at set-up, so a race from an earlier window skips
        // this step.
        if (race.IsNewRecord)
        {
            race.isEventInitialActivate = false;
            MarkOpened();
        }
    }

    /// <summary>The news feed's claim check, which the calendar keeps too.</summary>
    public bool HasNewsFeedClaim()
    {
        // Comparing with true turns a missing controller into false, and that false is written to
        // the calendar too.
        var hasClaim = Race?.HasNewsFeedClaim() == true;
        if (Calendar is { } calendar)
            calendar.HasClaimAvailable = hasClaim;
        return hasClaim;
    }

    /// <summary>
    /// True means a reward is waiting, not that it was taken. The assignment inside the expression
    /// also stores the answer in the controller; without a data key HasClaimAvailable is not asked
    /// and false is stored.
    /// </summary>
    public bool CheckIsClaimedReward() =>
        Race is { } race
        && (race.hasClaimRewardAvailable = race.HasDataKey() && race.HasClaimAvailable(race.GetUserID));

    /// <summary>
    /// Closes only the event panel that OpenWithInfo opened under the info popup; the race itself
    /// is not settled here.
    /// </summary>
    public void InfoPopupClose() => ClosePanel();

    public void IsAutoOpenOnce() => AddEventInAutoOpen();

    public void OnRewardClaim_Analyitcs(int rank) => CallAnalyticLogEvent_OnRewardClaim("ChestBox_Rank_" + rank);

    /// <summary>Testers: the running race counts as over, and ends as it closes.</summary>
    public void TestFinishedEvent()
    {
        // For anyone but a tester the flag becomes false, and the call is then an ordinary close.
        // SetCarRaceQuote reads the flag at the next set-up.
        if (Race is { } race)
            race.IsTestFinished = FirebaseTeamChatAdmin.CheckIsTester();
        ClosePlayAreaPopup();
    }

    /// <summary>
    /// UserIndex picks both the racer in the group and the lane's block, so the two arrays must
    /// keep the same order.
    /// </summary>
    public void ViewBtnClick(int UserIndex)
    {
        try
        {
            // Every link must hold before the team opens: loaded users and teams, a group, a known
            // user, a non-blank team id and a known team. A racer without a team therefore gets no
            // response and no error.
            if (
                APIHandler.instance is { IsLoadedUsersAndTeams: true }
                && Race is { CheckIsNotNull: true } race
                && AllUsers.Users.GetValueOrDefault(race.carRaceUsersClass!.eventGrpUsers![UserIndex].UserID)
                    is { TeamID: { } teamId } user
                && !string.IsNullOrWhiteSpace(teamId)
                && AllTeams.Teams.GetValueOrDefault(teamId) is { } team
            )
                ViewTeamButtonController.instance?.ViewTeamClick(
                    team,
                    userBlocksAr[UserIndex].profilePictureController.Node
                );
        }
        catch (IndexOutOfRangeException failure)
        {
            // An index outside the arrays is only logged; other exceptions pass through.
            DebugClass.DebugErrorMessage("CarRacePlayArea ViewBtnClick Error: " + failure.Message);
        }
    }

    public void AboutUserClick(int index)
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        if (Race?.KnownRacer(index) is { } user && NewAboutProfilePopup.instance is { } card)
        {
            // Both callbacks are set before the card opens. OpenPopup is the way back in, so a
            // return to the race sets it up afresh from the current group.
            card.OpenCallback = OpenPopup;
            card.CloseCallback = ClosePlayAreaPopup;
            card.OpenPopup(user);
        }
    }

    /// <summary>Shows what a place pays, beside its badge.</summary>
    public void RankButtonClick(CarRace_RankButton button)
    {
        // A badge that was never given a place has Rank 0, for which Row returns null, so pressing
        // it does nothing.
        if (button.Exists() && Rows()?.Row(button.Rank) is { } row)
            RewardPopController.instance?.ViewRewardsInfo(
                [.. row._RewardsList],
                button.RewardPos,
                CommonRewardPop.SetAnchor.Right
            );
    }

    /// <summary>
    /// The returned node is kept and handed back at the next press.
    /// </summary>
    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = CarRace_Hint.Open(TempHintContainer, popOpenCloseAnim.MyPanel);

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        Race?.SetABTestingData();
        foreach (var label in PlayTimeAr)
            label.Node.Active = CheckZQV_STORE.IsTester();
        StartRoutine(StartUp());
    }

    private IEnumerator<Wait> StartUp()
    {
        // The second condition ends the wait when the start check is gone; Calendar is then null
        // and the next test leaves the routine.
        yield return Wait.Until(() => Calendar is { CheckIsSet: true } || !CarRaceEventStartCheck.instance.Exists());
        if (Calendar is not { } calendar || Race is not { } race)
            yield break;
        CheckMissingAssignment();
        // Queued when the event is active and has not yet been opened once in this window's
        // record.
        var isQueued =
            calendar.IsEventActiveAndUnlocked && !CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.CarRaceEvent);
        if (isQueued)
            AddEventInAutoOpen();
        IsPopupActive = false;
        foreach (var label in Timers)
        {
            // The calendar gets the label in its own list, and the label is also given the current
            // text at once.
            calendar.TimerTextAr.Add(label);
            label.Text = calendar.TimerString;
        }
        race.isEventUnlockedAndActive = calendar.IsEventActiveAndUnlocked;
        if (CarRaceEventStartCheck.instance?.newsFeedEventBtnState is { } feed)
            feed.checkEventClaim = HasNewsFeedClaim;
        // A second reason to queue the panel: a running race with a reward to claim. Testing
        // isQueued first keeps this routine from queueing it twice, and the claim check, which
        // writes to the calendar, runs only when the other conditions hold.
        if (
            !isQueued
            && race is { isEventUnlockedAndActive: true, eventState: OnlineEventState.Running }
            && HasNewsFeedClaim()
        )
            AddEventInAutoOpen();
        ClearDtaTestBtn.Active = FirebaseTeamChatAdmin.CheckIsTester();
        if (!FirebaseTeamChatAdmin.CheckIsTester())
            race.IsTestFinished = false;
    }

    private void OpenWithInfo(bool isPlay)
    {
        OpenPanel();
        CarRace_InfoPopup.instance?.OpenInfoPopup(isPlay);
    }

    private void OpenRaceView()
    {
        // The panel appears only after the routine's wait, so the turn is held before the routine
        // starts.
        HoldTurnUntilShown();
        opening?.Stop();
        opening = StartRoutine(OpenPopupIE());
    }

    private IEnumerator<Wait> OpenPopupIE()
    {
        // Set-up comes first so that the panel is already filled when it is shown.
        NewSetUp();
        yield return Wait.RealSeconds(SetUpSeconds);
        IsPopupActive = true;
        Openpanel();
    }

    private void Openpanel()
    {
        if (!IsPopupActive)
            return;
        CheckMissingAssignment();
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
        OpenPanel();
        MarkOpened();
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
        if (Race is not { } race)
            return;
        // The order matters from here. Activation comes before anything reads the group,
        // SetCarRaceUsers stamps the finish dates that SetUsersRank needs for the claim button,
        // and the save follows both.
        race.ActivateCarRace();
        MinLevel.Text = "1";
        MaxLevel.Text = Numbers.Count(CarRaceUser.FinishLevels);
        SetCarRaceUsers();
        SetUsersRank();
        race.SaveDataKey();
        race.IsNewRecord = SetCarRaceQuote();
        // Replaces whatever SetUsersRank stored in this flag with the controller's own answer.
        race.hasClaimRewardAvailable = race.HasClaimAvailable(race.GetUserID);
        PlayTimeAtStartTimeText.Text = CheckZQV_STORE.IsTester()
            ? $"BaseTime: {race.carRaceUsersClass?.BaseTime ?? 0} s"
            : "";
        // Completion is reported when the race is outside the running window, or when the paid
        // places are full and the player has nothing to claim. If three have finished and the
        // player's reward is still open, it is not reported yet.
        if (
            !race.IsNewRecord
            || (!race.hasClaimRewardAvailable && race.GetFinishedUsersCount() >= CarRace_Scriptable.PaidPlaces)
        )
        {
            CarRaceController.CollectTargetEvent(race.CurrentUserRank, null);
            CarRaceController.EventComplete();
        }
    }

    /// <summary>Whether the race belongs to the window that runs now; the quote says so.</summary>
    private bool SetCarRaceQuote()
    {
        // Without a group the answer is true and the quote stays as it was, which is why
        // ClosePlayAreaPopup tests for a missing group separately.
        if (Race is not { CheckIsNotNull: true } race)
            return true;
        var isRunning =
            CheckEventActivateDeActivate.CheckEvent_LastupdateTime(
                DBKeys.CarRaceEvent,
                race.carRaceUsersClass!.StartDate
            ) && IsCalendarOn;
        // Lets a tester see the finished state while the window is still running.
        if (race.IsTestFinished && FirebaseTeamChatAdmin.CheckIsTester())
            isRunning = false;
        topQuote.Text = Tr(isRunning ? StartQuote : PreviourQuote);
        return isRunning;
    }

    private void SetCarRaceUsers()
    {
        if (Race is not { CheckIsNotNull: true } race)
            return;
        // Brings the group up to date before its racers are read. The loop stops at the shorter of
        // group and lanes.
        race.UpdateCarRaceUsers();
        var users = race.carRaceUsersClass!.eventGrpUsers!;
        for (var i = 0; i < users.Length && i < userBlocksAr.Length; i++)
            SetCarRaceUser(i, users[i]);
    }

    /// <summary>
    /// Needs a controller with a group, which SetCarRaceUsers has checked, and an index valid for
    /// lanes, group and time labels alike.
    /// </summary>
    private void SetCarRaceUser(int index, CarRaceUser racer)
    {
        var block = userBlocksAr[index];
        var race = Race!;
        // The player's car reads "You", in the player's language.
        block.DisplayName.Text =
            string.IsNullOrWhiteSpace(racer.DisplayName) || racer.IsPlayer ? Tr("You") : racer.DisplayName;
        block.profilePictureController.SetData(
            new()
            {
                ID = racer.UserID,
                DisplayName = racer.DisplayName,
                AvtarPic = racer.Avtar,
                AvtarFrame = racer.Frame,
                CarRaceScore = racer.ReachLevel,
                IsSelectFBPhoto = racer.IsSelectedFBPhoto,
                FBProfilePicUrl = racer.FBProfileLink,
                GoogleProfileUrl = racer.GoogleProfileLink,
            }
        );
        var shown = racer.ShownLevels;
        block.carBlock.ScoreText.Text = Numbers.Count(shown);
        CarMove(block.carBlock.Slider, shown);
        // The finish is stamped once, when the car first shows the full distance. Later passes
        // find a date other than 0 and keep it. The calendar's clock is preferred, with
        // GameUtilities.Now used when there is no calendar.
        if (shown == CarRaceUser.FinishLevels && racer.FinishedDate == 0)
            racer.FinishedDate = (Calendar?.GetTimeNow() ?? GameUtilities.Now).Ticks;
        block.isReserved = true;
        race.carRaceUsersClass!.eventGrpUsers![index] = racer;
        // A racer whose LevelTime is 0 shows the group's PlayTimeAtStartTime instead.
        PlayTimeAr[index].Text = CheckZQV_STORE.IsTester()
            ? $"{(racer.LevelTime == 0 ? race.carRaceUsersClass.PlayTimeAtStartTime : racer.LevelTime)} s"
            : "";
    }

    private static void CarMove(Slider slider, int levels)
    {
        (slider.Min, slider.Max) = (0, CarRaceUser.FinishLevels);
        // An earlier slide still running would fight the new one over the same value. A car at 0
        // is then placed directly, and the others slide in unscaled time, so they move even when
        // game time is stopped.
        slider.KillTweens();
        if (levels == 0)
            slider.Value = 0;
        else
            slider.ValueTo(levels, CarSeconds).Eased(Ease.Linear).Unscaled();
    }

    private void SetUsersRank()
    {
        if (Race is not { CheckIsNotNull: true } race || Rows() is not { } rows)
            return;
        // Hidden first, because only the player's own block below can show it again.
        claimButton.Node.Hide();
        race.UpdateRanks();
        var users = race.carRaceUsersClass!.eventGrpUsers!;
        for (var i = 0; i < users.Length && i < RankBlocksAr.Length; i++)
        {
            var (racer, block) = (users[i], RankBlocksAr[i]);
            block.RankHighlight.Active = false;
            // A badge needs a paid place, at least one level gained and a reward row. At the
            // start, with nobody ahead, no lane has a badge whatever its rank. A player in fourth
            // place also leaves here, without highlight or claim button.
            if (
                racer.Rank is < 1 or > CarRace_Scriptable.PaidPlaces
                || racer.LevelsGained < 1
                || rows.Row(racer.Rank) is not { } row
            )
            {
                block.carRace_RankButton.Node.Hide();
                continue;
            }
            block.Rank = racer.Rank;
            block.RankImg.Picture = row.RankSprite;
            block.RankImg.Node.Show();
            block.carRace_RankButton.Node.Show();
            block.carRace_RankButton.Rank = racer.Rank;
            if (!racer.IsPlayer)
                continue;
            block.RankHighlight.Active = true;
            // An unclaimed finish offers the reward; a finish that fails this test still shows the
            // button, but marked as claimed.
            if (!racer.IsClaimed && racer.FinishedDate != 0)
            {
                claimButton.Node.Show();
                claimButton.SetData(racer.Rank, isclaimed: false);
                race.hasClaimRewardAvailable = true;
            }
            else if (racer.HasFinished)
            {
                claimButton.Node.Show();
                race.hasClaimRewardAvailable = false;
                claimButton.SetData(racer.Rank, isclaimed: true);
            }
        }
    }

    /// <summary>The rank rows, loaded into the controller when it lacks them.</summary>
    internal static CarRace_Scriptable? Rows() =>
        Race is { } race ? race.carRace_Scriptable ??= CarRace_Scriptable.Built : null;

    /// <summary>
    /// Calls Rows only for its effect of filling in the controller's reward rows; the result is
    /// dropped.
    /// </summary>
    private void CheckMissingAssignment() => Rows();
}
